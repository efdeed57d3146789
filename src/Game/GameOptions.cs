// What the command line asked for. Subsystems that add options (--window WxH, --screenshot FILE
// --at S, --ads, --scene) add a property here and the option in
// GameCommandLine; the record is registered with the host, so any component can read it.
namespace Summitstride;

public sealed record GameOptions
{
    /// <summary>--data-dir: the folder for the save file and preferences instead of the per-user one.</summary>
    public string? DataDir { get; init; }

    /// <summary>--seed: seed of the game's random numbers; null for a fresh seed each start.</summary>
    public int? Seed { get; init; }

    /// <summary>--headless: no window; fixed 1/60 s frames as fast as possible.</summary>
    public bool Headless { get; init; }

    /// <summary>--seconds: quit after this much game time; null to run until asked to quit.</summary>
    public float? Seconds { get; init; }

    /// <summary>--lang: the device language to report instead of the system's ("Chinese", "Arabic", "English", ...).</summary>
    public string? Lang { get; init; }

    /// <summary>--verbose: the engine's own diagnostics on standard error.</summary>
    public bool Verbose { get; init; }

    /// <summary>--verbose all: the window library's info lines too (one per texture, shader, ...).</summary>
    public bool VerboseAll { get; init; }

    /// <summary>--autoplay: a built-in player plays through the controls; null for a person.</summary>
    public PlayStyle? Autoplay { get; init; }

    /// <summary>--levels: quit after this many finished levels (a collected win or a retried loss).</summary>
    public int? Levels { get; init; }

    /// <summary>--report: the file that gets one JSON line per finished level.</summary>
    public string? Report { get; init; }

    /// <summary>--window WxH: the window's size in pixels; null for the portrait default 540 x 960.</summary>
    public (int Width, int Height)? Window { get; init; }

    /// <summary>--screenshot FILE: save the window's picture as PNG once game time reaches ScreenshotAt.</summary>
    public string? Screenshot { get; init; }

    /// <summary>--at S: the game time of the screenshot, in seconds.</summary>
    public float ScreenshotAt { get; init; } = 1f;

    /// <summary>--quality low|high: the picture's quality level; null for the settings' choice (automatic unless the player chose).</summary>
    public RenderQuality? Quality { get; init; }

    /// <summary>--frame-stats FILE: the CSV file that gets one line per presented frame.</summary>
    public string? FrameStats { get; init; }

    /// <summary>--scene NAME: open a named scene instead of the game ("showcase").</summary>
    /// <summary>--keys: keys pressed at given game times (for looking at screens without a hand on the keyboard).</summary>
    public KeyPress[]? Keys { get; init; }

    public string? Scene { get; init; }

    /// <summary>
    /// Whether the player can pause (P, a pad's Start, the window losing the focus). Not in a headless
    /// run, where nobody sees the card or can go on, nor in a --seconds run, which must reach its end.
    /// </summary>
    public bool CanPause => PausesAsRecorded ?? (!Headless && Seconds is null);

    /// <summary>A replay pauses where its recorded run did: a window's P and Start pause a headless replay of it too.</summary>
    internal bool? PausesAsRecorded { get; init; }

    /// <summary>--fixed-step: the window steps exactly 1/60 s of game time per frame, as a headless run does.</summary>
    public bool FixedStep { get; init; }

    /// <summary>--record FILE: write the run's seed, options and every input event to FILE.</summary>
    public string? Record { get; init; }

    /// <summary>--replay FILE: play a recording back instead of taking input.</summary>
    public string? Replay { get; init; }

    /// <summary>The recording of --replay, read and checked before the run (its seed, language and ads hold).</summary>
    internal Engine.Input.Recording.InputRecording? Replaying { get; init; }

    /// <summary>
    /// Keep this run's input, and the one before, in the data folder. The game does for a person's own
    /// play in the window: not for a replay, a built-in player or a run that records to a file of its own.
    /// </summary>
    public bool KeepInput { get; init; }

    /// <summary>A person plays in the window: the game keeps the input of the session.</summary>
    public bool PersonAtTheWindow => !Headless && Replay is null && Record is null && Autoplay is null && Scene is null;

    /// <summary>The --ads text as given, kept with a recording so its replay asks the same of the networks.</summary>
    public string? AdsSpec { get; init; }

    /// <summary>--ads SPEC: how the simulated ad networks behave; null for the default (every request fills, ads watched to the end).</summary>
    public Engine.Ads.AdKitSettings? Ads { get; init; }
}
