// Runs a host in a desktop window until the window closes or the game quits: each frame feeds input,
// steps the host on real time (clamped) and draws. Program.cs builds the host and its scenes, then
// calls Run. Nothing here touches raylib before Run is called, so headless runs never load it.
using Engine.Audio;
using Engine.Desktop.Audio;
using Engine.Desktop.Input;
using Engine.Desktop.Rendering;
using Engine.Desktop.UI;
using Engine.Hosting;
using Engine.Rendering;

namespace Engine.Desktop.Window;

public static class DesktopRunner
{
    /// <summary>Opens the window and runs the frame loop; returns the process exit code.</summary>
    /// <param name="beforeFirstFrame">Runs once the window and renderer exist (load the first scene here).</param>
    public static int Run(EngineHost host, DesktopOptions options, Action<EngineHost>? beforeFirstFrame = null)
        => Run(Task.FromResult(host), options, host.Diagnostics.Sink, beforeFirstFrame);

    /// <summary>
    /// Opens the window while <paramref name="building"/> still builds the host on another thread, then
    /// waits for it and runs the frame loop. Opening the window (the GL context) is the longest step of
    /// the start on a software renderer, so the two overlap. The host must touch no raylib state while
    /// it is built; its exceptions surface here.
    /// </summary>
    /// <param name="log">Where raylib's messages go (the host's diagnostics sink, which does not exist yet).</param>
    public static int Run(Task<EngineHost> building, DesktopOptions options, TextWriter log, Action<EngineHost>? beforeFirstFrame = null)
    {
        using var window = DesktopWindow.Open(options, log);
        var host = building.GetAwaiter().GetResult();
        host.MakeCurrent();
        host.Screen.width = window.Width;
        host.Screen.height = window.Height;
        var quality = GraphicsQuality.Of(host);
        quality.requested = options.Quality;
        string driver = GraphicsDriver.RendererName();
        quality.softwareRenderer = GraphicsDriver.IsSoftware(driver) || GraphicsDriver.SoftwareRequested();
        host.Diagnostics.Info($"graphics driver: {(driver.Length > 0 ? driver : "unknown")}; quality {quality.active}");
        host.Screen.hasMouse = true;
        host.Scenes.StagedBuildBudget = TimeSpan.FromMilliseconds(options.StagedBuildMilliseconds);
        using var renderer = new SceneRenderer(host);
        host.Set(renderer);
        host.Set(renderer.InterfaceParticles);
        var canvas = host.Set(new CanvasRenderer(host));
        var presenter = host.Set(new FramePresenter(host, renderer));
        var focus = host.Set(new WindowFocus());
        // Sound goes to the speaker while the window is open; without a device it stays silent.
        var audio = AudioModule.Of(host);
        if (!audio.UseBackend(new RaylibAudioBackend())) host.Diagnostics.Notice("no sound device found: playing without sound");
        focus.Changed += paused => audio.Paused = paused;
        var input = new DesktopInput(host);
        host.Input.PadConnectionChanged += (pad, name) =>
            host.Diagnostics.Info(name is null ? $"gamepad {pad} unplugged" : $"gamepad {pad} plugged in: {name}");
        // A replay is fed from its recording alone: the window's own mouse, keys and pads play no part.
        var source = options.FrameSource;
        if (source is null) host.Input.UseGamepads(new RaylibGamepads());
        var clock = new FrameClock(options.MaxFrameDelta);
        if (options.ScreenshotPath is { } shot) presenter.RequestScreenshot(shot, options.ScreenshotAt);
        string? reported = null;
        var timings = host.Set(new FrameTimings());
        var counter = host.Set(new FrameCounter());
        var heapTrim = new NativeHeapTrim(host);
        var oldScene = new OldSceneCollection(host);
        long last = System.Diagnostics.Stopwatch.GetTimestamp();
        bool presentedOnce = false;

        beforeFirstFrame?.Invoke(host);
        while (!window.CloseRequested && !host.QuitRequested)
        {
            window.HandleWindowKeys();
            host.Screen.width = window.Width;
            host.Screen.height = window.Height;
            bool hadFocus = focus.Focused;
            bool paused = focus.Update(window.Focused, options.PauseWhenUnfocused);
            // The window library lets go of every key and button when the focus goes, paused or not;
            // that is not the player letting go, so what was held is cancelled instead.
            if (hadFocus && !focus.Focused && source is null) input.CancelAll();
            if (paused)
            {
                input.Skip();
                // The still picture, and the window's events, without stepping the game.
                renderer.Render(); canvas.Render(); presenter.Render();
                clock.Hold(System.Diagnostics.Stopwatch.GetTimestamp());
                continue;
            }
            float? replayed = null;
            if (source is null) input.Feed();
            else if ((replayed = source.Next(host)) is null) break;
            if (input.CounterKeyPressed) counter.Visible = !counter.Visible;
            long bytes = GC.GetAllocatedBytesForCurrentThread();
            long start = System.Diagnostics.Stopwatch.GetTimestamp();
            float delta = clock.Step(start);
            host.Step(replayed ?? (options.FixedStep ? EngineHost.HeadlessFrame : delta));
            long end = System.Diagnostics.Stopwatch.GetTimestamp();
            timings.AllocatedBytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
            timings.StepMilliseconds = System.Diagnostics.Stopwatch.GetElapsedTime(start, end).TotalMilliseconds;
            timings.FrameMilliseconds = System.Diagnostics.Stopwatch.GetElapsedTime(last, end).TotalMilliseconds;
            timings.Presented = host.LastFrameRendered;
            if (timings.Presented)
            {
                timings.RenderMilliseconds = presenter.LastRenderMilliseconds;
                var drawn = renderer.LastFrame;
                timings.Draws = drawn.DrawCalls + canvas.LastDrawCount;
                timings.Triangles = drawn.Triangles + 2 * (drawn.ParticleQuads + canvas.LastDrawCount);
                last = end;
                counter.Add(timings);
            }
            else { timings.RenderMilliseconds = 0; timings.Draws = timings.Triangles = 0; }
            if (!presentedOnce && timings.Presented)
            {
                // Start-up probes (scripts/cold-start) time the process up to this line.
                presentedOnce = true;
                host.Diagnostics.Info("first frame presented");
            }
            oldScene.Tick(host.Time.unscaledTime);
            heapTrim.Tick(host.Time.unscaledTime);
            options.AfterFrame?.Invoke(host);
            if (presenter.SavedScreenshot is { } saved && saved != reported)
            {
                reported = saved;
                host.Diagnostics.Info($"screenshot saved to {saved}");
            }
            if (options.QuitAfterSeconds is { } limit && host.Time.time >= limit - 1e-6) break;
        }
        audio.Shutdown();
        return 0;
    }
}
