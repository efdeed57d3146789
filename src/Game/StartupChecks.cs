// What the command line asked for that cannot work, said before anything runs: a screenshot that
// will never be taken, frame figures of a run that presents no frames, a file or folder that cannot
// be used, are refused (exit code 2); a --lang the game does not know is played in English, and said so once.
using Engine.Device;

namespace Summitstride;

internal static class StartupChecks
{
    public static string? ScreenshotProblem(GameOptions o)
    {
        if (o.Screenshot is null) return null;
        if (o.Headless) return "--screenshot needs the window: a --headless run draws nothing to take a picture of";
        if (o.Seconds is { } end && o.ScreenshotAt > end)
            return $"--screenshot at --at {o.ScreenshotAt:0.###} s is never taken: the game quits at --seconds {end:0.###} s";
        return null;
    }

    public static string? FrameStatsProblem(GameOptions o)
        => o.FrameStats is not null && o.Headless
            ? "--frame-stats needs the window: a --headless run presents no frames to measure"
            : null;

    /// <summary>The first option naming a file or folder that cannot be used, in words; null when all can.</summary>
    public static string? FileProblem(GameOptions o)
        => (o.DataDir is { } dir ? FileOption.CannotHoldData("--data-dir", dir) : NoDataFolder())
            ?? (o.Report is { } report ? FileOption.CannotWrite("--report", report) : null)
            ?? (o.FrameStats is { } stats ? FileOption.CannotWrite("--frame-stats", stats) : null)
            ?? (o.Screenshot is { } shot ? FileOption.CannotWrite("--screenshot", shot) : null);

    /// <summary>Why the per-user data folder cannot be worked out (no home folder), or null.</summary>
    private static string? NoDataFolder()
    {
        try
        {
            Engine.Storage.DataFolder.PlatformRoot();
            return null;
        }
        catch (Engine.Storage.DataFolderUnavailableException e)
        {
            return $"the game has no folder to keep progress in: {e.Message}; name one with --data-dir DIR";
        }
    }

    public static string? LanguageNote(GameOptions o)
    {
        if (string.IsNullOrWhiteSpace(o.Lang)) return null;
        var device = new DeviceLanguage(locale: "C") { Override = o.Lang };
        return device.SystemLanguage == SystemLanguage.Unknown
            ? $"--lang {o.Lang.Trim()}: not a language name or code the game knows (Chinese, Arabic, English, French, zh_CN, ...); playing in English"
            : null;
    }
}
