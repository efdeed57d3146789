// The GLSL programs that the engine's shaders name ("lit", "unlit", "sky", "water", "normals",
// "depth") and the low level's edge smoothing ("smooth"), built once when the window opens. The
// depth pass's program is built when a depth pass is first drawn: usually a camera's own picture
// already holds the depth, and a software rasteriser keeps about a megabyte for every program.
namespace Engine.Desktop.Rendering;

internal sealed class ProgramLibrary
{
    private readonly Dictionary<string, GpuProgram> _programs = new(StringComparer.Ordinal);

    public ProgramLibrary()
    {
        Add(new GpuProgram("lit", "mesh.vert", "lit.frag"));
        Add(new GpuProgram("unlit", "mesh.vert", "unlit.frag"));
        Add(new GpuProgram("sky", "sky.vert", "sky.frag"));
        Add(new GpuProgram("water", "water.vert", "water.frag"));
        Add(new GpuProgram("normals", "normals.vert", "normals.frag"));
        Add(new GpuProgram("smooth", "sky.vert", "smooth.frag"));
        Add(new GpuProgram("copy", "sky.vert", "copy.frag"));
        Fallback = _programs["unlit"];
    }

    /// <summary>Draws objects whose shader names a program this backend does not have.</summary>
    public GpuProgram Fallback { get; }

    public GpuProgram this[string name] => _programs[name];

    /// <summary>The depth pass's program, built on first use.</summary>
    public GpuProgram Depth => _depth ??= new GpuProgram("depth", "depth.vert", "depth.frag");

    private GpuProgram? _depth;

    /// <summary>The low level's sky in two steps (its body into a small picture, then read back), built on first use.</summary>
    public GpuProgram SkyBody => _skyBody ??= new GpuProgram("sky_body", "sky.vert", "sky_body.frag");
    public GpuProgram SkyUpsample => _skyUpsample ??= new GpuProgram("sky_upsample", "sky.vert", "sky_upsample.frag");
    /// <summary>The low level's sky read back with no sun in view.</summary>
    public GpuProgram SkyPlain => _skyPlain ??= new GpuProgram("sky_plain", "sky.vert", "sky_plain.frag");

    private GpuProgram? _skyBody, _skyUpsample, _skyPlain;

    public GpuProgram Get(string name) => _programs.TryGetValue(name, out var p) ? p : Fallback;

    private void Add(GpuProgram p) => _programs[p.name] = p;

    public void UnloadAll()
    {
        foreach (var p in _programs.Values) p.Unload();
        _programs.Clear();
        _depth?.Unload();
        _depth = null;
        _skyBody?.Unload(); _skyUpsample?.Unload(); _skyPlain?.Unload();
        _skyBody = _skyUpsample = _skyPlain = null;
    }
}
