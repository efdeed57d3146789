// Writes a material's values into the program that draws it: every float, vector and colour the
// shader declares (or the material sets), its textures on units 1.. (the main texture on unit 0),
// then the host's global textures that the program reads. Nothing here allocates once the
// program's uniform places are known, and it reads only the engine's public material surface,
// comparing property ids, never names.
using Engine.Rendering;
using Raylib_cs;
using Material = Engine.Rendering.Material;

namespace Engine.Desktop.Rendering;

internal sealed class MaterialBinder
{
    private static readonly ShaderPropertyId MainTex = ShaderPropertyId.Of("_MainTex"),
        DepthTexture = ShaderPropertyId.Of("_CameraDepthTexture"), NormalsTexture = ShaderPropertyId.Of("_CameraNormalsTexture"),
        HasDepth = ShaderPropertyId.Of("uHasDepth"), HasNormals = ShaderPropertyId.Of("uHasNormals");

    private readonly GpuResources _gpu;
    private readonly uint _white;

    public MaterialBinder(GpuResources gpu, uint whiteTexture) { _gpu = gpu; _white = whiteTexture; }

    /// <summary>Texture not to sample because the pass is drawing into it.</summary>
    public uint Forbidden { get; set; }

    public void Bind(GpuProgram p, Material m, ShaderGlobals globals, in FrameUniforms frame)
    {
        var shader = m.shader;
        foreach (var prop in shader.declaredProperties)
        {
            // A uniform takes only a value of its own type: floats go up as one component.
            if (prop.Kind == ShaderPropertyKind.Texture) continue;
            if (prop.Kind == ShaderPropertyKind.Float) GpuProgram.Set(p.Loc(prop.Id), m.GetFloat(prop.Id));
            else GpuProgram.Set(p.Loc(prop.Id), m.GetVector(prop.Id));
        }
        foreach (var kv in m.values)
        {
            if (shader.HasProperty(kv.Key)) continue;
            if (kv.Value.IsFloat) GpuProgram.Set(p.Loc(kv.Key), kv.Value.Value.X);
            else GpuProgram.Set(p.Loc(kv.Key), kv.Value.Value);
        }

        int unit = 0;
        var textures = m.textures;
        BindTexture(p, MainTex, m.mainTexture, ref unit);
        foreach (var kv in textures)
            if (kv.Key != MainTex) BindTexture(p, kv.Key, kv.Value, ref unit);
        var shared = globals.textures;
        foreach (var kv in shared)
            if (!textures.Contains(kv.Key)) BindTexture(p, kv.Key, kv.Value, ref unit);

        int depthLoc = p.Loc(DepthTexture);
        if (depthLoc >= 0) BindId(depthLoc, frame.depthTexture != 0 ? frame.depthTexture : _white, ref unit);
        GpuProgram.Set(p.Loc(HasDepth), frame.depthTexture != 0 ? 1f : 0f);
        GpuProgram.Set(p.Loc(HasNormals), shared.Contains(NormalsTexture) ? 1f : 0f);
        Rlgl.ActiveTextureSlot(0);
    }

    private void BindTexture(GpuProgram p, ShaderPropertyId id, Texture? tex, ref int unit)
    {
        int loc = p.Loc(id);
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
