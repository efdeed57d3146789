// The real shop's balance and unlock button as a player sees them: one balance on screen, right
// after every purchase, and an unlock button that looks unavailable whenever it is.
using Summitstride.Scenes;
using Summitstride.Tests.Support;

namespace Summitstride.Tests.EndToEnd.RealScene;

/// <summary>
/// Buys in the real shop and reads the result off the screen: the balance texts after a purchase,
/// and the unlock button's sprite beside whether it can be pressed.
/// </summary>
public class ShopBalanceTests
{
    private const string Unlock = "Shop/Plane/GameObject/Btn/UnlockBtn";

    /// <summary>
    /// Balances are found by their look, as visible whole numbers of three or more characters.
    /// Shorter numbers are passed over, so a test using this needs a balance of at least 100.
    /// </summary>
    private static IEnumerable<Text> BalancesOnScreen(RealGame game)
        => game.Ui("Coin").transform.parent!.GetComponentsInChildren<Text>()
            .Where(t => t.gameObject.activeInHierarchy && int.TryParse(t.text, out _) && t.text.Length >= 3);

    [Fact]
    public void Every_balance_on_screen_shows_what_is_left_after_a_purchase()
    {
        // Two prices' worth leaves one price after the purchase, so the literal 3000 below holds
        // while Price is 3000.
        using var game = new RealGame(new GameData { levelNum = 2, coinNum = 2 * SkinController.Price });
        game.Tap("Menu/ShopBtn");
        game.Tap(Unlock);
        game.Frames(1);

        var shown = BalancesOnScreen(game).Select(t => t.text).ToArray();
        Assert.NotEmpty(shown);
        Assert.All(shown, text => Assert.Equal("3000", text));
    }

    /// <summary>
    /// One coin short and the exact price are the two sides of the limit.
    /// </summary>
    [Theory]
    [InlineData(SkinController.Price - 1, false)]
    [InlineData(SkinController.Price, true)]
    public void The_unlock_button_is_grey_exactly_when_it_cannot_be_pressed(int coins, bool pressable)
    {
        using var game = new RealGame(new GameData { levelNum = 2, coinNum = coins });
        game.Tap("Menu/ShopBtn");
        game.Frames(1);

        var button = game.Ui(Unlock);
        var look = button.GetComponent<DisabledLook>()!;
        Assert.Equal(pressable, game.CanPress(Unlock));
        Assert.Same(pressable ? look.normal : look.disabled, button.GetComponent<Image>()!.sprite);
    }
}
