// The start menu left alone in the window plays a demo level by itself, on a copy of the record:
// nothing is saved, no ad is asked for, and any press brings the menu back as it was.
using Engine.Input;
using Game.Tests.Support;
using Summitstride;
using Summitstride.Tests.Support;

namespace Game.Tests.Demo;

public class MenuDemoTests
{
    private static readonly GameData Stored = new() { levelNum = 2, coinNum = 1200, music = 1, sound = 1, springNum = 2 };

    /// <summary>A returning player's game in the window (a mouse is there), at the start menu.</summary>
    private static TestGame AtTheMenu(out byte[] saved) => AtTheMenu(out saved, out _);

    private static TestGame AtTheMenu(out byte[] saved, out double menuAt)
    {
        var game = new TestGame();
        game.WriteSaveFile(BaseUtils.Encode(Stored));
        var prefs = new Engine.Storage.Preferences(game.PreferencesFile);
        prefs.SetInt("New", 1);
        prefs.Save();
        game.CreateHost(seed: 5);
        game.Host.Screen.hasMouse = true;
        game.Host.Scenes.LoadScene(GameScenes.Loading);
        Assert.True(game.Host.RunUntil(() => game.Host.Scenes.ActiveScene.buildIndex == GameScenes.Game && GameControls.Showing("Menu"), 6f));
        menuAt = game.Host.Time.unscaledTime;
        // The ad networks' start-up requests are in by now.
        game.Host.RunFor(5f);
        saved = File.ReadAllBytes(game.SaveFile);
        return game;
    }

    private static (int, int, int, int, int) Asked(TestGame game)
    {
        var c = Engine.Ads.AdKits.Of(game.Host).Counters;
        return (c.RewardedRequests, c.RewardedShows, c.InterstitialRequests, c.InterstitialShows, c.BannerRequests);
    }

    private static void AssertTheMenuAsItWas(TestGame game, byte[] saved, int logFrom, (int, int, int, int, int) asked)
    {
        Assert.False(MenuDemo.Playing(game.Host));
        Assert.True(GameControls.Showing("Menu"));
        Assert.False(GameControls.Showing(DemoCaption.Path));
        Assert.Equal((Stored.levelNum, Stored.coinNum, Stored.springNum), (game.Record.levelNum, game.Record.coinNum, game.Record.springNum));
        Assert.Equal(saved, File.ReadAllBytes(game.SaveFile));
        // Nothing saved, no ad of any kind asked for (not even the level's banner).
        Assert.DoesNotContain(BaseUtils.SavedLine, game.LogLines.Skip(logFrom));
        Assert.Equal(asked, Asked(game));
    }

    [Fact]
    public void A_menu_left_alone_for_30_seconds_plays_a_level_by_itself_and_comes_back_unchanged()
    {
        using var game = AtTheMenu(out var saved, out double menuAt);
        var host = game.Host;
        int logFrom = game.LogLines.Count;
        var asked = Asked(game);

        Assert.True(host.RunUntil(() => MenuDemo.Playing(host), MenuDemo.IdleSeconds + 5f), "no demo after the menu was left alone");
        // Counted from when the menu was there alone (its opening takes a moment).
        Assert.InRange(host.Time.unscaledTime - menuAt, MenuDemo.IdleSeconds, MenuDemo.IdleSeconds + 2f);
        Assert.True(GameControls.Showing(DemoCaption.Path));
        var phases = new HashSet<PlayPhase>();
        bool banner = false;
        Assert.True(host.RunUntil(() =>
        {
            phases.Add(PlayPhases.Now());
            banner |= Engine.Ads.AdKits.Of(host).Screen.BannerShowing;
            return !MenuDemo.Playing(host);
        }, MenuDemo.MostSeconds + 5f));
        Assert.False(banner, "the level's banner was shown in the demo");

        // It played the level through to its end screen: a win for the perfect player.
        Assert.Superset(new HashSet<PlayPhase> { PlayPhase.Slider, PlayPhase.Rhythm, PlayPhase.Wheel }, phases);
        host.RunFor(1f);
        AssertTheMenuAsItWas(game, saved, logFrom, asked);
    }

    public static TheoryData<string> Presses => ["key", "click", "pad button"];

    [Theory]
    [MemberData(nameof(Presses))]
    public void Any_press_ends_the_demo_and_brings_the_menu_back_as_it_was(string press)
    {
        using var game = AtTheMenu(out var saved);
        var host = game.Host;
        var pad = new FakeGamepad();
        host.Input.UseGamepads(pad);
        int logFrom = game.LogLines.Count;
        var asked = Asked(game);
        Assert.True(host.RunUntil(() => MenuDemo.Playing(host), MenuDemo.IdleSeconds + 5f));
        // Well into the level: the spring is used and the rhythm under way.
        Assert.True(host.RunUntil(() => GameControls.Showing("rhythmPanel"), 20f));

        switch (press)
        {
            case "key": host.Input.KeyTap(Key.Space); break;
            case "click": host.Input.Tap(new System.Numerics.Vector2(270, 480), PointerInput.MousePointer); break;
            default: pad.Hold(PadButton.South); break;
        }
        host.RunFrames(3);
        pad.Let(PadButton.South);
        host.RunFrames(30);

        AssertTheMenuAsItWas(game, saved, logFrom, asked);
        // The press only ended the demo: the level was not started by it.
        host.RunFor(2f);
        Assert.True(GameControls.Showing("Menu"));
    }

    [Theory]
    [InlineData("settings open")]
    [InlineData("no window")]
    public void No_demo_over_a_panel_or_without_a_window(string when)
    {
        using var game = AtTheMenu(out var saved);
        var host = game.Host;
        if (when == "no window") host.Screen.hasMouse = false;
        else GameControls.Tap(GameControls.Find("Menu/SetBtn")!, 0);

        host.RunFor(MenuDemo.IdleSeconds * 2);

        Assert.False(MenuDemo.Playing(host));
        Assert.Equal(saved, File.ReadAllBytes(game.SaveFile));
    }
}
