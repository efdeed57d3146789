// A panel's close control sits in the top corner where reading starts, as on the ad card: top right
// for English and Chinese, top left in Arabic.
using Engine.Ads;
using Summitstride.Tests.Support;

namespace Summitstride.Tests.Screens;

/// <summary>
/// Walks one real game per language through the spring offer, its ad, the celebration and then the
/// shop, comparing each close control with the middle of the screen. The steps depend on each
/// other: the offer has to be open before its ad button can be pressed, and the ad has to run to
/// its end for the celebration to appear. Only Arabic expects the left half.
/// </summary>
public class CloseCornerTests
{
    private const string OfferClose = "AdGetPanel/Back/Close";
    private const string CelebrationClose = "GetSpring/Close";
    private const string ShopClose = "Shop/Plane/GameObject/Back/Close";

    [Theory]
    [InlineData("English", false)]
    [InlineData("Chinese", false)]
    [InlineData("Arabic", true)]
    public void Every_close_control_sits_on_the_side_reading_starts_from(string lang, bool rightToLeft)
    {
        Assert.True(AdKitSettings.TryParse("latency=0.2,seconds=3", out var ads, out _));
        using var game = new RealGame(new GameData { coinNum = 1000 }, fromLoadingScreen: true, options: new GameOptions { Lang = lang, Ads = ads });
        float half = game.Host.Screen.width / 2f;
        // Measures the control's centre, so its size does not matter; a centre exactly on the
        // middle line counts as right.
        bool OnTheLeft(string path) => RectTransformUtility.ScreenCenterOf((RectTransform)game.Ui(path).transform).X < half;

        game.TapWhenReady(AdGame.SpringOffer);
        Assert.True(game.Showing(OfferClose));
        Assert.Equal(rightToLeft, OnTheLeft(OfferClose));

        game.PressForAd(AdGame.SpringAd);
        Assert.True(game.Until(() => game.Kits().Screen.CloseControlShowing, 6f));
        // The ad card hangs under the ad screen's own root, so it is looked up from there and not
        // through OnTheLeft.
        var cardClose = (RectTransform)game.Kits().Screen.Root!.transform.Find("Card/Close")!;
        Assert.Equal(rightToLeft, RectTransformUtility.ScreenCenterOf(cardClose).X < half);
        game.WaitAdGone(); // watched to its end, so the spring is paid

        Assert.True(game.Until(() => game.Showing(CelebrationClose), 3f), "no celebration after the reward");
        Assert.Equal(rightToLeft, OnTheLeft(CelebrationClose));
        game.Tap(CelebrationClose);
        Assert.True(game.Until(() => !game.Showing("GetSpring"), 3f));

        game.TapWhenReady(AdGame.ShopButton);
        Assert.True(game.Until(() => game.CanPress(ShopClose), 3f));
        Assert.Equal(rightToLeft, OnTheLeft(ShopClose));
    }
}
