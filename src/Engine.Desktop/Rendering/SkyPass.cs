// The sky behind everything: a triangle over the whole view whose pixels become view rays, shaded by
// the procedural sky program with the sky material's colours, clouds and "_Rotation". On the low
// level the sky's body (gradient and clouds, which change over tens of pixels) is shaded into a
// picture a few times smaller each way first, and the pixels behind the scene read it back filtered
// and add the sun's disc: the clouds' noise then costs a software rasteriser a small fraction of
// the pixels.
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
    private readonly ProgramLibrary _programs;
    private readonly GpuRenderTarget _body = new(null);
    private bool _bodyDrawn;
    private readonly Mesh _cover = Mesh.FromArrays([new(-1, -1, 0), new(3, -1, 0), new(-1, 3, 0)], [0, 1, 2], name: "sky cover");
    private Material? _default;

    public SkyPass(GpuResources gpu, MaterialBinder binder, ProgramLibrary programs)
    {
        _gpu = gpu; _binder = binder; _program = programs["sky"]; _programs = programs;
    }

    /// <summary>Whether the material is drawn by the procedural sky program (no material: the default sky).</summary>
    public static bool IsProcedural(Material? material) => material is null || material.shader.subShaders[0].program == "sky";

    /// <summary>
    /// Shades the sky's body into a picture <paramref name="reduction"/> times smaller each way than the
    /// view, for the next <see cref="DrawBehind"/>. Leaves the bound target changed: call it before
    /// the camera binds its own.
    /// </summary>
    public void DrawBody(Material? material, SceneRenderSettings settings, in FrameUniforms frame, ShaderGlobals globals, int reduction)
    {
        material ??= DefaultFor(settings);
        int w = (int)frame.screenSize.X, h = (int)frame.screenSize.Y;
        _body.Make(Math.Max(1, (w + reduction - 1) / reduction), Math.Max(1, (h + reduction - 1) / reduction));
        _body.Bind();
        Rlgl.DisableDepthTest();
        RenderState.Apply(Engine.Rendering.CullMode.Off, RenderBlend.Opaque, false);
        Prepare(_programs.SkyBody, material, frame, globals, null);
        _gpu.Mesh(_cover).Draw();
        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
        _bodyDrawn = true;
    }

    /// <summary>
    /// Clears the target for a sky; true when <see cref="DrawBehind"/> must follow the opaque objects
    /// (a material without the sky program is a plain clear to the sky colour).
    /// </summary>
    public static bool Clear(Material? material, SceneRenderSettings settings)
    {
        bool procedural = IsProcedural(material);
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
        bool upsample = _bodyDrawn;
        _bodyDrawn = false;
        // Where the sun cannot reach the view, the small picture is all there is to read.
        var program = !upsample ? _program : SunInView(frame, sun, material, settings) ? _programs.SkyUpsample : _programs.SkyPlain;
        Prepare(program, material, frame, globals, sun);
        if (upsample)
        {
            Rlgl.ActiveTextureSlot(BodyUnit);
            Rlgl.EnableTexture(_body.ColorId);
            GpuProgram.SetInt(program.Loc("uSkyBody"), BodyUnit);
            Rlgl.ActiveTextureSlot(0);
        }
        _gpu.Mesh(_cover).Draw();
        Rlgl.EnableDepthMask();
    }

    /// <summary>Whether the low level's sky adds the sun's disc or glow anywhere in this view (see <see cref="SunReaches"/>).</summary>
    public bool SunInView(in FrameUniforms frame, Light? sun, Material? material, SceneRenderSettings settings)
    {
        material ??= DefaultFor(settings);
        return SunReaches(frame, sun is null ? Vector3.Zero : frame.lightColor, material.GetFloat(SunSizeId), material.GetFloat(ExposureId));
    }

    private static readonly ShaderPropertyId SunSizeId = ShaderPropertyId.Of("_SunSize"), ExposureId = ShaderPropertyId.Of("_Exposure");

    /// <summary>
    /// Whether the sun's disc or glow (sky.glsl's sunLight) adds a quarter of a level of 255 or more
    /// to any pixel of the view: the view's rays closest to the sun are checked against the cosine
    /// at which the light falls below that.
    /// </summary>
    internal static bool SunReaches(in FrameUniforms frame, Vector3 sunColor, float sunSize, float exposure)
    {
        float brightest = MathF.Max(sunColor.X, MathF.Max(sunColor.Y, sunColor.Z)) * exposure;
        if (brightest <= 0f) return false;
        // The glow is 0.35 s^24; the disc is 0 outside the cosine of 1.15 times its size.
        float faint = 0.25f / 255f / brightest;
        float reach = MathF.Min(MathF.Pow(faint / 0.35f, 1f / 24f), MathF.Cos(sunSize * 1.15f));
        var toSun = Vector3.Normalize(-frame.lightDir);
        var inView = Vector3.Transform(toSun, Quaternion.Conjugate(frame.cameraRotation));
        return ClosestCosine(inView, frame.tanHalfFov * frame.aspect, frame.tanHalfFov) >= reach - 1e-3f;
    }

    /// <summary>The largest cosine between <paramref name="dir"/> (view space, +Z ahead) and a ray through the view's rectangle (half-extents at Z = 1).</summary>
    internal static float ClosestCosine(Vector3 dir, float halfX, float halfY)
    {
        dir = Vector3.Normalize(dir);
        if (dir.Z > 0f && MathF.Abs(dir.X / dir.Z) <= halfX && MathF.Abs(dir.Y / dir.Z) <= halfY) return 1f;
        // Outside the rectangle the closest ray lies on its edge: each edge is walked finely (one
        // rise to a single peak each), the caller allowing for the step.
        const int Steps = 64;
        float best = -1f;
        for (int i = 0; i <= Steps; i++)
        {
            float t = -1f + 2f * i / Steps;
            best = MathF.Max(best, Cosine(dir, t * halfX, halfY));
            best = MathF.Max(best, Cosine(dir, t * halfX, -halfY));
            best = MathF.Max(best, Cosine(dir, halfX, t * halfY));
            best = MathF.Max(best, Cosine(dir, -halfX, t * halfY));
        }
        return best;
    }

    private static float Cosine(Vector3 dir, float x, float y) => Vector3.Dot(dir, new Vector3(x, y, 1f)) / MathF.Sqrt(x * x + y * y + 1f);

    // Past the few units a sky material's own textures take.
    private const int BodyUnit = 7;

    private void Prepare(GpuProgram program, Material material, in FrameUniforms frame, ShaderGlobals globals, Light? sun)
    {
        program.Use();
        frame.Write(program);
        _binder.Bind(program, material, globals, frame);
        GpuProgram.Set(program.Loc("uCameraRotation"), Matrix4x4.CreateFromQuaternion(frame.cameraRotation));
        GpuProgram.Set(program.Loc("uTanHalfFov"), frame.tanHalfFov);
        GpuProgram.Set(program.Loc("uAspect"), frame.aspect);
        GpuProgram.Set(program.Loc("uSunDir"), -frame.lightDir);
        GpuProgram.Set(program.Loc("uSunColor"), sun is null ? Vector3.Zero : frame.lightColor);
    }

    public void Free() => _body.Free();

    private Material DefaultFor(SceneRenderSettings s)
    {
        _default ??= new Material(Shader.Find(BuiltinShaders.SkyboxProcedural)!);
        _default.SetColor("_SkyColor", s.skyColor);
        _default.SetColor("_HorizonColor", s.horizonColor);
        _default.SetColor("_GroundColor", s.groundColor);
        return _default;
    }
}
