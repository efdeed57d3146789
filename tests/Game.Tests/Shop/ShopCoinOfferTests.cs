/*
 * Launches the real game, grants the shop's coin reward directly without playing an ad, and checks
 * the 500 coins against the balance read after launch, in the record and in the save file.
 */
using Game.Tests.Support;
using Summitstride;

namespace Game.Tests.Shop;

public class ShopCoinOfferTests
{
    [Fact]
    public void The_coin_offer_in_the_real_game_scene_pays_500_and_flies_its_coins()
    {
        using var game = new TestGame();
        game.Launch();
        game.Host.RunFor(0.5f);
        int before = game.Record.coinNum;

        CanvaControll.instence.OpenShop(true);
        CanvaControll.instence.GetAdRewardOnClick("ShopCoin");
        game.Host.RunFor(2f);

        Assert.Equal(before + 500, game.Record.coinNum);
        Assert.Equal(before + 500, game.ReadSaveFile().coinNum);
        var flown = CanvaControll.instence.coinsImage.transform;
        // Without this check an empty group would let the loop below pass.
        Assert.True(flown.childCount > 0);
        for (int i = 0; i < flown.childCount; i++) Assert.False(flown.GetChild(i).gameObject.activeSelf);
    }
}
