// Runs a configured game: headless (fixed frames as fast as possible) or in the desktop window.
using Engine.Desktop.Window;
using Engine.Hosting;

namespace Summitstride;

public static class GameRunner
{
    public static int Run(GameOptions options) => Run(options, Console.Error);

    /// <summary>Exit code of a run that ended with progress it could not keep: the last save (or preferences write) did not reach the disk.</summary>
    public const int NothingKeptExitCode = 3;

    /// <param name="error">Where a refusal to start is explained.</param>
    public static int Run(GameOptions options, TextWriter error)
    {
        // Checked before anything runs, like every other bad option: a run whose report or frame
        // figures cannot be written would play on and leave nothing behind, and a screenshot would
        // be lost at its moment.
        if (StartupChecks.FileProblem(options) is { } problem)
        {
            error.WriteLine(problem);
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
    /// <returns>0, or <see cref="NothingKeptExitCode"/> when the run ends with progress not saved.</returns>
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
        return ExitCodeOf(host);
    }

    /// <summary>
    /// What the run's end tells a script: 0 when everything the run changed is on the disk, or
    /// <see cref="NothingKeptExitCode"/> when the last save or preferences write failed (the player
    /// was told when it first failed, on screen and on standard error).
    /// </summary>
    internal static int ExitCodeOf(EngineHost host)
        => SaveFileState.Of(host).Failure is not null || host.TryGet<Engine.Storage.Preferences>()?.LastWriteFailed == true
            ? NothingKeptExitCode
            : 0;

    /// <summary>
    /// Builds the host on a worker thread while the window opens (nothing of the window is touched by
    /// the host's set-up), then loads the first scene and runs on real time.
    /// </summary>
    private static int RunWindowed(GameOptions options, TextWriter error)
    {
        using var stats = options.FrameStats is { } file ? new FrameStatsFile(file) : null;
        var building = Task.Run(() => GameSetup.CreateHost(options));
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
            int code = DesktopRunner.Run(building, window, Console.Error, h =>
            {
                h.MakeCurrent();
                // The command line's level holds for this run only; otherwise the settings' choice.
                if (options.Quality is null) GraphicsQuality.Of(h).requested = QualityPreference.Stored();
                if (options.Replaying is { } r) h.Screen.hasMouse = r.Run.HasMouse;
                h.Scenes.LoadScene(start);
            });
            return code == 0 && building.IsCompletedSuccessfully ? ExitCodeOf(building.Result) : code;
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
