// A player with only a keyboard, a gamepad or a mouse reaches every screen of the real game.
using Engine.Audio;
using Engine.Input;
using Summitstride.Tests.Support;

namespace Summitstride.Tests.Input;

public class DesktopReachTests
{
    /// <summary>
    /// The key goes down and up before the frame runs, so that one frame has to deal with the whole
    /// tap.
    /// </summary>
    private static void Tap(RealGame game, Key key)
    {
        game.Host.Input.KeyTap(key);
        game.Frames(1);
    }

    [Fact]
    public void Space_presses_retry_after_a_loss()
    {
        using var game = new RealGame(new GameData { levelNum = 3 });
        game.StartLevel();
        // A stop in the slow band is what loses the level here. The retry button comes up only
        // later, hence the wait of up to 20 seconds.
        game.StopIn(Band.Slow);
        Assert.True(game.Until(() => game.CanPress(RealPlay.Retry), 20f), "the retry button never came up");
        // Taken before the key press, because the reload puts a new director in its place and the
        // wait needs the old one to compare with.
        var before = game.Director;

        Tap(game, Key.Space);

        game.WaitForReload(before);
        // A loss leaves the level number alone: it was 3 and the retry plays 3 again.
        Assert.Equal(3, game.Record.levelNum);
    }

    [Fact]
    public void Space_pressed_twice_at_the_menu_starts_once_and_the_stopped_slider_stays_away()
    {
        using var game = new RealGame(new GameData { levelNum = 3 });
        Tap(game, Key.Space);
        game.Frames(5);
        // This second tap falls five frames into the start sequence and must not start the level
        // again. The whistle count at the end of the test shows that it did not.
        Tap(game, Key.Space);
        Assert.True(game.Until(() => game.Showing("RunPart"), 5f), "the slider never showed");

        Tap(game, Key.Space);
        Assert.True(game.Director.isRun);
        // One more second of play gives a late start sequence the chance to bring the slider back,
        // which it must not do.
        game.Seconds(1f);
        Assert.False(game.Showing("RunPart"));
        Assert.Equal(1, game.Speaker.History.Count(e => e.ClipName == "whistle" && e.Kind == Engine.Audio.AudioEventKind.Started));
    }

    [Fact]
    public void Enter_presses_the_one_main_button_of_the_spring_offer_and_escape_leaves_it()
    {
        // The ad is closed as soon as it can be, which leaves the offer open for Escape.
        using var game = new RealGame(new GameData { levelNum = 3 }, options: new GameOptions { Ads = Engine.Ads.AdKitSettings.Default with { EarlyClose = 1, Seconds = 1 } });
        game.Tap("Menu/SpringBtn");
        Assert.True(game.Showing("AdGetPanel"));

        int asked = 0;
        // Counts presses with a listener of the test's own on the ad button, so one Enter has to
        // give exactly one click.
        game.Ui("AdGetPanel/Back/AdBtn").GetComponent<Button>()!.onClick.AddListener(() => asked++);
        // The ad button takes presses once its network has an ad ready.
        Assert.True(game.Until(() => game.CanPress("AdGetPanel/Back/AdBtn"), 3f));

        Tap(game, Key.Enter);
        Assert.Equal(1, asked);
        // Escape closes an ad while one is showing, so the ad has to be gone before the key can
        // reach the offer.
        game.WaitAdGone();

        Tap(game, Key.Escape);
        Assert.False(game.Showing("AdGetPanel"));
        Assert.True(game.Showing("Menu"));
    }

    [Fact]
    public void P_pauses_under_a_card_and_a_click_on_the_card_goes_on()
    {
        using var game = new RealGame(new GameData { levelNum = 3 });
        game.StartLevel();
        Tap(game, Key.P);

        Assert.True(game.Showing("Paused"));
        // Both values are read once the pause is in force and compared exactly after 60 more
        // frames. Any drift of the slider or the clock fails the test.
        float slider = game.Director.runSlider.value, clock = game.Host.Time.time;
        Tap(game, Key.Space); // nothing under the card is pressed
        game.Frames(60);
        Assert.Equal((slider, clock), (game.Director.runSlider.value, game.Host.Time.time));
        Assert.True(AudioModule.Of(game.Host).GamePaused);
        // The stop button is covered by the card while the game is paused.
        Assert.True(game.CanPress(RealPlay.StopSlider) is false);

        // The card itself is the control that ends the pause, so the tap goes to its root.
        game.Tap("Paused");

        Assert.False(game.Showing("Paused"));
        Assert.False(AudioModule.Of(game.Host).GamePaused);
        game.Frames(10);
        Assert.NotEqual(slider, game.Director.runSlider.value);
        Assert.False(game.Director.isRun); // the Space pressed while paused did not stop the slider
    }

    /// <summary>
    /// Start both pauses and resumes, while East is tried only as a way to resume.
    /// </summary>
    [Theory]
    [InlineData(PadButton.Start, PadButton.Start)]
    [InlineData(PadButton.Start, PadButton.East)]
    public void The_gamepad_pauses_with_start_and_goes_on(PadButton pause, PadButton resume)
    {
        using var game = new RealGame(new GameData { levelNum = 3 });
        var pad = new FakeGamepad();
        game.Host.Input.UseGamepads(pad);
        game.StartLevel();

        // The button stays down for one frame and is up for the next, so each push is a full press
        // and release. This must work while timeScale is 0 as well.
        void Push(PadButton b) { pad.Hold(b); game.Frames(1); pad.Let(b); game.Frames(1); }
        Push(pause);
        Assert.True(game.Showing("Paused"));
        Assert.Equal(0f, game.Host.Time.timeScale);
        Push(resume);
        Assert.False(game.Showing("Paused"));
        Assert.Equal(1f, game.Host.Time.timeScale);
    }

    /// <summary>
    /// The text picks where and in which order the mouse presses. The flag puts press and release
    /// into the same frame, with no frame run between them.
    /// </summary>
    [Theory]
    [InlineData("both buttons", false)]
    [InlineData("both buttons", true)]
    [InlineData("right button first", false)]
    [InlineData("between the buttons", false)]
    [InlineData("between the buttons", true)]
    public void A_mouse_alone_answers_a_two_button_ball(string how, bool withinOneFrame)
    {
        using var game = new RealGame(new GameData { levelNum = 2 });
        game.ReachPole();
        // Waits for a ball that needs both rhythm buttons, since a plain left or right ball would
        // not exercise the rule.
        Assert.True(game.Until(() => EngineObject.Exists(game.Director.ball) && game.Director.ballType == "Both", 40f), "no two-button ball came");
        int correct = game.Director.currentBall, misses = game.Director.missCount;

        var left = RectTransformUtility.ScreenCenterOf((RectTransform)game.Ui(RealPlay.LeftRhythm).transform);
        var right = RectTransformUtility.ScreenCenterOf((RectTransform)game.Ui(RealPlay.RightRhythm).transform);
        var input = game.Host.Input;
        const int first = PointerInput.MousePointer, second = PointerInput.SecondMousePointer;
        var (a, b) = how == "right button first" ? (second, first) : (first, second);
        // A single press halfway between the two buttons has to count for both of them. In the
        // other cases both mouse buttons go down over the right rhythm button only.
        if (how == "between the buttons") input.Press((left + right) / 2, first);
        else
        {
            input.Press(right, a);
            input.Press(right, b);
        }
        if (!withinOneFrame) game.Frames(2);
        // Releases run in the reverse order of the presses. In the case between the buttons, b was
        // never pressed, and its release must not add an answer or a miss.
        input.Release(right, b);
        input.Release(right, a);
        game.Frames(2);

        // Two presses and two releases still make one answer: the ball count rises by one and the
        // misses stay put.
        Assert.Equal((correct + 1, misses), (game.Director.currentBall, game.Director.missCount));
    }

    [Fact]
    public void One_mouse_button_alone_still_presses_the_button_under_the_cursor()
    {
        using var game = new RealGame(new GameData { levelNum = 2 });
        game.ReachPole();
        Assert.True(game.Until(() => EngineObject.Exists(game.Director.ball) && game.Director.ballType == "Right", 40f), "no right ball came");
        int correct = game.Director.currentBall;
        var right = RectTransformUtility.ScreenCenterOf((RectTransform)game.Ui(RealPlay.RightRhythm).transform);

        // The second mouse button used alone must act as an ordinary press on the right rhythm
        // button, not as an answer for both sides.
        game.Host.Input.Tap(right, PointerInput.SecondMousePointer);
        game.Frames(1);

        Assert.Equal(correct + 1, game.Director.currentBall);
    }
}
