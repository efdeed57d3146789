// One compiled GLSL program and the places of its uniforms. Uniform places are looked up once per
// name and kept, so the per-draw path does no string marshalling after the first frame; material
// properties are looked up by their ShaderPropertyId in an array, so binding hashes no names.
using System.Numerics;
using Engine.Rendering;
using Raylib_cs;

namespace Engine.Desktop.Rendering;

internal sealed unsafe class GpuProgram
{
    private readonly Dictionary<string, int> _locations = new(StringComparer.Ordinal);
    // By ShaderPropertyId.Index: the place + 2 (0 = not looked up yet, 1 = not used by the program).
    private int[] _byId = new int[32];
    private readonly Raylib_cs.Shader _shader;

    public GpuProgram(string name, string vertexFile, string fragmentFile)
    {
        this.name = name;
        _shader = Raylib.LoadShaderFromMemory(ShaderSource.Load(vertexFile), ShaderSource.Load(fragmentFile));
        if (_shader.Id == 0 || _shader.Id == Rlgl.GetShaderIdDefault())
            throw new InvalidOperationException($"GLSL program '{name}' ({vertexFile} + {fragmentFile}) failed to build: see the log above");
        Model = Loc("uModel"); View = Loc("uView"); Proj = Loc("uProj"); NormalMatrix = Loc("uNormalMatrix");
        ReadsDepth = Loc("_CameraDepthTexture") >= 0;
        ReadsScenePictures = ReadsDepth || Loc("_CameraNormalsTexture") >= 0;
    }

    public string name { get; }
    public uint Id => _shader.Id;
    public int Model { get; }
    public int View { get; }
    public int Proj { get; }
    public int NormalMatrix { get; }
    /// <summary>Samples the camera's depth texture (only such programs make a depth pass worth drawing).</summary>
    public bool ReadsDepth { get; }
    /// <summary>Samples the depth or the normals picture of the scene.</summary>
    public bool ReadsScenePictures { get; }

    /// <summary>The uniform's place, or -1 when the program does not use it.</summary>
    public int Loc(string uniform)
    {
        if (_locations.TryGetValue(uniform, out int loc)) return loc;
        loc = Raylib.GetShaderLocation(_shader, uniform);
        _locations[uniform] = loc;
        return loc;
    }

    /// <summary>The place of the uniform named like the property, or -1 when the program does not use it.</summary>
    public int Loc(ShaderPropertyId id)
    {
        int i = id.Index;
        if (i >= _byId.Length) Array.Resize(ref _byId, Math.Max(i + 1, _byId.Length * 2));
        if (_byId[i] == 0) _byId[i] = Loc(id.Name) + 2;
        return _byId[i] - 2;
    }

    public void Use() => Rlgl.EnableShader(_shader.Id);

    public static void Set(int loc, float v) { if (loc >= 0) Rlgl.SetUniform(loc, &v, (int)ShaderUniformDataType.Float, 1); }
    public static void Set(int loc, Vector2 v) { if (loc >= 0) Rlgl.SetUniform(loc, &v, (int)ShaderUniformDataType.Vec2, 1); }
    public static void Set(int loc, Vector3 v) { if (loc >= 0) Rlgl.SetUniform(loc, &v, (int)ShaderUniformDataType.Vec3, 1); }
    public static void Set(int loc, Vector4 v) { if (loc >= 0) Rlgl.SetUniform(loc, &v, (int)ShaderUniformDataType.Vec4, 1); }
    public static void SetInt(int loc, int v) { if (loc >= 0) Rlgl.SetUniform(loc, &v, (int)ShaderUniformDataType.Int, 1); }
    /// <summary>Matrices go up as the engine writes them; the GLSL multiplies v * M.</summary>
    public static void Set(int loc, Matrix4x4 m) { if (loc >= 0) Rlgl.SetUniformMatrix(loc, m); }

    public void Unload() => Raylib.UnloadShader(_shader);
}
