// The ad layer reads the way the interface does: in Arabic the card's "Ad" mark, countdown and close
// control and the banner's row swap sides, as the game's own cards do, and back again in English.
using Engine.Ads;
using Summitstride.Tests.Support;

namespace Summitstride.Tests.Ads;

public class AdLayerDirectionTests
{
    /// <summary>
    /// Screen X of a node's centre, with the path taken from the ad layer's root, which must
    /// already exist. A wrong path fails with its own text instead of a null reference.
    /// </summary>
    private static float X(RealGame game, string path)
    {
        var node = game.Kits().Screen.Root!.transform.Find(path) ?? throw new Xunit.Sdk.XunitException($"no \"{path}\" in the ad layer");
        return RectTransformUtility.ScreenCenterOf((RectTransform)node).X;
    }

    // Through the loading screen, which sets the interface language from the device's.
    private static RealGame Start(string lang, string ads)
    {
        Assert.True(AdKitSettings.TryParse(ads, out var settings, out _));
        return new RealGame(new GameData { coinNum = 1000 }, fromLoadingScreen: true, options: new GameOptions { Lang = lang, Ads = settings });
    }

    [Theory]
    [InlineData("Arabic", true)]
    [InlineData("English", false)]
    public void The_card_and_the_banner_face_the_reading_direction(string lang, bool rightToLeft)
    {
        using var game = Start(lang, "latency=0.2,seconds=6");
        game.TapWhenReady(AdGame.SpringOffer);
        game.PressForAd(AdGame.SpringAd);
        // The close control is both measured and tapped below, so the test waits until it shows.
        Assert.True(game.Until(() => game.Kits().Screen.CloseControlShowing, 5f));

        float mark = X(game, "Card/Panel/AdMark"), countdown = X(game, "Card/Panel/Countdown"), close = X(game, "Card/Close");
        // A larger X is further right, so one comparison serves both directions: the mark must be
        // right of the countdown in Arabic and must not be in English.
        Assert.Equal(rightToLeft, mark > countdown);
        Assert.Equal(rightToLeft, mark > close);
        GameControls.Tap(game.Kits().Screen.Root!.transform.Find("Card/Close")!.gameObject, 0);
        game.Frames(1);
        Assert.False(game.AdShowing());

        // The offer's panel is still open under the closed ad and has to go before a level can be
        // started.
        game.Tap("AdGetPanel/Back/Close");
        game.StartLevel();
        Assert.True(game.Until(() => game.Kits().Screen.BannerShowing, 3f));
        float bannerMark = X(game, "Banner/Content/AdMark"), picture = X(game, "Banner/Content/Picture");
        Assert.Equal(rightToLeft, bannerMark > picture);
        // The comparison with the picture gives only their order; this one also puts the mark in
        // the half of the screen where reading starts.
        Assert.Equal(rightToLeft, bannerMark > game.Host.Screen.width / 2f);
    }

    [Theory]
    [InlineData("Arabic", true)]
    [InlineData("English", false)]
    public void A_locked_ad_button_shows_its_spinner_at_the_end_the_label_starts_from(string lang, bool rightToLeft)
    {
        using var game = Start(lang, "fill=0,latency=0.2");
        game.TapWhenReady(AdGame.SpringOffer);
        // The button locks only once a load has failed, which takes at least the 0.2 s latency, so
        // the test waits for the lock before it looks at the spinner.
        Assert.True(game.Until(() => !game.AdButtonUsable(AdGame.SpringAd), 3f));

        var spinner = (RectTransform)game.Ui(AdGame.SpringAd).transform.Find("AdLoad")!;
        var button = (RectTransform)game.Ui(AdGame.SpringAd).transform;
        // Compared with the button's own centre: the spinner sits in the right half in Arabic and
        // the left half in English.
        Assert.Equal(rightToLeft, RectTransformUtility.ScreenCenterOf(spinner).X > RectTransformUtility.ScreenCenterOf(button).X);
    }

    [Fact]
    public void A_banner_on_the_screen_turns_round_when_Arabic_is_picked_in_the_settings()
    {
        using var game = Start("Chinese", "latency=0.2");
        Assert.True(game.Until(() => game.Kits().Screen.BannerHasDislike, 3f));
        // Fixes the left-to-right order first, so the opposite result at the end proves a change
        // and not a banner that was built that way.
        Assert.True(X(game, "Banner/Content/AdMark") < X(game, "Banner/Content/Dislike"));

        game.TapWhenReady("Menu/SetBtn");
        // One tap on Next is expected to lead from Chinese straight to Arabic. A change in the
        // order of the languages would show up in the language check below.
        game.TapWhenReady("SetPanel/Back/GlobalSet/Next");
        game.Frames(1);

        Assert.Equal("Arabic", Engine.Localization.LocalizationManager.CurrentLanguage);
        // Read one frame after the tap with no wait for a new banner, so the turn has to reach the
        // screen at once.
        Assert.True(game.Kits().Screen.BannerShowing);
        Assert.True(X(game, "Banner/Content/AdMark") > X(game, "Banner/Content/Dislike"));
    }
}
