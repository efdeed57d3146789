/*
 * Checks how command-line arguments become GameOptions, and how unusable ones are turned away
 * before anything plays. The parsing tests give GameCommandLine a callback in place of the game,
 * so a captured options object or a flag shows whether a run would have started. The tests of
 * paths go through GameRunner.Run and then look at the disk for a save file or a folder that
 * should not be there. A full run is made in two ways: by Program.Main inside the test process,
 * and by a child process where the real standard error and exit code matter.
 */
using System.CommandLine;
using Engine.Storage;
using Game.Tests.Support;
using Summitstride;

namespace Game.Tests.Behavior;

public class CommandLineTests
{
    [Fact]
    public void A_short_headless_run_leaves_a_fresh_save_and_the_first_run_marker()
    {
        // Its data folder is passed to the run below, so the save and the preferences are written
        // there and can be read back.
        using var game = new TestGame();

        // The loading screen takes three seconds before the game scene (and its first save) arrives.
        int code = Program.Main(["--headless", "--seconds", "4", "--data-dir", game.DataDir, "--seed", "3"]);

        Assert.Equal(0, code);
        var saved = game.ReadSaveFile();
        Assert.Equal(0, saved.levelNum);
        Assert.Equal(0, saved.coinNum);
        // The preferences are opened anew from the file, so this sees what the run wrote to disk,
        // not something left in memory.
        Assert.Equal(1, new Preferences(game.PreferencesFile).GetInt("New"));
    }

    /// <summary>
    /// Arguments, and the whole options object they must give. The objects are compared by value,
    /// so an option that a row does not name must keep its default. The rows also hold edge cases:
    /// "HIGH" is read whatever its case, "--verbose all" sets both verbose flags, and "--at 3" is
    /// still allowed in a run of 3 seconds.
    /// </summary>
    public static TheoryData<string[], GameOptions> Parsed => new()
    {
        { [], new GameOptions() },
        { ["--headless", "--seconds", "2.5"], new GameOptions { Headless = true, Seconds = 2.5f } },
        { ["--data-dir", "saves", "--seed", "-4", "--lang", "Arabic", "--verbose"], new GameOptions { DataDir = "saves", Seed = -4, Lang = "Arabic", Verbose = true } },
        { ["--autoplay", "sloppy", "--levels", "20", "--report", "run.jsonl"], new GameOptions { Autoplay = PlayStyle.Sloppy, Levels = 20, Report = "run.jsonl" } },
        { ["--autoplay", "perfect"], new GameOptions { Autoplay = PlayStyle.Perfect } },
        { ["--autoplay", "idle"], new GameOptions { Autoplay = PlayStyle.Idle } },
        { ["--window", "1080x1920", "--screenshot", "shot.png", "--at", "2.5"], new GameOptions { Window = (1080, 1920), Screenshot = "shot.png", ScreenshotAt = 2.5f } },
        { ["--scene", "showcase", "--screenshot", "a.png"], new GameOptions { Scene = "showcase", Screenshot = "a.png" } },
        { ["--quality", "low", "--frame-stats", "frames.csv"], new GameOptions { Quality = RenderQuality.Low, FrameStats = "frames.csv" } },
        { ["--quality", "HIGH"], new GameOptions { Quality = RenderQuality.High } },
        { ["--verbose", "all", "--seed", "42"], new GameOptions { Verbose = true, VerboseAll = true, Seed = 42 } },
        { ["--screenshot", "a.png", "--seconds", "3", "--at", "3"], new GameOptions { Screenshot = "a.png", Seconds = 3, ScreenshotAt = 3 } },
        { ["--scene", "guide"], new GameOptions { Scene = "guide" } },
        { ["--ads", "fill=0.9,latency=0.5,fail=0.1,close=early,seconds=5"],
            new GameOptions { Ads = new Engine.Ads.AdKitSettings { Fill = 0.9, Latency = 0.5f, Fail = 0.1, EarlyClose = 1, Seconds = 5f }, AdsSpec = "fill=0.9,latency=0.5,fail=0.1,close=early,seconds=5" } },
    };

    /// <summary>
    /// Each row breaks the spec in one way: a value out of range, a value that is not a number or a
    /// known word, a key that does not exist, or a part without "=". The second argument is the
    /// piece of the message that tells the player which it was.
    /// </summary>
    [Theory]
    [InlineData("fill=2", "fill")]
    [InlineData("latency=soon", "latency")]
    [InlineData("close=maybe", "close")]
    [InlineData("speed=1", "unknown key")]
    [InlineData("fill", "key=value")]
    public void A_bad_ads_spec_is_refused_with_exit_code_2_and_says_why(string spec, string reason)
    {
        var (code, error, ran) = Invoke("--ads", spec);
        Assert.Equal(2, code);
        Assert.False(ran);
        Assert.Contains("--ads", error);
        Assert.Contains(reason, error);
    }

    [Theory]
    [MemberData(nameof(Parsed))]
    public void Options_are_read_into_the_game_options(string[] args, GameOptions expected)
    {
        // Stays null unless the callback is reached, so a refused command line cannot pass as
        // default options, even for the row without arguments.
        GameOptions? got = null;
        int code = GameCommandLine.Build(o => { got = o; return 0; }).Parse(args).Invoke();
        Assert.Equal(0, code);
        Assert.Equal(expected, got);
    }

    /// <summary>
    /// Covers missing and empty values, wrong types, numbers out of range and unknown names.
    /// "--autoplay Perfect" is here because its names are matched by exact case, unlike those of
    /// --quality, and "--quality 1" because a number does not stand for a name. "0x960" has the
    /// right form but no width.
    /// </summary>
    [Theory]
    [InlineData("--seconds", "0")]
    [InlineData("--seconds", "-1")]
    [InlineData("--seconds", "soon")]
    [InlineData("--seed", "x")]
    [InlineData("--data-dir", "")]
    [InlineData("--autoplay", "Perfect")]
    [InlineData("--autoplay", "clever")]
    [InlineData("--autoplay")]
    [InlineData("--levels", "0")]
    [InlineData("--levels", "2.5")]
    [InlineData("--levels", "-3")]
    [InlineData("--report", "")]
    [InlineData("--no-such-option")]
    [InlineData("--window", "540")]
    [InlineData("--window", "0x960")]
    [InlineData("--at", "-1")]
    [InlineData("--scene", "nowhere")]
    [InlineData("--quality", "medium")]
    [InlineData("--quality", "auto")]
    [InlineData("--quality", "1")]
    [InlineData("--frame-stats", "")]
    [InlineData("--verbose", "loud")]
    public void Bad_options_are_refused_before_anything_runs(params string[] args)
    {
        bool ran = false;
        var output = new StringWriter();
        var error = new StringWriter();
        // The two writers take the place of the console, so the test can read what the player
        // would see.
        int code = GameCommandLine.Parse(args, _ => { ran = true; return 0; })
            .Invoke(new InvocationConfiguration { Output = output, Error = error });
        Assert.NotEqual(0, code);
        Assert.False(ran);
        // The reason on standard error, with no help text after it to bury it.
        Assert.NotEqual("", error.ToString().Trim());
        // Both streams are joined, so help text printed on either one fails the test.
        Assert.DoesNotContain("Usage:", error.ToString() + output);
    }

    [Theory]
    [InlineData("a folder")]
    [InlineData("inside a missing folder")]
    public void A_report_that_cannot_be_written_is_refused_with_exit_2_before_anything_plays(string where)
    {
        using var game = new TestGame();
        // Neither path can be opened as a file: the first is an existing folder, and the second
        // lies under folders that do not exist.
        string report = where == "a folder" ? game.DataDir : Path.Join(game.DataDir, "no", "such", "run.jsonl");
        var error = new StringWriter();

        int code = GameRunner.Run(new GameOptions { Headless = true, Seconds = 4, DataDir = game.DataDir, Report = report }, error);

        Assert.Equal(2, code);
        Assert.StartsWith($"--report cannot write to {report}: ", error.ToString());
        // The short run at the top of this class leaves a save after the same 4 seconds, so a
        // missing save file shows that the game did not play.
        Assert.False(File.Exists(game.SaveFile));
    }

    /// <summary>
    /// Goes through Program.Main, because the test of bad options above asks only for a code other
    /// than 0. The data folder exists, which leaves "--seconds 0" as the one fault.
    /// </summary>
    [Fact]
    public void Bad_options_exit_with_2()
        => Assert.Equal(2, Program.Main(["--seconds", "0", "--data-dir", Path.GetTempPath()]));

    [Fact]
    public void Help_lists_every_option()
    {
        var output = new StringWriter();
        // The callback returns 1, so an exit code of 0 can only come from the help and not from a
        // run.
        int code = GameCommandLine.Build(_ => 1).Parse(["--help"]).Invoke(new InvocationConfiguration { Output = output });
        Assert.Equal(0, code);
        foreach (var option in new[] { "--data-dir", "--seed", "--headless", "--seconds", "--lang", "--verbose", "--autoplay", "--levels", "--report", "--window", "--screenshot", "--at", "--scene", "--ads", "--quality", "--frame-stats", "--help" })
            Assert.Contains(option, output.ToString());
    }

    /// <summary>
    /// Parses and invokes the arguments with a callback that only notes it was reached. A refusal
    /// shows as a code other than 0 with ran false; a command line that is accepted gives code 0,
    /// with any warning in the error text.
    /// </summary>
    private static (int code, string error, bool ran) Invoke(params string[] args)
    {
        bool ran = false;
        var error = new StringWriter();
        int code = GameCommandLine.Build(_ => { ran = true; return 0; })
            .Parse(args).Invoke(new InvocationConfiguration { Output = TextWriter.Null, Error = error });
        return (code, error.ToString(), ran);
    }

    /// <summary>
    /// A headless run has no window to picture, and a picture due at 3 s cannot come from a run
    /// that ends at 2 s. Equal times are accepted, as a row of Parsed shows.
    /// </summary>
    [Theory]
    [InlineData("--headless", "--screenshot", "a.png")]
    [InlineData("--screenshot", "a.png", "--seconds", "2", "--at", "3")]
    [InlineData("--screenshot", "a.png", "--seconds", "0.5")] // --at is 1 s when not given
    public void A_screenshot_that_can_never_be_taken_is_refused_at_start(params string[] args)
    {
        var (code, error, ran) = Invoke(args);
        Assert.Equal((2, false), (code, ran));
        Assert.Contains("--screenshot", error);
    }

    [Fact]
    public void A_seed_that_is_not_a_number_is_explained_in_words()
    {
        var (code, error, ran) = Invoke("--seed", "abc");
        Assert.NotEqual(0, code);
        Assert.False(ran);
        Assert.Contains("whole number", error);
        // The library's own message for a failed conversion names the .NET type, such as
        // System.Int32, which means nothing to a player.
        Assert.DoesNotContain("System.", error);
    }

    /// <summary>
    /// Unlike other bad values, an unknown language does not stop the run: the callback is reached
    /// and the code is 0. "arabic" counts as known, so case does not matter here.
    /// </summary>
    [Theory]
    [InlineData("Klingon", true)]
    [InlineData("xx_YY", true)]
    [InlineData("French", false)]
    [InlineData("zh_TW", false)]
    [InlineData("arabic", false)]
    public void An_unknown_language_is_played_in_english_and_said_once(string lang, bool said)
    {
        var (code, error, ran) = Invoke("--lang", lang);
        Assert.Equal((0, true), (code, ran));
        // Empty pieces are dropped, so the line break that ends a message does not count as a
        // second line.
        int lines = error.Split('\n', StringSplitOptions.RemoveEmptyEntries).Length;
        Assert.Equal(said ? 1 : 0, lines);
        if (said) Assert.Contains("English", error);
    }
}

/// <summary>
/// Options that name a file or folder must be refused before play and leave the disk as it was. The
/// later tests add limits on times, and a save that fails while the game is running.
/// </summary>
public class FileOptionTests
{
    /// <summary>Each option that names a file or folder, with a path of each kind it cannot use.</summary>
    public static TheoryData<string, string> Refused()
    {
        var data = new TheoryData<string, string>();
        foreach (var option in new[] { "--report", "--frame-stats", "--screenshot" })
            foreach (var where in new[] { "a folder", "inside a missing folder", "where nothing can be made" })
                data.Add(option, where);
        // The data folder has its own rows, since an existing folder is just what it needs. With
        // three options in three places each, that makes 11 rows.
        data.Add("--data-dir", "a file");
        data.Add("--data-dir", "inside a missing folder");
        return data;
    }

    [Theory]
    [MemberData(nameof(Refused))]
    public void A_file_option_that_cannot_be_used_is_refused_with_one_line_and_exit_2_and_makes_no_folder(string option, string where)
    {
        using var game = new TestGame();
        // Two missing levels: the check at the end looks for the upper one, "no", so creating even
        // part of the path is caught.
        string missing = Path.Join(game.DataDir, "no", "such");
        string path = where switch
        {
            "a folder" => game.DataDir,
            "a file" => game.PreferencesFile,
            "inside a missing folder" => Path.Join(missing, "file"),
            _ => "/proc/1/nope.out", // a process's folder takes no new files, not even from root
        };
        // The file has to exist, or the path would be just another missing name.
        if (where == "a file") File.WriteAllText(path, "{}");
        var options = new GameOptions { Headless = true, Seconds = 4, DataDir = game.DataDir };
        // Only the option under test gets the bad path. For the other three the data folder stays
        // usable, so the refusal can come from nowhere else.
        options = option switch
        {
            "--report" => options with { Report = path },
            "--frame-stats" => options with { FrameStats = path },
            "--screenshot" => options with { Screenshot = path },
            _ => options with { DataDir = path },
        };
        var error = new StringWriter();

        int code = GameRunner.Run(options, error);

        Assert.Equal(2, code);
        string line = Assert.Single(error.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith($"{option} cannot ", line);
        Assert.Contains(path, line);
        Assert.False(Directory.Exists(Path.Join(game.DataDir, "no")), "a folder was made for the option");
        Assert.False(File.Exists(game.SaveFile), "the game played");
    }

    [Theory]
    [InlineData("a folder")]
    [InlineData("inside a missing folder")]
    [InlineData("where nothing can be made")]
    public void A_recording_that_cannot_be_written_is_refused_as_the_other_file_options_are(string where)
    {
        using var game = new TestGame();
        string path = where switch
        {
            "a folder" => game.DataDir,
            "inside a missing folder" => Path.Join(game.DataDir, "no", "such", "run.ssinput"),
            _ => "/proc/1/nope.ssinput",
        };
        var error = new StringWriter();
        // The runner itself is the callback here, so the path travels from the arguments through
        // parsing to the check made before play.
        int code = GameCommandLine.Parse(["--headless", "--seconds", "4", "--data-dir", game.DataDir, "--record", path], GameRunner.Run)
            .Invoke(new InvocationConfiguration { Output = TextWriter.Null, Error = error });

        Assert.Equal(2, code);
        Assert.StartsWith($"--record cannot write to {path}: ", Assert.Single(error.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries)));
        Assert.False(Directory.Exists(Path.Join(game.DataDir, "no")), "a folder was made for the option");
        Assert.False(File.Exists(game.SaveFile), "the game played");
    }

    [Fact]
    public void Frame_figures_of_a_headless_run_are_refused_at_start()
    {
        // Stays false if the refusal comes from the command line itself, before the runner is
        // called.
        bool ran = false;
        var error = new StringWriter();
        int code = GameCommandLine.Build(_ => { ran = true; return 0; })
            .Parse(["--headless", "--frame-stats", "frames.csv"]).Invoke(new InvocationConfiguration { Output = TextWriter.Null, Error = error });
        Assert.Equal((2, false), (code, ran));
        Assert.StartsWith("--frame-stats needs the window", error.ToString());
    }

    /// <summary>
    /// 1e308 is a valid double but too large for the float that holds the time, and 100001 is just
    /// over the limit that the message must state.
    /// </summary>
    [Theory]
    [InlineData("--seconds", "1e308")]
    [InlineData("--seconds", "100001")]
    [InlineData("--at", "1e308")]
    public void A_time_beyond_the_limit_is_refused_and_the_limit_is_said(string option, string value)
    {
        bool ran = false;
        var error = new StringWriter();
        int code = GameCommandLine.Parse([option, value], _ => { ran = true; return 0; })
            .Invoke(new InvocationConfiguration { Output = TextWriter.Null, Error = error });
        Assert.NotEqual(0, code);
        Assert.False(ran);
        Assert.Contains("100000", error.ToString());
    }

    [Fact]
    public async Task A_headless_run_that_cannot_save_says_so_once_and_exits_with_3()
    {
        // As a script runs it, in a process of its own: its standard error is the game's.
        var start = new System.Diagnostics.ProcessStartInfo(
            Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } dotnet && File.Exists(dotnet) ? dotnet : "dotnet",
            ["exec", Path.Join(AppContext.BaseDirectory, "Summitstride.dll"), "--headless", "--seconds", "5", "--seed", "3",
                "--data-dir", "/proc/1/nope"])
        {
            // Redirecting the streams requires UseShellExecute to be false.
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        using var child = System.Diagnostics.Process.Start(start)!;
        // Reading of standard output starts before standard error is awaited. If one were left
        // unread, its pipe could fill and block the child, and the test would wait for ever.
        var output = child.StandardOutput.ReadToEndAsync();
        string error = await child.StandardError.ReadToEndAsync();
        Assert.True(child.WaitForExit(60_000), "the run did not end");

        Assert.Equal(GameRunner.NothingKeptExitCode, child.ExitCode);
        // Exactly one line may match: a warning repeated at each failed save would fail here.
        Assert.Single(error.Split('\n'), l => l.Contains("progress cannot be saved to /proc/1/nope/", StringComparison.Ordinal));
        Assert.DoesNotContain(BaseUtils.SavedLine, await output);
    }
}
