// The sky behind everything: a triangle over the whole view whose pixels become view rays, shaded by
// the procedural sky program with the sky material's colours, clouds and "_Rotation".
using System.Numerics;
using Engine.Rendering;
using Raylib_cs;
using Camera = Engine.Rendering.Camera;
using Material = Engine.Rendering.Material;
using Mesh = Engine.Rendering.Mesh;
using Shader = Engine.Rendering.Shader;

namespace Engine.Desktop.Rendering;

internal sealed class SkyPass
{
    private readonly GpuResources _gpu;
    private readonly MaterialBinder _binder;
    private readonly GpuProgram _program;
    private readonly Mesh _cover = Mesh.FromArrays([new(-1, -1, 0), new(3, -1, 0), new(-1, 3, 0)], [0, 1, 2], name: "sky cover");
    private Material? _default;

    public SkyPass(GpuResources gpu, MaterialBinder binder, ProgramLibrary programs)
    {
        _gpu = gpu; _binder = binder; _program = programs["sky"];
    }

    /// <summary>
    /// Clears the target for a sky; true when <see cref="DrawBehind"/> must follow the opaque objects
    /// (a material without the sky program is a plain clear to the sky colour).
    /// </summary>
    public static bool Clear(Material? material, SceneRenderSettings settings)
    {
        bool procedural = material is null || material.shader.subShaders[0].program == "sky";
        // The sky and the opaque objects cover every pixel between them: only the depth needs clearing.
        if (procedural) RenderState.ClearDepth();
        else RenderState.ClearAll(settings.skyColor);
        return procedural;
    }

    /// <summary>
    /// Shades the sky on the pixels no opaque object covers. Drawn after them, at the far plane with
    /// the depth test on, so that a software rasteriser skips its clouds wherever hills and the pole
    /// stand in front.
    /// </summary>
    public void DrawBehind(Camera cam, Material? material, SceneRenderSettings settings, Light? sun, in FrameUniforms frame, ShaderGlobals globals)
    {
        material ??= DefaultFor(settings);
        Rlgl.EnableDepthTest();
        RenderState.Apply(Engine.Rendering.CullMode.Off, RenderBlend.Opaque, false);
        _program.Use();
        frame.Write(_program);
        _binder.Bind(_program, material, globals, frame);
        GpuProgram.Set(_program.Loc("uCameraRotation"), Matrix4x4.CreateFromQuaternion(frame.cameraRotation));
        GpuProgram.Set(_program.Loc("uTanHalfFov"), frame.tanHalfFov);
        GpuProgram.Set(_program.Loc("uAspect"), frame.aspect);
        GpuProgram.Set(_program.Loc("uSunDir"), -frame.lightDir);
        GpuProgram.Set(_program.Loc("uSunColor"), sun is null ? Vector3.Zero : frame.lightColor);
        _gpu.Mesh(_cover).Draw();
        Rlgl.EnableDepthMask();
    }

    private Material DefaultFor(SceneRenderSettings s)
    {
        _default ??= new Material(Shader.Find(BuiltinShaders.SkyboxProcedural)!);
        _default.SetColor("_SkyColor", s.skyColor);
        _default.SetColor("_HorizonColor", s.horizonColor);
        _default.SetColor("_GroundColor", s.groundColor);
        return _default;
    }
}
