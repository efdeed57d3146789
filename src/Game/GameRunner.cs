// Runs a configured game: headless (fixed frames as fast as possible) or in the desktop window.
using Engine.Desktop.Typesetting;
using Engine.Desktop.Window;
using Engine.Hosting;

namespace Summitstride;

public static class GameRunner
{
    public static int Run(GameOptions options) => Run(options, Console.Error);

    /// <param name="error">Where a refusal to start is explained.</param>
    public static int Run(GameOptions options, TextWriter error)
    {
        // Checked before anything runs, like every other bad option: a run whose report cannot be
        // written would play on and leave nothing behind.
        if (options.Report is { } report && LevelReportWriter.CannotWrite(report) is { } why)
        {
            error.WriteLine($"--report cannot write to {report}: {why}");
            return GameCommandLine.BadOptionExitCode;
        }
        if (options.PersonAtTheWindow) options = options with { KeepInput = true };
        using var replayFolder = ReplayFolder.For(options, error, out options);
        if (replayFolder is null && options.Replaying is not null) return GameCommandLine.BadOptionExitCode;
        int code;
        if (!options.Headless) code = RunWindowed(options, error);
        else
        {
            var host = GameSetup.CreateHost(options);
            try { code = RunHeadless(host, options.Seconds, GameScenes.StartIndex(options.Scene)); }
            finally
            {
                RunRecording.Finish(host, error);
                host.TryGet<LevelTally>()?.Dispose();
            }
        }
        replayFolder?.SayHowItEnded(error);
        return code;
    }

    /// <summary>Starts at the loading scene and steps 1/60 s frames until <paramref name="seconds"/> of game time or a quit.</summary>
    public static int RunHeadless(EngineHost host, float? seconds, int startScene = GameScenes.Loading)
    {
        host.MakeCurrent();
        host.Scenes.LoadScene(startScene);
        if (host.TryGet<Engine.Input.Recording.InputReplayer>() is { } replay)
        {
            // The recorded time steps, until the recording or --seconds runs out.
            double end = seconds is { } limit ? limit - 1e-6 : double.MaxValue;
            while (!host.QuitRequested && host.Time.unscaledTime < end && replay.Next(host) is { } delta) host.Step(delta);
        }
        else if (seconds is { } s) host.RunFor(s);
        else while (!host.QuitRequested) host.Step(EngineHost.HeadlessFrame);
        return 0;
    }

    /// <summary>
    /// Builds the host on a worker thread while the window opens (nothing of the window is touched by
    /// the host's set-up), then loads the first scene and runs on real time.
    /// </summary>
    private static int RunWindowed(GameOptions options, TextWriter error)
    {
        using var stats = options.FrameStats is { } file ? new FrameStatsFile(file) : null;
        var building = Task.Run(() =>
        {
            var host = GameSetup.CreateHost(options);
            // Labels measure and draw with the shaping engine over the shipped fonts (headless runs keep the approximate one).
            if (host.TryGet<Engine.UI.ITextRenderer>() is null) host.UseTextEngine();
            return host;
        });
        var window = WindowOptionsFor(options) with
        {
            // Known before the window opens, so a stored "low" opens it without samples.
            Quality = options.Quality ?? QualityPreference.StoredIn(new Engine.Storage.DataFolder(GameSetup.ApplicationName, options.DataDir)),
            AfterFrame = stats is null ? null : h => { if (h.Get<FrameTimings>() is { Presented: true } t) stats.Add(h.Time.unscaledTime, PlayPhases.Now(), t); },
        };
        if (options.Replaying is { } replaying)
        {
            // Built on the worker thread with the host; the window waits for it like the host.
            window = window with { FrameSource = new DeferredFrameSource(building) };
            if (options.Window is null && ReplayFolder.FirstScreen(replaying) is { } size) window = window with { Width = size.Width, Height = size.Height };
        }
        int start = GameScenes.StartIndex(options.Scene);
        try
        {
            return DesktopRunner.Run(building, window, Console.Error, h =>
            {
                h.MakeCurrent();
                // The command line's level holds for this run only; otherwise the settings' choice.
                if (options.Quality is null) GraphicsQuality.Of(h).requested = QualityPreference.Stored();
                if (options.Replaying is { } r) h.Screen.hasMouse = r.Run.HasMouse;
                h.Scenes.LoadScene(start);
            });
        }
        finally
        {
            if (building.IsCompletedSuccessfully)
            {
                RunRecording.Finish(building.Result, error);
                building.Result.TryGet<LevelTally>()?.Dispose();
            }
        }
    }

    /// <summary>
    /// How the window runs for these options. A run that can pause still stops for a lost focus,
    /// except one taking a screenshot (its picture is taken at the game time asked for even with the
    /// window in the background) and one played by a built-in player, which needs no focus to play.
    /// </summary>
    internal static DesktopOptions WindowOptionsFor(GameOptions options)
        => new()
        {
            Width = options.Window?.Width ?? DesktopOptions.DefaultWidth,
            Height = options.Window?.Height ?? DesktopOptions.DefaultHeight,
            ScreenshotPath = options.Screenshot,
            ScreenshotAt = options.ScreenshotAt,
            QuitAfterSeconds = options.Seconds,
            Quality = options.Quality ?? RenderQuality.Auto,
            Title = GameSetup.ApplicationName,
            IconPath = Path.Join(AppContext.BaseDirectory, "assets", "icon.png"),
            LibraryInfo = options.VerboseAll,
            PauseWhenUnfocused = options.CanPause && options.Screenshot is null && options.Autoplay is null && options.Replaying is null,
            // A picture taken at a game time is the same picture on every run, and is taken as soon
            // as the machine can draw its way there.
            FixedStep = options.FixedStep || options.Screenshot is not null,
            TargetFps = options.Screenshot is not null ? 0 : DesktopOptions.DefaultFps,
            VSync = options.Screenshot is null,
        };
}
