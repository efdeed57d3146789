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

    public void Draw(Camera cam, Material? material, SceneRenderSettings settings, Light? sun, in FrameUniforms frame, ShaderGlobals globals)
    {
        material ??= DefaultFor(settings);
        if (material.shader.subShaders[0].program != "sky")
        {
            RenderState.ClearAll(settings.skyColor);
            return;
        }
        RenderState.ClearAll(settings.horizonColor);
        Rlgl.DisableDepthTest();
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
        Rlgl.EnableDepthTest();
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
