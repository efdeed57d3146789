// A rewarded ad from the button to the payout, on each network and for each reward kind, pressed as
// a player presses it: the music is silent while the ad plays and back after, the reward is paid
// once when the ad has run to its end, and the save file has it.
using Summitstride.Tests.Support;

namespace Summitstride.Tests.Ads;

public class RewardedRoundTripTests
{
    private const string Quick = "latency=0.2,seconds=2";

    public static TheoryData<string> Networks => new() { "English", "Chinese" };

    private static void WatchToTheEnd(RealGame game, string adButton, bool thenInterstitial = false)
    {
        game.PressForAd(adButton);
        game.Frames(2);
        Assert.Equal(0f, game.MusicVolume());
        game.WaitAdGone();
        game.Frames(1);
        // The next level opens with an interstitial, which silences the music again.
        if (!thenInterstitial) Assert.Equal(BGMManager.MusicVolume, game.MusicVolume());
    }

    [Theory]
    [MemberData(nameof(Networks))]
    public void The_spring_offer_pays_one_spring_with_the_celebration(string lang)
    {
        using var game = AdGame.Start(lang, Quick, new GameData { coinNum = 1000, springNum = 9 });
        game.TapWhenReady(AdGame.SpringOffer);
        Assert.True(game.Showing("AdGetPanel"));

        WatchToTheEnd(game, AdGame.SpringAd);

        Assert.Equal(10, game.Record.springNum);
        Assert.Equal(10, game.Saved().springNum);
        Assert.True(game.Showing("GetSpring"));
        Assert.False(game.Showing("AdGetPanel"));
        Assert.True(game.Ui("Menu/SpringBtn/SpringCount/Units").activeSelf);
    }

    [Theory]
    [MemberData(nameof(Networks))]
    public void The_shop_offer_pays_500_coins_that_fly_from_its_button(string lang)
    {
        using var game = AdGame.Start(lang, Quick);
        game.TapWhenReady(AdGame.ShopButton);

        WatchToTheEnd(game, AdGame.ShopAd);

        Assert.Equal(1500, game.Record.coinNum);
        Assert.Equal("1500", game.Label("Coin/CoinText"));
        Assert.Equal(1500, game.Saved().coinNum);
        Assert.Same(game.Ui(AdGame.ShopAd).transform, game.Canva.coinsImage.transform.parent);
    }

    [Theory]
    [MemberData(nameof(Networks))]
    public void The_double_reward_pays_twice_the_wheel_and_moves_on_to_the_next_level(string lang)
    {
        using var game = AdGame.Start(lang, Quick, new GameData { coinNum = 40 });
        game.WinToPanel();
        game.TapWhenReady(RealPlay.SpinWheel, timeout: 5f);
        Assert.True(game.Until(() => game.Showing("WinPanel/Select"), 5f));
        var level = game.Director;
        int wheel = game.Canva.reward;

        WatchToTheEnd(game, AdGame.DoubleAd, thenInterstitial: lang == "English");

        Assert.Equal(40 + 2 * wheel, game.Saved().coinNum);
        game.WaitForReload(level);
        Assert.Equal(40 + 2 * wheel, game.Record.coinNum);
        Assert.Equal(1, game.Record.levelNum);
    }
}
