// The game's command line: each option, its help text and its checks, turned into GameOptions.
using System.CommandLine;
using System.Globalization;

namespace Summitstride;

/// <summary>
/// Turns the argument list into one GameOptions value and hands it to the game's run function, or
/// refuses it with a message and an exit code. The static constructor hangs parsers and validators
/// on the option objects, Build puts those objects on a root command, and Parse applies that
/// command to the arguments. When the caller invokes the result, the action set in Build makes the
/// checks that need several values or a parsed ads spec, and only then calls run. A refusal in that
/// action writes one line to the error writer and returns BadOptionExitCode.
/// </summary>
internal static class GameCommandLine
{
    /// <summary>Exit code of a run refused for a bad option, before anything plays.</summary>
    public const int BadOptionExitCode = 2;

    /// <summary>
    /// Longest game time --seconds and --at take: about 28 hours. Game time is read as a 32-bit
    /// float, which past this steps in more than a hundredth of a second and blurs every timer.
    /// </summary>
    public const float MaxSeconds = 100_000f;

    private static readonly Option<string?> DataDir = new("--data-dir")
    {
        Description = "Keep the save file and preferences in DIR instead of the per-user data folder",
        HelpName = "DIR",
    };

    /// <summary>
    /// Nullable, as the other number options are, so that an absent option (null) stays distinct
    /// from a given value such as 0.
    /// </summary>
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

    /// <summary>
    /// ZeroOrOne lets the option stand alone. A bare --verbose then has a result but a null value,
    /// which is why Read looks at the two separately.
    /// </summary>
    private static readonly Option<string?> Verbose = new("--verbose")
    {
        Description = "Print the engine's diagnostics (warnings, timings) to standard error; \"all\" adds the window library's info lines",
        HelpName = "all",
        Arity = ArgumentArity.ZeroOrOne,
    };

    private static readonly Option<PlayStyle?> Autoplay = new("--autoplay")
    {
        Description = "Let a built-in player play: perfect, sloppy or idle (perfect also watches the ads for the double reward and for springs)",
        HelpName = "perfect|sloppy|idle",
    };

    private static readonly Option<int?> Levels = new("--levels")
    {
        Description = "Quit after N finished levels (a collected win or a retried loss)",
        HelpName = "N",
    };

    private static readonly Option<string?> Report = new("--report")
    {
        Description = "Write one JSON line per finished level to FILE",
        HelpName = "FILE",
    };

    /// <summary>
    /// A tuple has no built-in conversion from text, so this option depends on the CustomParser set
    /// in the static constructor.
    /// </summary>
    private static readonly Option<(int, int)?> Window = new("--window")
    {
        Description = "Size of the window in pixels, for example 540x960 (the default) or 1080x1920",
        HelpName = "WxH",
    };

    private static readonly Option<string?> Screenshot = new("--screenshot")
    {
        Description = "Save the window's picture as a PNG file at the game time given by --at",
        HelpName = "FILE",
    };

    /// <summary>
    /// The default of 1 second is not set here: Read puts it in when the value is null.
    /// </summary>
    private static readonly Option<float?> At = new("--at")
    {
        Description = "Game time in seconds of the --screenshot (1 by default)",
        HelpName = "S",
    };

    private static readonly Option<string?> SceneName = new("--scene")
    {
        Description = "Open a named scene instead of the game: showcase, showcase-world or guide",
        HelpName = "NAME",
    };

    private static readonly Option<RenderQuality?> Quality = new("--quality")
    {
        Description = "Quality of the picture: low (no edge smoothing, for software renderers) or high; chosen from the graphics driver without it",
        HelpName = "low|high",
    };

    private static readonly Option<string?> FrameStats = new("--frame-stats")
    {
        Description = "Write one CSV line per presented frame to FILE (time, phase, frame, update and render times, draws, triangles, bytes allocated)",
        HelpName = "FILE",
    };

    /// <summary>
    /// Kept as raw text. TryReadAds parses it after the command line itself has been accepted, so a
    /// bad spec is refused by Build's action and not as a parse error.
    /// </summary>
    private static readonly Option<string?> Ads = new("--ads")
    {
        Description = "How the simulated ad networks behave: comma-separated key=value pairs of fill (share of requests "
            + "that fill, 0 to 1), latency (seconds to fill or fail), fail (share of loads that fail, 0 to 1), "
            + "close (full: watched to the end; early: closed as soon as the close control shows; or the share closed early) "
            + "and seconds (an ad's length), e.g. fill=0.9,latency=0.5,fail=0.1,close=early,seconds=5 "
            + "(default: every request fills after 0.5 s, 5 s ads watched to the end)",
        HelpName = "SPEC",
    };

    /// <summary>
    /// The whole list is one argument, split by KeyPress.TryParseList, so it must be written
    /// without spaces or be quoted.
    /// </summary>
    private static readonly Option<KeyPress[]?> Keys = new("--keys")
    {
        Description = "Press keys at given game times, as a player would, e.g. 4:Tab,4.5:Enter (key names as the engine gives them: Up, Down, Tab, Enter, Escape, A, Digit1, ...)",
        HelpName = "T:KEY,...",
    };

    private static readonly Option<bool> FixedStep = new("--fixed-step")
    {
        Description = "Step the window exactly 1/60 s of game time per frame whatever the clock says, so the same arguments give the same frames (--screenshot always does)",
    };

    private static readonly Option<string?> Record = new("--record")
    {
        Description = "Write the run's seed, options and every input event to FILE, for --replay",
        HelpName = "FILE",
    };

    private static readonly Option<string?> Replay = new("--replay")
    {
        Description = "Play a recording made with --record (or a kept session) back, headless or in the window; its seed, language and ads hold, and the save goes to --data-dir or a throwaway folder",
        HelpName = "FILE",
    };

    /// <summary>
    /// Build registers exactly these options and Given searches them by name, so a new option must
    /// be added here as well as declared. Static fields are initialised from top to bottom: the
    /// array has to stay below the options, or it would capture nulls.
    /// </summary>
    private static readonly Option[] All = [DataDir, Seed, Headless, Seconds, Lang, Verbose, Autoplay, Levels, Report, Window, Screenshot, At, SceneName, Ads, Quality, FrameStats, FixedStep, Record, Replay, Keys];

    /// <summary>
    /// Runs once, after the field initialisers, so the options exist and carry their checks before
    /// any method here uses them. A CustomParser replaces the library's conversion and explains a
    /// bad value in the game's own words; the null it returns after AddError is only a filler,
    /// since the error already fails the parse. A validator checks a value that the library has
    /// converted.
    /// </summary>
    static GameCommandLine()
    {
        Seed.CustomParser = r =>
        {
            // Only digits with an optional leading sign pass, whatever the system's culture: -7 is
            // a seed, while 4.0, 1,000 and a number too large for an int are refused.
            if (r.Tokens.Count == 1 && int.TryParse(r.Tokens[0].Value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int n)) return n;
            r.AddError("--seed needs a whole number, such as 42: the seed of the random numbers, so the same seed and input replay a run");
            return null;
        };
        Verbose.Validators.Add(r =>
        {
            // Null is the bare --verbose and passes. The comparison is case-sensitive, so ALL is
            // refused.
            var v = r.GetValueOrDefault<string?>();
            if (v is not null && v != "all") r.AddError("--verbose takes nothing, or \"all\" to add the window library's info lines");
        });
        DataDir.Validators.Add(r =>
        {
            // Tests only the form of the path: not blank, and no character the platform forbids in
            // paths. Nothing here looks at the disk.
            var v = r.GetValueOrDefault<string?>();
            if (string.IsNullOrWhiteSpace(v) || v.IndexOfAny(Path.GetInvalidPathChars()) >= 0)
                r.AddError("--data-dir needs a folder path");
        });
        Window.CustomParser = r =>
        {
            // The range is not tested here but left to TryParseSize, so the numbers in the message
            // below have to be kept in step with it.
            if (r.Tokens.Count == 1 && Engine.Desktop.Window.DesktopOptions.TryParseSize(r.Tokens[0].Value, out int w, out int h)) return (w, h);
            r.AddError("--window needs a size such as 540x960 (64 to 16384 pixels a side)");
            return null;
        };
        At.CustomParser = r =>
        {
            // Zero is allowed, unlike for --seconds. The range test also stops NaN and Infinity,
            // which float.TryParse accepts as text: comparisons with NaN are false, and Infinity
            // is above MaxSeconds.
            if (r.Tokens.Count == 1
                && float.TryParse(r.Tokens[0].Value, NumberStyles.Float, CultureInfo.InvariantCulture, out float s)
                && s is >= 0 and <= MaxSeconds)
                return s;
            r.AddError($"--at needs a time in seconds, from 0 to {MaxSeconds:0}");
            return null;
        };
        SceneName.Validators.Add(r =>
        {
            // The test and the listed names both come from GameScenes, but the option's help text
            // spells the names out by hand and needs its own edit when a scene is added.
            var v = r.GetValueOrDefault<string?>();
            if (v is not null && !GameScenes.IsNamedScene(v)) r.AddError($"--scene knows: {string.Join(", ", GameScenes.NamedScenes)}");
        });
        Seconds.CustomParser = r =>
        {
            // Exponents are accepted, so 1e5 gives 100000, the largest value that passes, while 0
            // and -1 fail the lower bound.
            if (r.Tokens.Count == 1
                && float.TryParse(r.Tokens[0].Value, NumberStyles.Float, CultureInfo.InvariantCulture, out float s)
                && s is > 0 and <= MaxSeconds)
                return s;
            r.AddError($"--seconds needs a positive number of seconds, at most {MaxSeconds:0} (about 28 hours)");
            return null;
        };
        Autoplay.CustomParser = r =>
        {
            if (r.Tokens.Count == 1 && PlayStyles.TryParse(r.Tokens[0].Value, out var style)) return style;
            r.AddError("--autoplay needs one of: " + string.Join(", ", PlayStyles.Names));
            return null;
        };
        Keys.CustomParser = r =>
        {
            if (r.Tokens.Count == 1 && KeyPress.TryParseList(r.Tokens[0].Value, out var presses)) return presses;
            r.AddError("--keys needs presses like 4:Tab,4.5:Enter (a time in seconds and a key's name)");
            return null;
        };
        Levels.CustomParser = r =>
        {
            // NumberStyles.None takes digits alone, so +3, -3 and 3.0 fail to parse; 0 parses and
            // is then refused by n > 0.
            if (r.Tokens.Count == 1
                && int.TryParse(r.Tokens[0].Value, NumberStyles.None, CultureInfo.InvariantCulture, out int n) && n > 0)
                return n;
            r.AddError("--levels needs a positive whole number");
            return null;
        };
        Quality.CustomParser = r =>
        {
            // Auto is refused even when it parses: leaving the option out is the way to have the
            // quality chosen from the driver.
            if (r.Tokens.Count == 1 && GraphicsQuality.TryParse(r.Tokens[0].Value, out var q) && q != RenderQuality.Auto) return q;
            r.AddError("--quality needs low or high");
            return null;
        };
        FrameStats.Validators.Add(r =>
        {
            var v = r.GetValueOrDefault<string?>();
            if (string.IsNullOrWhiteSpace(v) || v.IndexOfAny(Path.GetInvalidPathChars()) >= 0)
                r.AddError("--frame-stats needs a file path");
        });
        // One check serves both options because the message takes its name from the result, giving
        // --record or --replay as the case may be.
        foreach (var file in new[] { Record, Replay })
            file.Validators.Add(r =>
            {
                var v = r.GetValueOrDefault<string?>();
                if (string.IsNullOrWhiteSpace(v) || v.IndexOfAny(Path.GetInvalidPathChars()) >= 0)
                    r.AddError($"{r.Option.Name} needs a file path");
            });
        Report.Validators.Add(r =>
        {
            var v = r.GetValueOrDefault<string?>();
            if (string.IsNullOrWhiteSpace(v) || v.IndexOfAny(Path.GetInvalidPathChars()) >= 0)
                r.AddError("--report needs a file path");
        });
    }

    /// <summary>Parses the arguments for <paramref name="run"/>. A bad option is answered by its own message
    /// on standard error alone: the help text after it would bury that line and spill onto standard output,
    /// which carries only the game's log.</summary>
    public static ParseResult Parse(string[] args, Func<GameOptions, int> run)
    {
        // Nothing is run yet: run is called only from the action, once the caller invokes the
        // returned result.
        var parsed = Build(run).Parse(args);
        // The action has this type only when parsing failed, so a good command line, --help and
        // --version are left as they are.
        if (parsed.Action is System.CommandLine.Invocation.ParseErrorAction onError) onError.ShowHelp = false;
        return parsed;
    }

    /// <summary>
    /// Each call makes a new root command around the same shared option objects. The steps of its
    /// action are ordered: every refusal comes before run, and the exit code is run's own once it
    /// is reached.
    /// </summary>
    public static RootCommand Build(Func<GameOptions, int> run)
    {
        var root = new RootCommand("Summitstride: stop the slider, jump onto the pole, keep the rhythm and ride it down.");
        foreach (var o in All) root.Options.Add(o);
        // The built-in --version reads the entry assembly, which is not the game's under a test host.
        root.Options.OfType<VersionOption>().Single().Action = new PrintVersion();
        root.SetAction(result =>
        {
            // The invocation's own writer is used instead of Console.Error, so a caller that
            // configures another writer receives these messages.
            var error = result.InvocationConfiguration.Error;
            // Must be tested apart from Read, which drops the problem text and turns an unreadable
            // spec into null, the same as no spec at all.
            if (!TryReadAds(result, out var ads, out string adsProblem))
            {
                error.WriteLine(adsProblem);
                return BadOptionExitCode;
            }
            var options = Read(result) with { Ads = ads };
            // The second check runs only if the first finds nothing, so at most one problem is
            // printed.
            if ((StartupChecks.ScreenshotProblem(options) ?? StartupChecks.FrameStatsProblem(options)) is { } problem)
            {
                error.WriteLine(problem);
                return BadOptionExitCode;
            }
            // Takes the options by reference, so the language note and run below work with
            // whatever it leaves in them.
            if (!RecordingOptions.TryApply(result, ref options, out string why))
            {
                error.WriteLine(why);
                return BadOptionExitCode;
            }
            // A note is not a refusal: it is printed and the run goes on.
            if (StartupChecks.LanguageNote(options) is { } note) error.WriteLine(note);
            return run(options);
        });
        return root;
    }

    private sealed class PrintVersion : System.CommandLine.Invocation.SynchronousCommandLineAction
    {
        public override int Invoke(ParseResult parseResult)
        {
            parseResult.InvocationConfiguration.Output.WriteLine(GameVersion.Text);
            return 0;
        }
    }

    /// <summary>
    /// Copies values without reporting problems, and options left out become null or false, except
    /// ScreenshotAt. For --verbose, presence sets Verbose and the word "all" sets VerboseAll too.
    /// Keys is read only if it has a result, so its absence stays null and does not depend on the
    /// library's default for an array.
    /// </summary>
    public static GameOptions Read(ParseResult r) => new()
    {
        DataDir = r.GetValue(DataDir),
        Seed = r.GetValue(Seed),
        Headless = r.GetValue(Headless),
        Seconds = r.GetValue(Seconds),
        Lang = r.GetValue(Lang),
        Verbose = r.GetResult(Verbose) is not null,
        VerboseAll = r.GetValue(Verbose) == "all",
        Autoplay = r.GetValue(Autoplay),
        Levels = r.GetValue(Levels),
        Report = r.GetValue(Report),
        Window = r.GetValue(Window),
        Screenshot = r.GetValue(Screenshot),
        ScreenshotAt = r.GetValue(At) ?? 1f,
        Scene = r.GetValue(SceneName),
        Quality = r.GetValue(Quality),
        FrameStats = r.GetValue(FrameStats),
        Ads = TryReadAds(r, out var ads, out _) ? ads : null,
        AdsSpec = r.GetValue(Ads),
        FixedStep = r.GetValue(FixedStep),
        Record = r.GetValue(Record),
        Replay = r.GetValue(Replay),
        Keys = r.GetResult(Keys) is null ? null : r.GetValue(Keys),
    };

    /// <summary>Whether the option was written on the command line (not merely defaulted).</summary>
    public static bool Given(ParseResult r, string name) => r.GetResult(All.First(o => o.Name == name)) is { Implicit: false };

    /// <summary>
    /// Has three outcomes: no spec gives true with null settings, a readable spec gives true with
    /// the settings, and an unreadable one gives false with the parser's message in error. Callers
    /// must therefore not take null settings alone for a failure.
    /// </summary>
    private static bool TryReadAds(ParseResult r, out Engine.Ads.AdKitSettings? ads, out string error)
    {
        ads = null;
        error = "";
        if (r.GetValue(Ads) is not { } spec) return true;
        if (!Engine.Ads.AdKitSettings.TryParse(spec, out var parsed, out error)) return false;
        ads = parsed;
        return true;
    }
}
