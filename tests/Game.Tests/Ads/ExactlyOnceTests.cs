// Every reward is paid once per watched ad and only then: a network that reports the reward twice
// pays once, and a reward that comes in after the scene was replaced (or while the loading screen
// is up) is paid once, on the main thread, by the game scene that is there to take it.
using Summitstride.Tests.Support;

namespace Summitstride.Tests.Ads;

public class ExactlyOnceTests
{
    public static TheoryData<string> Networks => new() { "English", "Chinese" };

    [Theory]
    [MemberData(nameof(Networks))]
    public void A_reward_the_network_reports_twice_is_paid_once(string lang)
    {
        using var game = AdGame.Start(lang, "latency=0.2,seconds=2,repeat=1");
        game.TapWhenReady(AdGame.ShopButton);
        game.PressForAd(AdGame.ShopAd);
        game.WaitAdGone();
        game.Seconds(1f);

        Assert.Equal(1, game.Kits().Counters.RewardsEarned);
        Assert.Equal(1500, game.Record.coinNum);
        Assert.Equal(1500, game.Saved().coinNum);
    }

    [Theory]
    [MemberData(nameof(Networks))]
    public void A_reward_that_arrives_after_a_reload_is_paid_once_by_the_new_scene(string lang)
    {
        using var game = AdGame.Start(lang, "latency=0.2,seconds=3");
        game.TapWhenReady(AdGame.SpringOffer);
        game.PressForAd(AdGame.SpringAd);
        game.Seconds(1f);
        var level = game.Director;
        game.Host.Scenes.LoadScene(GameScenes.Game);
        game.WaitForReload(level);
        Assert.True(game.AdShowing(), "the ad did not survive the reload");

        game.WaitAdGone();
        game.Seconds(1f);
        Assert.Equal(1, game.Record.springNum);
        Assert.Equal(1, game.Saved().springNum);
        Assert.True(game.Showing("GetSpring"));
    }

    [Theory]
    [MemberData(nameof(Networks))]
    public void A_reward_earned_while_the_loading_screen_is_up_is_paid_once_the_game_scene_is_back(string lang)
    {
        using var game = AdGame.Start(lang, "latency=0.2,seconds=2");
        game.TapWhenReady(AdGame.SpringOffer);
        game.PressForAd(AdGame.SpringAd);
        game.Seconds(0.5f);
        game.Host.Scenes.LoadScene(GameScenes.Loading);
        game.Frames(1);

        Assert.True(game.Until(() => game.Kits().Counters.RewardsEarned == 1, 5f));
        Assert.Equal(GameScenes.Loading, game.Host.Scenes.ActiveScene.buildIndex);
        Assert.True(game.Until(() => game.Host.Scenes.ActiveScene.buildIndex == GameScenes.Game, 6f));
        game.Seconds(1f);

        Assert.Equal(1, game.Record.springNum);
        Assert.Equal(1, game.Saved().springNum);
        Assert.Empty(game.Host.Diagnostics.Errors);
    }
}
