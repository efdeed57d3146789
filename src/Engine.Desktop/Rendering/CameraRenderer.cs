// One camera's picture: its depth texture when asked, then clear or sky, opaque objects, transparent
// objects (back to front) and world-space particles, into its target texture or onto the screen.
// A camera with a replacement shader draws each object with the matching sub-shader only; its
// background is the sky only if the replacement shader has a sub-shader for the sky's RenderType,
// otherwise transparent black ("no surface" in a normals or depth picture).
using Engine.Core;
using Engine.Rendering;

namespace Engine.Desktop.Rendering;

internal sealed class CameraRenderer
{
    private readonly GpuResources _gpu;
    private readonly ProgramLibrary _programs;
    private readonly MaterialBinder _binder;
    private readonly MeshPass _meshes;
    private readonly SkyPass _sky;
    private readonly DepthPrepass _depth;
    private readonly ParticleRenderer _particles;
    private readonly DrawList _list;
    private readonly PictureReaders _readers;

    private const string NormalsPicture = "_CameraNormalsTexture";

    public CameraRenderer(GpuResources gpu, ProgramLibrary programs, MaterialBinder binder, ParticleRenderer particles)
    {
        _gpu = gpu; _programs = programs; _binder = binder; _particles = particles;
        _meshes = new MeshPass(gpu, binder);
        _sky = new SkyPass(gpu, binder, programs);
        var below = new PartsBelowCeiling();
        _list = new DrawList(below);
        _depth = new DepthPrepass(_meshes, programs, below);
        _readers = new PictureReaders(programs);
    }

    public int DrawCalls { get => _meshes.DrawCalls; set => _meshes.DrawCalls = value; }
    public int Triangles { get => _meshes.Triangles; set => _meshes.Triangles = value; }
    public int Culled { get; private set; }
    public int DepthPasses => _depth.PassesDrawn;
    /// <summary>Where the cameras without a target texture draw this frame; null for the screen itself.</summary>
    public GpuRenderTarget? Screen { get; set; }

    /// <summary>Rows from the bottom that the cameras without a target texture leave undrawn this frame (hidden by the interface).</summary>
    public int ScreenRowsFrom { get; set; }

    /// <summary>Where the interface paints the screen opaquely this frame: the screen's cameras draw nothing there.</summary>
    public InterfaceHoles? Holes { get; set; }

    /// <summary>When set, the screen's cameras mark in it where they draw anything but the sky (for the edge smoothing).</summary>
    public SmoothingTiles? Tiles { get; set; }

    /// <summary>Octaves of the procedural noise (sky, water); the quality level sets it.</summary>
    public int NoiseOctaves { get; set; } = 5;

    /// <summary>How many times smaller each way the sky's body is shaded than the view (1: per pixel; the quality level sets it).</summary>
    public int SkyBodyReduction { get; set; } = 1;

    /// <summary>How fine meshes are drawn for their size on screen (1: full; the quality level sets it).</summary>
    public float DetailScale { get; set; } = 1f;

    public void Draw(Camera cam, RenderWorld world, SceneRenderSettings settings, ShaderGlobals globals, GameTime time, int screenW, int screenH)
    {
        var target = cam.targetTexture is { } rt ? _gpu.Target(rt) : null;
        int w = target?.Width ?? screenW, h = target?.Height ?? screenH;
        var frame = Frame(cam, world, settings, time, w, h);
        frame.noiseOctaves = NoiseOctaves;
        frame.detailScale = DetailScale;

        // The depth picture, and a normals picture drawn for the water, need nothing that is in front of the water anyway.
        float leaveOutAbove = _readers.LeaveOutAbove(world.Renderers, cam.transform.position, time.frameCount);
        bool normalsPicture = target is not null && cam.replacementShader is not null
            && ReferenceEquals(globals.GetTexture(NormalsPicture), cam.targetTexture);
        _list.Collect(world.Renderers, cam, frame, _programs, opaqueOnly: false, normalsPicture ? leaveOutAbove : float.PositiveInfinity, time.frameCount);
        Culled += _list.Culled;
        if (target is null && Tiles is { } tiles) MarkDrawn(tiles, world, settings, cam, frame, w, h);
        // A depth pass costs as much as the opaque scene again: only for a camera that asks for one
        // and draws something that reads it (the normals camera, say, asks because it copies its lens
        // from a camera that does, but draws nothing that samples depth).
        if ((cam.depthTextureMode & (DepthTextureMode.Depth | DepthTextureMode.DepthNormals)) != 0 && ReadsDepth(_list))
            frame.depthTexture = _depth.Render(world, cam, frame, globals, _programs, time.frameCount, leaveOutAbove,
                ReadRegion(world, cam, frame, time.frameCount, w, h, target is null));

        // A picture only the water reads is drawn only where the water can be.
        var clip = new PixelRect(0, 0, w, h);
        if (normalsPicture)
        {
            clip = ReadRegion(world, cam, frame, time.frameCount, w, h, w == screenW && h == screenH);
            if (clip.IsEmpty) return;
        }
        else if (target is null) clip = clip.FromRow(ScreenRowsFrom);

        var replacement = cam.replacementShader;
        bool skybox = cam.clearFlags == CameraClearFlags.Skybox;
        Material? skyMaterial = null;
        // A replacement shader without a sub-shader for the sky's RenderType draws no sky: the background is cleared instead.
        bool skyReplacedAway = false;
        if (skybox)
        {
            skyMaterial = SkyMaterial(cam, settings);
            var skyShader = skyMaterial?.shader ?? Shader.Find(BuiltinShaders.SkyboxProcedural)!;
            skyReplacedAway = replacement is not null && replacement.ReplacementFor(skyShader, cam.replacementTag) is null;
        }
        if (skybox && !skyReplacedAway && SkyPass.IsProcedural(skyMaterial) && SkyBodyReduction > 1)
            _sky.DrawBody(skyMaterial, settings, frame, globals, SkyBodyReduction);

        if (target is not null) target.Bind();
        else if (Screen is { } picture) picture.Bind();
        else { Raylib_cs.Rlgl.DisableFramebuffer(); Raylib_cs.Rlgl.Viewport(0, 0, w, h); }
        _binder.Forbidden = target?.ColorId ?? Screen?.ColorId ?? 0;
        bool scissor = !clip.Covers(w, h) && !clip.IsEmpty;

        // The clear takes the whole target, outside the clip too: a software rasteriser clears a
        // whole target for almost nothing, but draws a scissored clear as a quad over its pixels.
        bool skyBehind = false;
        switch (cam.clearFlags)
        {
            case CameraClearFlags.Skybox:
                if (skyReplacedAway) RenderState.ClearAll(new Color(0, 0, 0, 0));
                else skyBehind = SkyPass.Clear(skyMaterial, settings);
                break;
            case CameraClearFlags.SolidColor: RenderState.ClearAll(cam.backgroundColor); break;
            case CameraClearFlags.Depth: RenderState.ClearDepth(); break;
        }
        // A picture only the water reads, each pixel at its own place, is not needed under the holes either.
        if ((target is null || normalsPicture && w == screenW && h == screenH) && cam.clearFlags != CameraClearFlags.Nothing) Holes?.MarkDepth();
        if (scissor) RenderState.BeginScissor(clip);
        _meshes.Draw(_list.opaque, frame, globals);
        if (skyBehind) _sky.DrawBehind(cam, skyMaterial, settings, world.SunLight, frame, globals);
        _meshes.Draw(_list.transparent, frame, globals);
        if (replacement is null) _particles.DrawWorld(world, cam, frame);
        _binder.Forbidden = 0;
        if (scissor) RenderState.EndScissor();
        // A full picture of the opaque scene in a texture leaves exactly the depth a depth pass would draw.
        if (target is not null && cam.clearFlags is CameraClearFlags.Skybox or CameraClearFlags.SolidColor && _list.SkippedOpaque == 0)
            _depth.Offer(target.DepthId, cam, frame, time.frameCount);
    }

    // The smoothing reads this far around a pixel (smooth.frag: three texels along the edge, filtered).
    private const int SmoothingReach = 4;

    private void MarkDrawn(SmoothingTiles tiles, RenderWorld world, SceneRenderSettings settings, Camera cam, in FrameUniforms frame, int w, int h)
    {
        // A camera that does not draw the procedural sky over a depth clear may leave anything behind;
        // the sky drawn per pixel, or with the sun in view, has sharp edges of its own; particles have
        // no bounds here.
        var sky = SkyMaterial(cam, settings);
        bool lowSky = cam.clearFlags == CameraClearFlags.Skybox && cam.replacementShader is null && SkyBodyReduction > 1 && SkyPass.IsProcedural(sky);
        if (!lowSky || _sky.SunInView(frame, world.SunLight, sky, settings) || ParticleRenderer.AnyInWorld(world, cam)) { tiles.MarkAll(); return; }
        var viewProj = frame.view * frame.proj;
        float near = cam.orthographic ? float.NegativeInfinity : cam.nearClipPlane;
        foreach (var it in _list.opaque) tiles.Mark(PictureReaders.ScreenRect(it.renderer, viewProj, near, w, h), SmoothingReach);
        foreach (var it in _list.transparent) tiles.Mark(PictureReaders.ScreenRect(it.renderer, viewProj, near, w, h), SmoothingReach);
    }

    // A camera's own enabled sky, else the scene's.
    private static Material? SkyMaterial(Camera cam, SceneRenderSettings settings)
        => cam.GetComponent<Skybox>() is { enabled: true, material: { } m } ? m : settings.skybox;

    // Where the water can be on this camera's view; on the screen's size the rows the interface hides
    // are left out too.
    private PixelRect ReadRegion(RenderWorld world, Camera cam, in FrameUniforms frame, int frameNumber, int w, int h, bool screenSized)
    {
        var region = _readers.ReadRegion(world.Renderers, frameNumber, frame.view, frame.proj, cam.orthographic, cam.nearClipPlane, w, h);
        return screenSized ? region.FromRow(ScreenRowsFrom) : region;
    }

    private static bool ReadsDepth(DrawList list)
    {
        foreach (var it in list.opaque) if (it.program.ReadsDepth) return true;
        foreach (var it in list.transparent) if (it.program.ReadsDepth) return true;
        return false;
    }

    public void ResetCounters() { DrawCalls = 0; Triangles = 0; Culled = 0; }

    private static FrameUniforms Frame(Camera cam, RenderWorld world, SceneRenderSettings s, GameTime time, int w, int h)
    {
        float aspect = w / (float)Math.Max(1, h);
        var sun = world.SunLight;
        var f = new FrameUniforms
        {
            view = cam.worldToCameraMatrix,
            proj = cam.ProjectionFor(aspect),
            cameraPos = cam.transform.position,
            cameraRotation = cam.transform.rotation,
            near = cam.nearClipPlane,
            far = cam.farClipPlane,
            tanHalfFov = MathF.Tan(cam.fieldOfView * 0.5f * MathF.PI / 180f),
            aspect = aspect,
            time = time.time,
            screenSize = new(w, h),
            lightDir = sun?.direction ?? System.Numerics.Vector3.Normalize(new(0.3f, -1f, 0.4f)),
            lightColor = sun is null ? new(0.6f, 0.6f, 0.6f) : FrameUniforms.Rgb(sun.color) * sun.intensity,
            ambientSky = FrameUniforms.Rgb(s.ambientLight) * s.ambientIntensity,
            ambientGround = FrameUniforms.Rgb(s.ambientGroundColor) * s.ambientIntensity,
            fogColor = FrameUniforms.Rgb(s.fogColor),
            fogDensity = s.fog ? s.fogDensity : 0f,
        };
        return f;
    }

    /// <summary>Called once a frame after the cameras have drawn: lets go of pictures no camera has used for a while.</summary>
    public void EndFrame(int frameNumber) => _depth.ReleaseIfIdle(frameNumber);

    /// <summary>Whether the depth pass holds a picture of its own.</summary>
    internal bool DepthPassHoldsPicture => _depth.HoldsPicture;

    public void Free() { _depth.Free(); _sky.Free(); }
}
