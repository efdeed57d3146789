// The host's render phase on the desktop: every enabled camera in depth order, then the overlay
// passes (the interface), then interface particles no pass drew, then an asked-for screenshot, and
// the picture goes to the window. Made only once the window is open: it owns GPU objects.
using System.Diagnostics;
using Engine.Hosting;
using Engine.Rendering;
using Raylib_cs;

namespace Engine.Desktop.Rendering;

public sealed class SceneRenderer : IRenderPhase, IDisposable
{
    private readonly EngineHost _host;
    private readonly GpuResources _gpu = new();
    private readonly ProgramLibrary _programs;
    private readonly CameraRenderer _cameras;
    private readonly ParticleRenderer _particles;
    private readonly OverlayContext _overlay;
    private readonly List<Camera> _order = new(4);
    private readonly Stopwatch _watch = new();
    private string? _screenshotPath;
    private double _screenshotAt;

    internal SceneRenderer(EngineHost host)
    {
        _host = host;
        _programs = new ProgramLibrary();
        var binder = new MaterialBinder(_gpu, Rlgl.GetTextureIdDefault());
        _particles = new ParticleRenderer(_gpu);
        _cameras = new CameraRenderer(_gpu, _programs, binder, _particles);
        _overlay = new OverlayContext(_particles, _gpu);
    }

    public int Order => 10_000;

    /// <summary>What the last frame cost and drew.</summary>
    public RenderStats LastFrame { get; private set; }

    /// <summary>Set when a screenshot was saved (the path), for the window loop to act on.</summary>
    public string? SavedScreenshot { get; private set; }

    /// <summary>Saves the picture of the first frame whose game time reaches <paramref name="atGameTime"/>.</summary>
    public void RequestScreenshot(string path, double atGameTime) { _screenshotPath = path; _screenshotAt = atGameTime; }

    public void Render()
    {
        _watch.Restart();
        Raylib.BeginDrawing();
        DrawFrame();
        long drawn = _watch.ElapsedTicks;
        if (_screenshotPath is { } path && _host.Time.time >= _screenshotAt - 1e-6)
        {
            _screenshotPath = null;
            if (Screenshot.Save(path)) SavedScreenshot = path;
            else _host.Diagnostics.Error($"Could not save the screenshot to {path}");
        }
        Raylib.EndDrawing();
        LastFrame = new RenderStats(drawn * 1000.0 / Stopwatch.Frequency, _cameras.DrawCalls, _particles.QuadsDrawn, _cameras.Culled, _order.Count);
        _gpu.SweepUnused(_host.Time.unscaledTime);
    }

    private void DrawFrame()
    {
        int sw = Raylib.GetRenderWidth(), sh = Raylib.GetRenderHeight();
        var world = RenderWorld.Of(_host);
        var settings = SceneRenderSettings.Of(_host);
        var globals = ShaderGlobals.Of(_host);
        _cameras.ResetCounters();
        _particles.QuadsDrawn = 0;

        RenderState.Begin3D();
        world.CamerasInDrawOrder(_order);
        if (_order.Count == 0) RenderState.ClearAll(new Color(0, 0, 0, 1));
        foreach (var cam in _order)
            _cameras.Draw(cam, world, settings, globals, _host.Time, sw, sh);
        RenderState.End3D(sw, sh);

        _overlay.BeginFrame(sw, sh);
        foreach (var pass in OverlayPasses.Of(_host).Passes) { pass.DrawOverlay(_overlay); _overlay.Reset(); }
        foreach (var ps in world.particleSystems)
            if (ps.renderSpace == ParticleRenderSpace.Interface && ps.particleCount > 0 && !_overlay.WasDrawn(ps))
                _overlay.DrawParticles(ps);
        RenderState.End3D(sw, sh);
    }

    public void Dispose()
    {
        _cameras.Free();
        _gpu.FreeAll();
        _programs.UnloadAll();
    }
}

/// <summary>One frame of drawing: CPU milliseconds spent issuing it, mesh draw calls, particle quads, culled renderers, cameras.</summary>
public readonly record struct RenderStats(double CpuMilliseconds, int DrawCalls, int ParticleQuads, int Culled, int Cameras);
