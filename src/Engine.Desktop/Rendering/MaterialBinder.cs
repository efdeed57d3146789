// Writes a material's values into the program that draws it: every float, vector and colour the
// shader declares (or the material sets), its textures on units 1.. (the main texture on unit 0),
// then the host's global textures that the program reads. Nothing here allocates once the
// program's uniform places are known.
using Engine.Rendering;
using Raylib_cs;
using Material = Engine.Rendering.Material;

namespace Engine.Desktop.Rendering;

internal sealed class MaterialBinder
{
    private readonly GpuResources _gpu;
    private readonly uint _white;

    public MaterialBinder(GpuResources gpu, uint whiteTexture) { _gpu = gpu; _white = whiteTexture; }

    /// <summary>Texture not to sample because the pass is drawing into it.</summary>
    public uint Forbidden { get; set; }

    public void Bind(GpuProgram p, Material m, ShaderGlobals globals, in FrameUniforms frame)
    {
        var shader = m.shader;
        foreach (var prop in shader.propertyArray)
        {
            // A uniform takes only a value of its own type: floats go up as one component.
            if (prop.Kind == ShaderPropertyKind.Texture) continue;
            if (prop.Kind == ShaderPropertyKind.Float) GpuProgram.Set(p.Loc(prop.Name), m.GetFloat(prop.Name));
            else GpuProgram.Set(p.Loc(prop.Name), m.GetVector(prop.Name));
        }
        foreach (var kv in m.vectors)
        {
            if (shader.HasProperty(kv.Key)) continue;
            if (m.floatNames.Contains(kv.Key)) GpuProgram.Set(p.Loc(kv.Key), kv.Value.X);
            else GpuProgram.Set(p.Loc(kv.Key), kv.Value);
        }

        int unit = 0;
        BindTexture(p, "_MainTex", m.mainTexture, ref unit);
        foreach (var kv in m.textures)
            if (kv.Key != "_MainTex") BindTexture(p, kv.Key, kv.Value, ref unit);
        foreach (var kv in globals.textures)
            if (!m.textures.ContainsKey(kv.Key)) BindTexture(p, kv.Key, kv.Value, ref unit);

        int depthLoc = p.Loc("_CameraDepthTexture");
        if (depthLoc >= 0) BindId(depthLoc, frame.depthTexture != 0 ? frame.depthTexture : _white, ref unit);
        GpuProgram.Set(p.Loc("uHasDepth"), frame.depthTexture != 0 ? 1f : 0f);
        GpuProgram.Set(p.Loc("uHasNormals"), globals.textures.ContainsKey("_CameraNormalsTexture") ? 1f : 0f);
        Rlgl.ActiveTextureSlot(0);
    }

    private void BindTexture(GpuProgram p, string name, Texture? tex, ref int unit)
    {
        int loc = p.Loc(name);
        if (loc < 0) return;
        BindId(loc, _gpu.TextureId(tex, _white), ref unit);
    }

    private void BindId(int loc, uint id, ref int unit)
    {
        if (id == Forbidden) id = _white;
        Rlgl.ActiveTextureSlot(unit);
        Rlgl.EnableTexture(id);
        GpuProgram.SetInt(loc, unit);
        unit++;
    }
}
