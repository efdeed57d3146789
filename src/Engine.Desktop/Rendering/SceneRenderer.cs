// The 3D part of the desktop frame (render phase at DesktopFrameOrder.Scene): opens the frame, then
// draws every enabled camera in depth order and leaves raylib's 2D state for the interface, which
// draws next (DesktopFrameOrder.Interface); FramePresenter ends the frame. Made only once the
// window is open: it owns GPU objects.
using System.Diagnostics;
using Engine.Desktop.UI;
using Engine.Hosting;
using Engine.Rendering;
using Engine.UI;
using Raylib_cs;
using Camera = Engine.Rendering.Camera;
using Color = Engine.Rendering.Color;

namespace Engine.Desktop.Rendering;

public sealed class SceneRenderer : IRenderPhase, IDisposable
{
    private readonly EngineHost _host;
    private readonly GpuResources _gpu = new();
    private readonly ProgramLibrary _programs;
    private readonly CameraRenderer _cameras;
    private readonly EdgeSmoothing _smoothing;
    private readonly List<Camera> _order = new(4);
    private readonly StagedSceneRehearsal _rehearsal = new();
    private readonly InterfaceHoles _holes = new();
    private readonly SmoothingTiles _tiles = new();
    private readonly Stopwatch _watch = new();
    private RenderQuality _applied = RenderQuality.Auto;

    internal SceneRenderer(EngineHost host)
    {
        _host = host;
        _programs = new ProgramLibrary();
        var binder = new MaterialBinder(_gpu, Rlgl.GetTextureIdDefault());
        var particles = new ParticleRenderer(_gpu);
        _cameras = new CameraRenderer(_gpu, _programs, binder, particles) { Holes = _holes };
        Particles = particles;
        _smoothing = new EdgeSmoothing(_gpu, _programs);
        InterfaceParticles = new InterfaceParticles(particles);
    }

    public int Order => DesktopFrameOrder.Scene;

    internal ParticleRenderer Particles { get; }
    public InterfaceParticles InterfaceParticles { get; }

    /// <summary>What the last frame's 3D part cost (CPU milliseconds issuing it) and drew.</summary>
    public RenderStats LastFrame { get; private set; }

    /// <summary>True when the last frame drew no camera because the interface covered the whole screen.</summary>
    public bool ScreenCovered { get; private set; }

    /// <summary>When the current frame was opened (a Stopwatch timestamp).</summary>
    internal long FrameStartTimestamp { get; private set; }

    public void Render()
    {
        FrameStartTimestamp = Stopwatch.GetTimestamp();
        _watch.Restart();
        Raylib.BeginDrawing();
        ApplyQuality();
        InterfaceParticles.BeginFrame();
        int sw = Raylib.GetRenderWidth(), sh = Raylib.GetRenderHeight();
        var world = RenderWorld.Of(_host);
        var settings = SceneRenderSettings.Of(_host);
        var globals = ShaderGlobals.Of(_host);
        _gpu.BeginFrame();
        _cameras.ResetCounters();
        Particles.QuadsDrawn = 0;

        RenderState.Begin3D();
        world.CamerasInDrawOrder(_order);
        // Under an opaque full-screen image no camera's picture can show: the interface reads no
        // camera's target, and a target read by the scene is drawn again before it is next seen.
        var canvases = _host.TryGet<CanvasSet>();
        ScreenCovered = ScreenCover.IsCovered(canvases, _host.Screen.width, _host.Screen.height);
        if (ScreenCovered) _order.Clear();
        // Under the covering picture a scene built ahead is drawn in parts, for nobody to see.
        // The interface makes the scene's pictures first (CanvasRenderer.StagedPicturesMade).
        var rehearsed = ScreenCovered && _host.TryGet<CanvasRenderer>() is not { StagedPicturesMade: false } ? _rehearsal.Next(_host) : null;
        if (rehearsed is not null) { world = rehearsed; world.CamerasInDrawOrder(_order); }
        // Under an opaque strip across the bottom (a banner) the screen's cameras draw nothing but the
        // few rows the edge smoothing reads beside the strip's edge.
        int hidden = 0;
        if (!ScreenCovered && _host.Screen.height > 0)
        {
            float band = ScreenCover.CoveredFromBottom(canvases, _host.Screen.width, _host.Screen.height) * sh / _host.Screen.height;
            hidden = Math.Max(0, (int)MathF.Floor(band) - SmoothingReach);
        }
        _cameras.ScreenRowsFrom = hidden;
        _holes.Find(ScreenCovered ? null : canvases, new(_host.Screen.width, _host.Screen.height), sw, sh, SmoothingReach);
        if (rehearsed is not null && _rehearsal.DrawsBackgrounds) _holes.Rehearse(sw, sh);
        bool smooth = _applied == RenderQuality.Low && AnyDrawsToScreen(_order);
        _cameras.Screen = smooth ? _smoothing.Begin(sw, sh) : null;
        if (smooth) _tiles.Begin(sw, sh);
        _cameras.Tiles = smooth ? _tiles : null;
        if (_order.Count == 0) RenderState.ClearColor(new Color(0, 0, 0, 1));
        if (rehearsed is not null) _rehearsal.Draw(_cameras, _order, rehearsed, settings, globals, _host.Time, sw, sh);
        else
            foreach (var cam in _order)
                _cameras.Draw(cam, world, settings, globals, _host.Time, sw, sh);
        // A rehearsal copies its picture through the smoothing once, in a part of its own.
        if (smooth && (rehearsed is null || _rehearsal.SmoothsThisPart)) _smoothing.Finish(sw, sh, hidden, _holes.Rects, _tiles);
        RenderState.End3D(sw, sh);
        _cameras.EndFrame(_host.Time.frameCount);
        _gpu.SweepUnused(_host.Time.unscaledTime);
        LastFrame = new RenderStats(_watch.Elapsed.TotalMilliseconds, _cameras.DrawCalls, _cameras.Triangles, Particles.QuadsDrawn, _cameras.Culled, _order.Count);
    }

    // The edge smoothing reads up to three rows to either side of a pixel (smooth.frag): rows that far
    // under a covering strip are still drawn, so the rows just above it are smoothed as before.
    private const int SmoothingReach = 4;

    private static bool AnyDrawsToScreen(List<Camera> cameras)
    {
        foreach (var c in cameras) if (c.targetTexture is null) return true;
        return false;
    }

    /// <summary>The level the last frame was drawn at (Low or High).</summary>
    public RenderQuality Quality => _applied;

    private void ApplyQuality()
    {
        var q = GraphicsQuality.Of(_host).active;
        if (q == _applied) return;
        _applied = q;
        GraphicsDriver.SetMultisampling(q == RenderQuality.High);
        _cameras.NoiseOctaves = q == RenderQuality.High ? 5 : 3;
        // A software rasteriser sets up every vertex on one thread: on low a sphere steps down to its
        // coarser versions at 2.5 times the height on screen, its outline a couple of pixels off
        // round at most, which the edge smoothing softens.
        _cameras.DetailScale = q == RenderQuality.High ? 1f : 0.4f;
        // The sky's gradient and clouds change over tens of pixels: shaded at a quarter of the size each
        // way and read back filtered they differ from per-pixel shading by a few levels of 255 at most.
        _cameras.SkyBodyReduction = q == RenderQuality.High ? 1 : 4;
    }

    public void Dispose()
    {
        _cameras.Free();
        _smoothing.Free();
        _gpu.FreeAll();
        _programs.UnloadAll();
    }
}

/// <summary>One frame of 3D drawing: CPU milliseconds spent issuing it, mesh draw calls and their triangles (every pass), particle quads, culled renderers, cameras.</summary>
public readonly record struct RenderStats(double CpuMilliseconds, int DrawCalls, int Triangles, int ParticleQuads, int Culled, int Cameras);
