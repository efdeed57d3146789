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
        using var game = new TestGame();

        // The loading screen takes three seconds before the game scene (and its first save) arrives.
        int code = Program.Main(["--headless", "--seconds", "4", "--data-dir", game.DataDir, "--seed", "3"]);

        Assert.Equal(0, code);
        var saved = game.ReadSaveFile();
        Assert.Equal(0, saved.levelNum);
        Assert.Equal(0, saved.coinNum);
        Assert.Equal(1, new Preferences(game.PreferencesFile).GetInt("New"));
    }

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
        { ["--ads", "fill=0.9,latency=0.5,fail=0.1,close=early,seconds=5"],
            new GameOptions { Ads = new Engine.Ads.AdKitSettings { Fill = 0.9, Latency = 0.5f, Fail = 0.1, EarlyClose = 1, Seconds = 5f } } },
    };

    [Theory]
    [InlineData("fill=2", "fill")]
    [InlineData("latency=soon", "latency")]
    [InlineData("close=maybe", "close")]
    [InlineData("speed=1", "unknown key")]
    [InlineData("fill", "key=value")]
    public void A_bad_ads_spec_is_refused_with_exit_code_2_and_says_why(string spec, string reason)
    {
        bool ran = false;
        var error = new StringWriter();
        int code = GameCommandLine.Build(_ => { ran = true; return 0; }).Parse(["--ads", spec])
            .Invoke(new InvocationConfiguration { Output = TextWriter.Null, Error = error });
        Assert.Equal(2, code);
        Assert.False(ran);
        Assert.Contains("--ads", error.ToString());
        Assert.Contains(reason, error.ToString());
    }

    [Theory]
    [MemberData(nameof(Parsed))]
    public void Options_are_read_into_the_game_options(string[] args, GameOptions expected)
    {
        GameOptions? got = null;
        int code = GameCommandLine.Build(o => { got = o; return 0; }).Parse(args).Invoke();
        Assert.Equal(0, code);
        Assert.Equal(expected, got);
    }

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
    public void Bad_options_are_refused_before_anything_runs(params string[] args)
    {
        bool ran = false;
        var root = GameCommandLine.Build(_ => { ran = true; return 0; });
        int code = root.Parse(args).Invoke(new InvocationConfiguration { Output = TextWriter.Null, Error = TextWriter.Null });
        Assert.NotEqual(0, code);
        Assert.False(ran);
    }

    [Fact]
    public void Help_lists_every_option()
    {
        var output = new StringWriter();
        int code = GameCommandLine.Build(_ => 1).Parse(["--help"]).Invoke(new InvocationConfiguration { Output = output });
        Assert.Equal(0, code);
        foreach (var option in new[] { "--data-dir", "--seed", "--headless", "--seconds", "--lang", "--verbose", "--autoplay", "--levels", "--report", "--window", "--screenshot", "--at", "--scene", "--ads", "--help" })
            Assert.Contains(option, output.ToString());
    }
}
