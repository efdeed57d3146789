// The facade routes each request to the chosen network's controller with its reward kind, and logs
// the primary network's two dispatch lines whether or not an ad was there to show.
using Summitstride.Tests.Support;

namespace Summitstride.Tests.Ads;

public class FacadeTests
{
    [Fact]
    public void A_primary_request_is_logged_even_when_no_ad_was_loaded_to_show()
    {
        // With fill=0 the network has nothing to show even after a second of running, so both
        // requests below meet an empty controller.
        using var game = AdGame.Start("English", "fill=0,latency=0.2");
        game.Seconds(1f);
        Middleware.adInhere.ShowRewardAd("Spring");
        Middleware.adInhere.ShowInterstitialAd();
        game.Frames(1);

        Assert.False(game.AdShowing());
        // The reward kind is stored although nothing is shown, which proves the request got as far
        // as the primary controller.
        Assert.Equal("Spring", AdManager.adInHere.adTag);
        // Only lines with the primary network's prefix are kept, so other log output cannot
        // disturb the check. The comparison also fixes order and number: one reward line, then one
        // interstitial line.
        Assert.Equal([Middleware.RewardLogLine, Middleware.InterstitialLogLine], game.Host.Log.Recent.Where(l => l.StartsWith("谷歌")));
    }

    [Fact]
    public void A_secondary_interstitial_request_with_no_video_held_does_nothing_and_logs_nothing()
    {
        using var game = AdGame.Start("Chinese", "fill=0,latency=0.2");
        game.Seconds(1f);
        Middleware.adInhere.ShowInterstitialAd();
        // The reward request is made second so that the stored kind shows the facade did reach the
        // secondary controller, even though nothing plays or is logged.
        Middleware.adInhere.ShowRewardAd("ShopCoin");
        game.Frames(1);

        Assert.False(game.AdShowing());
        Assert.Equal("ShopCoin", PangolinController._pangolinController.rewardedAdType);
        Assert.DoesNotContain(game.Host.Log.Recent, l => l.StartsWith("谷歌"));
    }

    [Theory]
    [InlineData("English")]
    [InlineData("Chinese")]
    public void A_kind_that_pays_nothing_plays_the_ad_and_still_saves_the_record(string lang)
    {
        using var game = AdGame.Start(lang, "latency=0.2,seconds=1");
        game.Seconds(1f);
        // Starting the game may already have saved, so the count is taken first and the test looks
        // for exactly one line more.
        int saves = game.Host.Log.Recent.Count(l => l == BaseUtils.SavedLine);
        // Kinds are matched by case: "spring" is not "Spring", so coins stay at 1000 and springs
        // at 0.
        Middleware.adInhere.ShowRewardAd("spring");
        Assert.True(game.AdShowing());
        game.WaitAdGone();

        Assert.Equal((1000, 0), (game.Record.coinNum, game.Record.springNum));
        Assert.Equal(saves + 1, game.Host.Log.Recent.Count(l => l == BaseUtils.SavedLine));
    }
}
