// The game's command line: each option, its help text and its checks, turned into GameOptions.
using System.CommandLine;
using System.Globalization;

namespace Summitstride;

internal static class GameCommandLine
{
    private static readonly Option<string?> DataDir = new("--data-dir")
    {
        Description = "Keep the save file and preferences in DIR instead of the per-user data folder",
        HelpName = "DIR",
    };

    private static readonly Option<int?> Seed = new("--seed")
    {
        Description = "Seed of the random numbers (the same seed and input replay a run)",
        HelpName = "N",
    };

    private static readonly Option<bool> Headless = new("--headless")
    {
        Description = "Run without a window, stepping fixed 1/60 s frames as fast as possible",
    };

    private static readonly Option<float?> Seconds = new("--seconds")
    {
        Description = "Quit after S seconds of game time",
        HelpName = "S",
    };

    private static readonly Option<string?> Lang = new("--lang")
    {
        Description = "Device language to use instead of the system's (Chinese, Arabic, English, French, ...)",
        HelpName = "NAME",
    };

    private static readonly Option<bool> Verbose = new("--verbose")
    {
        Description = "Print the engine's diagnostics (warnings, timings) to standard error",
    };

    // Later options (--window, --screenshot/--at, --autoplay, --levels, --report, --ads, --scene) join this list.
    private static readonly Option[] All = [DataDir, Seed, Headless, Seconds, Lang, Verbose];

    static GameCommandLine()
    {
        DataDir.Validators.Add(r =>
        {
            var v = r.GetValueOrDefault<string?>();
            if (string.IsNullOrWhiteSpace(v) || v.IndexOfAny(Path.GetInvalidPathChars()) >= 0)
                r.AddError("--data-dir needs a folder path");
        });
        Seconds.CustomParser = r =>
        {
            if (r.Tokens.Count == 1
                && float.TryParse(r.Tokens[0].Value, NumberStyles.Float, CultureInfo.InvariantCulture, out float s)
                && float.IsFinite(s) && s > 0)
                return s;
            r.AddError("--seconds needs a positive number of seconds");
            return null;
        };
    }

    public static RootCommand Build(Func<GameOptions, int> run)
    {
        var root = new RootCommand("Summitstride: stop the slider, jump onto the pole, keep the rhythm and ride it down.");
        foreach (var o in All) root.Options.Add(o);
        root.SetAction(result => run(Read(result)));
        return root;
    }

    public static GameOptions Read(ParseResult r) => new()
    {
        DataDir = r.GetValue(DataDir),
        Seed = r.GetValue(Seed),
        Headless = r.GetValue(Headless),
        Seconds = r.GetValue(Seconds),
        Lang = r.GetValue(Lang),
        Verbose = r.GetValue(Verbose),
    };
}
