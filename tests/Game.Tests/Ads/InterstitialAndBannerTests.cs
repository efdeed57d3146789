// Interstitials between levels and the banner during play. The primary network loads one
// interstitial for its whole life (shown after the first reload, never again); the secondary network
// reloads its full-screen video after each show. The banner is up from the start button to the win.
using Summitstride.Tests.Support;

namespace Summitstride.Tests.Ads;

public class InterstitialAndBannerTests
{
    private const string Quick = "latency=0.2,seconds=2";

    private static void LoseAndRetry(RealGame game)
    {
        var level = game.Director;
        game.StartLevel();
        game.StopIn(Band.Slow);
        game.TapWhenReady(RealPlay.Retry, timeout: 20f);
        game.WaitForReload(level);
    }

    [Theory]
    [InlineData("English", new[] { 1, 1 }, true)]
    [InlineData("Chinese", new[] { 1, 2 }, false)]
    public void Each_reload_asks_for_an_interstitial_and_the_network_decides_whether_it_has_one(string lang, int[] shownAfter, bool logs)
    {
        using var game = AdGame.Start(lang, Quick);
        game.Seconds(1f);
        var kits = game.Kits();
        Assert.Equal(0, kits.Counters.InterstitialShows);
        for (int i = 0; i < shownAfter.Length; i++)
        {
            LoseAndRetry(game);
            Assert.Equal(shownAfter[i], kits.Counters.InterstitialShows);
            if (game.AdShowing())
            {
                Assert.Equal(Engine.Ads.AdFormat.Interstitial, kits.Screen.ShownFormat);
                game.Frames(2);
                // Only the primary network's interstitial silences the music.
                Assert.Equal(lang == "English" ? 0f : BGMManager.MusicVolume, game.MusicVolume());
                game.WaitAdGone();
            }
        }
        Assert.Equal(logs ? 2 : 0, game.Host.Log.Recent.Count(l => l == Middleware.InterstitialLogLine));
    }

    [Theory]
    [InlineData("English")]
    [InlineData("Chinese")]
    public void The_banner_is_up_during_play_and_gone_once_the_win_is_settled(string lang)
    {
        using var game = AdGame.Start(lang, Quick);
        game.Seconds(1f);
        var screen = game.Kits().Screen;
        // The secondary network shows the banner its scene start asked for once it arrives; the
        // primary one waits for the start button.
        Assert.Equal(lang == "Chinese", screen.BannerShowing);

        game.StartLevel();
        game.Seconds(0.5f);
        Assert.True(screen.BannerShowing);
        Assert.Equal(lang == "Chinese", screen.BannerHasDislike);

        game.StopIn(Band.Green);
        Assert.True(game.Until(() => game.Avatar.isClimb, 10f));
        Assert.True(screen.BannerShowing);
        game.AnswerEveryBall();
        Assert.True(game.Until(() => game.Showing("WinPanel"), 15f));
        game.Frames(1);
        Assert.False(screen.BannerShowing);
    }

    [Fact]
    public void Disliking_the_secondary_banner_takes_it_away_until_the_next_request()
    {
        using var game = AdGame.Start("Chinese", Quick);
        game.Seconds(1f);
        var screen = game.Kits().Screen;
        Assert.True(screen.BannerShowing);
        var dislike = screen.Root!.transform.Find("Banner/Content/Dislike")!.gameObject;
        Assert.True(GameControls.CanPress(dislike));
        GameControls.Tap(dislike, 0);
        game.Frames(1);
        Assert.False(screen.BannerShowing);

        game.StartLevel();
        game.Seconds(0.5f);
        Assert.True(screen.BannerShowing);
    }
}
