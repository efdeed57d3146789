// The unlock button: its rule, the paid draw stored at once, the highlight show, the blinks and
// the reveal at 2.15 s (with the show) or 0.8 s (without), all through a finger and the clock.
namespace Summitstride.Tests.Shop;

/// <summary>
/// Buys skins through the unlock button and follows each purchase from the tap to the reveal. A
/// purchase costs 3000 coins and is stored at once, while the cell opens only after the highlights,
/// so the tests read the winner from the stored page and then step frames until that cell is owned.
/// An overlay blocks the shop meanwhile and has to be gone afterwards. The remaining tests cover
/// when the button must stay off and when a purchase must not happen.
/// </summary>
public class UnlockTests
{
    /// <summary>
    /// One coin below the price keeps the button off; 2999 + 500 = 3499 passes 3000 and turns it on
    /// without the shop being reopened.
    /// </summary>
    [Fact]
    public void Too_few_coins_keep_the_button_off_until_the_shop_reward_pays_500()
    {
        using var shop = new ShopGame(coins: 2999);
        shop.OpenShop();
        Assert.False(shop.UnlockButton.interactable);

        shop.Game.Canva.GetAdRewardOnClick("ShopCoin");
        shop.Game.Seconds(3f);

        Assert.Equal(3499, shop.Coins);
        Assert.True(shop.UnlockButton.interactable);
    }

    [Theory]
    [InlineData(Engine.Input.PointerInput.MousePointer, Engine.Input.PointerInput.SecondMousePointer)] // both mouse buttons
    [InlineData(Engine.Input.PointerInput.FirstTouchPointer, Engine.Input.PointerInput.FirstTouchPointer + 1)] // two fingers
    public void Two_pointers_on_the_unlock_button_at_once_buy_one_skin(int first, int second)
    {
        // 9000 coins would pay for three skins, so a second purchase would not be stopped by the
        // balance and would show as 3000 coins left and three owned cells.
        using var shop = new ShopGame(coins: 9000);
        shop.OpenShop();
        var unlock = shop.UnlockButton.gameObject;

        // Both pointers are down before either is released, and no frame runs in between.
        EventSystem.current!.PressControl(unlock, first);
        EventSystem.current.PressControl(unlock, second);
        EventSystem.current.ReleaseControl(unlock, first);
        EventSystem.current.ReleaseControl(unlock, second);
        shop.Game.Frames(1);
        shop.Game.Seconds(3f);

        Assert.Equal(6000, shop.Coins);
        Assert.Equal(2, shop.OwnedCells.Length);
        Assert.False(shop.Blocked);
    }

    [Fact]
    public void A_purchase_the_preferences_cannot_hold_pays_nothing_and_leaves_the_shop_usable()
    {
        using var shop = new ShopGame(coins: 3000);
        // A page with two skins takes 20 characters, so it cannot fit in the 8 bytes left.
        shop.FillPreferences(room: 8);
        shop.OpenShop();

        shop.PressUnlock();
        // Longer than the 2.15 s show, so a reveal or overlay that started despite the failed
        // write would be noticed.
        shop.Game.Seconds(3f);

        Assert.Equal(3000, shop.Coins);
        Assert.Equal(3000, shop.Game.Saved().coinNum);
        Assert.Null(shop.StoredPage0);
        Assert.Equal([0], shop.OwnedCells);
        Assert.False(shop.Blocked);
        Assert.True(shop.UnlockButton.interactable);
    }

    [Fact]
    public void First_purchase_pays_stores_at_once_runs_the_show_over_cells_1_to_5_and_reveals_at_2_15_s()
    {
        using var shop = new ShopGame(coins: 3000);
        shop.OpenShop();
        Assert.True(shop.UnlockButton.interactable);

        var lit = new List<int>();
        int[] before = [];
        shop.PressUnlock();
        // Takes off the last frame's length, giving the clock at the start of the frame that ended
        // the tap; the reveal time is measured from there.
        float pressed = shop.Game.Host.Time.time - shop.Game.Host.Time.deltaTime;

        Assert.Equal(0, shop.Coins);
        Assert.Equal(0, shop.Game.Saved().coinNum);
        Assert.False(shop.UnlockButton.interactable);
        Assert.True(shop.Blocked);
        // The page keeps unlock order, so the starting skin comes first and the new one second.
        var stored = SkinData.Parse(shop.StoredPage0)!.unLockData;
        Assert.Equal(2, stored.Count);
        Assert.Equal(0, stored[0]);
        int won = stored[1];
        Assert.InRange(won, 1, 8);

        // Each frame, note which cell is lit; a new lit cell, or one lit again after a dark frame, is one flash.
        int flashes = 0;
        while (!shop.Owned(won))
        {
            var now = Enumerable.Range(0, 9).Where(shop.Lit).ToArray();
            // Single also fails the test if two cells are lit in the same frame.
            if (now.Length > 0 && !now.SequenceEqual(before)) { flashes++; lit.Add(now.Single()); }
            before = now;
            shop.Game.Frames(1);
            // Ends the loop with a failure if the reveal never comes; otherwise it would run
            // forever.
            Assert.True(shop.Game.Host.Time.time - pressed < 2.3f, "the skin was never revealed");
        }
        float revealed = shop.Game.Host.Time.time - pressed;

        Assert.InRange(revealed, 2.15f - 0.02f, 2.15f + 0.02f);
        // Nine highlights of the show plus three blinks on the won cell. The show accounts for the
        // 1.35 s between the 2.15 s and 0.8 s reveals.
        Assert.Equal(12, flashes);
        Assert.All(lit.Take(9), c => Assert.InRange(c, 1, 5));
        // Neighbouring highlights must differ within the show only; the step from the ninth
        // highlight to the first blink is not compared.
        for (int i = 1; i < 9; i++) Assert.NotEqual(lit[i - 1], lit[i]);
        Assert.All(lit.Skip(9), c => Assert.Equal(won, c));
        Assert.False(shop.Blocked);
        // Still off after the reveal because the balance is 0.
        Assert.False(shop.UnlockButton.interactable);
    }

    /// <summary>
    /// The count includes the skin just bought: five owned become six, leaving only the three
    /// blinks, while three become four and get all twelve flashes.
    /// </summary>
    [Theory]
    [InlineData("{\"unLockData\":[0,1,2,3,4]}", 0.8f, 3)]  // brings the page to six: no show
    [InlineData("{\"unLockData\":[0,1,2]}", 2.15f, 12)]    // four after it: the show runs
    public void The_show_runs_only_while_the_page_stays_at_five_or_fewer(string page, float revealAt, int flashes)
    {
        using var shop = new ShopGame(coins: 5000, page0: page);
        shop.OpenShop();
        int ownedBefore = shop.OwnedCells.Length;
        shop.PressUnlock();
        float pressed = shop.Game.Host.Time.time - shop.Game.Host.Time.deltaTime;
        // New skins are appended, so the last entry is the one just won.
        int won = SkinData.Parse(shop.StoredPage0)!.unLockData[^1];

        int seen = 0; int[] before = [];
        while (!shop.Owned(won))
        {
            var now = Enumerable.Range(0, 9).Where(shop.Lit).ToArray();
            if (now.Length > 0 && !now.SequenceEqual(before)) seen++;
            before = now;
            shop.Game.Frames(1);
            Assert.True(shop.Game.Host.Time.time - pressed < 3f, "the skin was never revealed");
        }

        Assert.InRange(shop.Game.Host.Time.time - pressed, revealAt - 0.02f, revealAt + 0.02f);
        Assert.Equal(flashes, seen);
        Assert.Equal(ownedBefore + 1, shop.OwnedCells.Length);
        Assert.Equal(2000, shop.Coins);
    }

    [Fact]
    public void The_ninth_purchase_leaves_the_button_off_for_good_also_after_a_reload()
    {
        using var shop = new ShopGame(coins: 9000, page0: "{\"unLockData\":[0,1,2,3,4,5,6,7]}");
        shop.OpenShop();
        shop.PressUnlock();
        // One second is enough, since a page past five skips the show and reveals at 0.8 s.
        shop.Game.Seconds(1f);

        Assert.Equal(Enumerable.Range(0, 9), shop.OwnedCells);
        Assert.Equal(6000, shop.Coins);
        // 6000 coins would pay for two more skins, so the button is off because nothing is left to
        // unlock.
        Assert.False(shop.UnlockButton.interactable);

        shop.Reload();
        // The reward is what turned the button on in the first test, so it is granted here to show
        // that a full page keeps it off.
        shop.Game.Canva.GetAdRewardOnClick("ShopCoin");
        shop.Game.Seconds(3f);
        Assert.Equal(Enumerable.Range(0, 9), shop.OwnedCells);
        Assert.False(shop.UnlockButton.interactable);
    }

    [Fact]
    public void The_coin_display_shows_the_balance_when_the_shop_opens()
    {
        using var shop = new ShopGame(coins: 4321);
        shop.OpenShop();
        Assert.Equal("4321", shop.Shop.coinNum!.text);
    }
}
