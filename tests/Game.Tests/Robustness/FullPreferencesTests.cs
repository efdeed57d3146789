// Preferences at their size cap refuse a new value. A flag the game sets as the player goes (a tour
// skipped, the first-run mark) must not turn that into an engine error: it holds in memory for the
// rest of the run, and the player is told once.
using Engine.Hosting;
using Engine.Storage;
using Summitstride.Tests.Support;

namespace Summitstride.Tests.Robustness;

public class FullPreferencesTests
{
    private const string ShopStep = "Tour/ShopTour/Shop";

    /// <summary>Fills the preferences to a few bytes under their cap with one long text.</summary>
    private static void FillToTheCap()
    {
        const string pad = "Plane_9";
        PlayerPrefs.SetString(pad, new string('x', Preferences.MaxFileBytes - 200));
        long length = new FileInfo(PlayerPrefs.Current.FilePath).Length;
        PlayerPrefs.SetString(pad, new string('x', Preferences.MaxFileBytes - 200 + (int)(Preferences.MaxFileBytes - length) - 3));
        Assert.InRange(new FileInfo(PlayerPrefs.Current.FilePath).Length, Preferences.MaxFileBytes - 3, Preferences.MaxFileBytes);
    }

    [Fact]
    public void A_tour_skipped_with_full_preferences_stays_done_for_the_run_and_is_told_once()
    {
        var said = new StringWriter();
        using var game = new RealGame(new GameData { levelNum = 1, coinNum = 2 * SkinController.Price, springNum = 2 }, toursSeen: false,
            prepare: () =>
            {
                FillToTheCap();
                EngineHost.Current!.Diagnostics.Sink = said;
            });
        Assert.True(game.Until(() => game.Showing(ShopStep), 2f), "no tour over a menu with coins for an unlock");

        game.Tap(GameControls.SkipTour);

        Assert.False(game.Showing(ShopStep));
        Assert.True(FirstTimeTours.IsDone(FirstTimeTours.ShopTourKey));
        Assert.Equal(0, new Preferences(PlayerPrefs.Current.FilePath).GetInt(FirstTimeTours.ShopTourKey));
        Assert.Single(said.ToString().Split('\n'), l => l.Contains("preferences are full", StringComparison.Ordinal));

        // The next menu (a lost level, retried) does not show it again.
        var level = game.Director;
        game.StartLevel();
        game.StopIn(Band.Slow);
        game.TapWhenReady(RealPlay.Retry, timeout: 15f);
        game.WaitForReload(level);
        game.Seconds(2f);
        Assert.False(game.Showing(ShopStep), "the skipped tour came back");
        Assert.Empty(game.Host.Diagnostics.Errors);
    }

    [Fact]
    public void A_picture_quality_chosen_with_full_preferences_holds_for_the_run()
    {
        var said = new StringWriter();
        using var game = new RealGame(new GameData { levelNum = 2 }, prepare: () =>
        {
            FillToTheCap();
            EngineHost.Current!.Diagnostics.Sink = said;
        });
        game.Tap("Menu/SetBtn");

        game.Tap("SetPanel/Back/QualityBtn");
        game.Tap("SetPanel/Back/QualityBtn");

        Assert.Equal("High", game.Label("SetPanel/Back/QualityBtn/Label"));
        Assert.Equal((RenderQuality.High, RenderQuality.High), (GraphicsQuality.Of(game.Host).requested, QualityPreference.Stored()));
        Assert.Single(said.ToString().Split('\n'), l => l.Contains("preferences are full", StringComparison.Ordinal));
        Assert.Empty(game.Host.Diagnostics.Errors);
    }
}
