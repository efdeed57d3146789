// The end of the desktop frame (render phase at DesktopFrameOrder.Present): interface particles that
// no interface pass drew, an asked-for screenshot, then the picture goes to the window.
using Engine.Desktop.UI;
using Engine.Hosting;
using Engine.Rendering;
using Raylib_cs;

namespace Engine.Desktop.Rendering;

public sealed class FramePresenter : IRenderPhase
{
    private readonly EngineHost _host;
    private readonly SceneRenderer _scene;
    private string? _screenshotPath;
    private double _screenshotAt;

    internal FramePresenter(EngineHost host, SceneRenderer scene) { _host = host; _scene = scene; }

    public int Order => DesktopFrameOrder.Present;

    /// <summary>The path of the last screenshot saved.</summary>
    public string? SavedScreenshot { get; private set; }

    /// <summary>Saves the picture of the first frame whose game time reaches <paramref name="atGameTime"/>.</summary>
    public void RequestScreenshot(string path, double atGameTime) { _screenshotPath = path; _screenshotAt = atGameTime; }

    public void Render()
    {
        _scene.InterfaceParticles.DrawRemaining(RenderWorld.Of(_host));
        _host.TryGet<Window.FrameCounter>()?.Draw(Raylib.GetRenderHeight());
        Rlgl.DrawRenderBatchActive();
        if (_screenshotPath is { } path && _host.Time.time >= _screenshotAt - 1e-6)
        {
            _screenshotPath = null;
            if (Screenshot.Save(path)) SavedScreenshot = path;
            else _host.Diagnostics.Error($"Could not save the screenshot to {path}");
        }
        Raylib.EndDrawing();
        LastRenderMilliseconds = System.Diagnostics.Stopwatch.GetElapsedTime(_scene.FrameStartTimestamp).TotalMilliseconds;
    }

    /// <summary>From the scene renderer opening the frame to the picture being presented (pacing included).</summary>
    public double LastRenderMilliseconds { get; private set; }
}
