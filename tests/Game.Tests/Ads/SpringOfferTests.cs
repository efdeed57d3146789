// The spring offer's end of the economy: the counter at the full stock of 100, a grant refused at
// 100, the celebration closed early by its control, and the spinner of a locked ad button.
using Summitstride.Tests.Support;

namespace Summitstride.Tests.Ads;

public class SpringOfferTests
{
    private const string Quick = "latency=0.2,seconds=2";

    /// <summary>
    /// Gives the position of the image's sprite in springSprite, which is the digit it shows. A
    /// sprite from elsewhere gives -1, so the comparison fails with a readable value.
    /// </summary>
    private static int Digit(RealGame game, string path)
        => Array.IndexOf(game.Canva.springSprite, game.Ui(path).GetComponent<Image>()!.sprite);

    /// <summary>
    /// Returns once the ad has gone, so callers can check the payout at once. The offer has to be
    /// opened first, since the ad button is on the panel it opens.
    /// </summary>
    private static void WatchSpringAd(RealGame game)
    {
        game.TapWhenReady(AdGame.SpringOffer);
        game.PressForAd(AdGame.SpringAd);
        game.WaitAdGone();
    }

    [Fact]
    public void The_hundredth_spring_shows_as_100_and_the_next_grant_is_refused()
    {
        using var game = AdGame.Start("English", Quick, new GameData { coinNum = 10, springNum = 99 });
        // Below 100 the count image holds the tens and Units the ones: 99 reads as 9 and 9.
        Assert.Equal((9, 9), (Digit(game, "Menu/SpringBtn/SpringCount"), Digit(game, "Menu/SpringBtn/SpringCount/Units")));

        WatchSpringAd(game);
        Assert.Equal(100, game.Saved().springNum);
        Assert.True(game.Ui("Menu/SpringBtn/SpringCount/Hundredth").activeSelf);
        // At 100 the images shift meaning: the count image now holds the leading 1, Units the
        // middle 0 and Hundredth the last 0.
        Assert.Equal((1, 0, 0), (Digit(game, "Menu/SpringBtn/SpringCount"), Digit(game, "Menu/SpringBtn/SpringCount/Units"),
            Digit(game, "Menu/SpringBtn/SpringCount/Hundredth")));
        // The first celebration must be gone before the second ad, or the final check could not
        // tell it from a new one.
        Assert.True(game.Until(() => !game.Showing("GetSpring"), 5f));

        // The ad still plays to its end at full stock; only the grant is refused, and the offer
        // panel closes all the same.
        WatchSpringAd(game);
        Assert.Equal(100, game.Saved().springNum);
        Assert.False(game.Showing("AdGetPanel"));
        Assert.False(game.Showing("GetSpring"));
    }

    [Fact]
    public void The_celebration_closes_half_a_second_after_its_control_is_pressed_and_is_whole_for_the_next_grant()
    {
        using var game = AdGame.Start("English", Quick);
        WatchSpringAd(game);
        Assert.True(game.Showing("GetSpring"));
        game.Frames(10);
        game.Tap("GetSpring/Close");
        // The two waits bracket the half second: still showing at 0.45 after the press, gone by
        // 0.55.
        game.Seconds(0.45f);
        Assert.True(game.Showing("GetSpring"));
        game.Seconds(0.1f);
        Assert.False(game.Showing("GetSpring"));

        game.Seconds(3f);
        WatchSpringAd(game);
        Assert.True(game.Showing("GetSpring"));
        // A control left at another scale by the first closing would fail here, since the same
        // object is shown again.
        Assert.Equal(Vector3.One, game.Ui("GetSpring/Close").transform.localScale);
        Assert.Equal(2, game.Saved().springNum);
    }

    [Fact]
    public void A_locked_ad_button_shows_its_spinner_turning_2_degrees_a_frame()
    {
        // With fill=0 no ad arrives, so the button stays locked for as long as the test looks at
        // it.
        using var game = AdGame.Start("English", "fill=0,latency=0.2");
        game.TapWhenReady(AdGame.SpringOffer);
        game.Seconds(1.5f);
        Assert.False(game.CanPress(AdGame.SpringAd));
        var spinner = game.Ui(AdGame.SpringAd).transform.Find("AdLoad")!;
        Assert.True(spinner.gameObject.activeSelf);
        float before = spinner.localEulerAngles.Z;
        game.Frames(10);
        // The angle wraps at 360, so the difference is brought into 0 to 360: from 350 to 10 it is
        // -340, plus 360 gives 20. Ten frames at 2 degrees make 20, while turning the other way
        // would give 340.
        float turned = ((spinner.localEulerAngles.Z - before) % 360f + 360f) % 360f;
        Assert.Equal(20f, turned, 2);
    }
}
