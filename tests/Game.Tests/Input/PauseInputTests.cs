// A pause stands between the player and the lane: it must neither answer a ball for them nor take
// away an answer they give. Keys, pad buttons and a lost focus, through the real scene.
using Engine.Input;
using Summitstride.Tests.Support;

namespace Summitstride.Tests.Input;

/// <summary>
/// Plays real games with keys and a fake pad and checks what a pause does to the rhythm answers.
/// The rhythm tests let OnTheLane bring the game to a left ball, take the pair of right answers and
/// misses from Answers, then compare it after each step. HoldLeftAndPause takes that pair before
/// the press, and a Hand runs the same test body with either device. The remaining tests cover
/// where a pause request is refused: behind an ad, in a headless run and in a run with a time
/// limit.
/// </summary>
public class PauseInputTests
{
    /// <summary>
    /// The pointer id under which these tests ask the event system whether the left rhythm button
    /// is still pressed.
    /// </summary>
    private static readonly int KeyLeftFinger = Fingers.LeftRhythmKey;

    /// <summary>How the left rhythm button is held and let go, and how the game pauses and goes on.</summary>
    public sealed record Hand(string Name, Action<RealGame, FakeGamepad, bool> Left, Action<RealGame, FakeGamepad> Pause)
    {
        /// <summary>
        /// The test runner shows this as the theory's argument; the text a record generates would
        /// list the delegates as well.
        /// </summary>
        public override string ToString() => Name;
    }

    /// <summary>
    /// Both rows share one signature, so the keys row ignores the pad and the pad row's hold
    /// ignores the game. A Pause call is one full press of the pause control, and a second call
    /// goes on with the game.
    /// </summary>
    public static TheoryData<Hand> Hands =>
    [
        new("keys", (g, _, down) => { if (down) g.Host.Input.KeyDown(Key.A); else g.Host.Input.KeyUp(Key.A); }, (g, _) => g.Host.Input.KeyTap(Key.P)),
        new("pad", (_, pad, down) => { if (down) pad.Hold(PadButton.LeftShoulder); else pad.Let(PadButton.LeftShoulder); }, PushStart),
    ];

    private static void PushStart(RealGame game, FakeGamepad pad)
    {
        // Start has to be down for a whole frame to be noticed. No frame runs after the release,
        // so callers step the game themselves before they look at the result.
        pad.Hold(PadButton.Start);
        game.Frames(1);
        pad.Let(PadButton.Start);
    }

    private static (RealGame, FakeGamepad) OnTheLane(BallType kind)
    {
        // The caller owns the returned game and disposes it.
        var game = new RealGame(new GameData { levelNum = 2 });
        var pad = new FakeGamepad();
        game.Host.Input.UseGamepads(pad);
        game.ReachPole();
        // Balls of other kinds that come first are left unanswered, so the tests compare with
        // counts taken after this wait and not with zero.
        Assert.True(game.Until(() => EngineObject.Exists(game.Director.ball) && game.Director.ballType == kind.ToString(), 40f), $"no {kind} ball came");
        return (game, pad);
    }

    private static (int correct, int misses) Answers(RealGame game) => (game.Director.currentBall, game.Director.missCount);

    /// <summary>Holds the left rhythm button, then pauses; returns the answers before.</summary>
    private static (int correct, int misses) HoldLeftAndPause(RealGame game, FakeGamepad pad, Hand hand)
    {
        // Taken before the button goes down, so an answer given by the press itself or by the
        // pause would show as a difference.
        var before = Answers(game);
        hand.Left(game, pad, true);
        game.Frames(1);
        hand.Pause(game, pad);
        game.Frames(1);
        Assert.True(game.Showing("Paused"));
        return before;
    }

    [Theory]
    [MemberData(nameof(Hands))]
    public void A_button_held_through_a_pause_answers_when_let_go_in_play(Hand hand)
    {
        var (game, pad) = OnTheLane(BallType.Left);
        using var _ = game;
        var before = HoldLeftAndPause(game, pad, hand);
        // Half of the rule: however long the pause lasts, the held button answers nothing.
        game.Frames(30);
        Assert.Equal(before, Answers(game));

        hand.Pause(game, pad); // going on, the button still held
        game.Frames(2);
        Assert.False(game.Showing("Paused"));
        Assert.Equal(before, Answers(game));

        // A one-button answer is judged on the release. The hold survived the pause, so letting go
        // now adds exactly one right answer and no miss.
        hand.Left(game, pad, false);
        game.Frames(1);
        Assert.Equal((before.correct + 1, before.misses), Answers(game));
    }

    [Theory]
    [MemberData(nameof(Hands))]
    public void A_button_let_go_while_paused_answers_nothing_and_the_next_press_answers(Hand hand)
    {
        var (game, pad) = OnTheLane(BallType.Left);
        using var _ = game;
        var before = HoldLeftAndPause(game, pad, hand);
        // This release falls inside the pause, so it must be swallowed and must not be judged
        // later, when play goes on.
        hand.Left(game, pad, false);
        game.Frames(10);
        hand.Pause(game, pad);
        game.Frames(2);

        Assert.Equal(before, Answers(game));
        // Unchanged counts are not enough: a press or a held mark left over from the pause could
        // spoil the judging of the next answer.
        Assert.False(EventSystem.current!.IsPointerPressed(KeyLeftFinger) || EventSystem.current.IsPointerPressed(0));
        Assert.False(game.Director.isAll[0]);

        // The arrow key serves both rows: it is neither the A key nor the shoulder button held
        // before, yet it answers for the same left button.
        game.Host.Input.KeyTap(Key.Left);
        game.Frames(1);
        Assert.Equal((before.correct + 1, before.misses), Answers(game));
    }

    [Fact]
    public void Keys_and_buttons_let_go_for_a_lost_focus_answer_nothing()
    {
        var (game, pad) = OnTheLane(BallType.Left);
        using var _ = game;
        var before = Answers(game);
        // The same rhythm button is held from two devices at once, so both cancels below are
        // needed to free it.
        game.Host.Input.KeyDown(Key.Left);
        pad.Hold(PadButton.DPadLeft);
        game.Frames(1);

        // What the window feeds when it loses the focus with both held.
        game.Host.Input.KeyCancel(Key.Left);
        // The fake pad itself still reports the button as down; only the game's side forgets it.
        // The wait further on depends on that.
        game.Host.Input.CancelPadButtons();
        game.Frames(2);

        Assert.Equal(before, Answers(game));
        Assert.False(EventSystem.current!.IsPointerPressed(KeyLeftFinger));
        // The pad button still held when the focus comes back presses nothing until it is let go.
        game.Frames(5);
        Assert.False(EventSystem.current.IsPointerPressed(KeyLeftFinger));
        // If the cancelled press had come back, this release would be a click and would answer the
        // ball.
        pad.Let(PadButton.DPadLeft);
        game.Frames(1);
        Assert.Equal(before, Answers(game));
    }

    [Fact]
    public void P_during_an_ad_does_not_pause_behind_it_and_escape_closes_only_the_ad()
    {
        using var game = AdGame.Start(ads: "close=full,seconds=3");
        game.Tap(AdGame.SpringOffer);
        game.PressForAd(AdGame.SpringAd);

        game.Host.Input.KeyTap(Key.P);
        game.Frames(1);
        Assert.False(game.Showing("Paused"));
        // A running clock shows that no pause was started out of sight behind the ad.
        Assert.Equal(1f, game.Host.Time.timeScale);

        Assert.True(game.Until(() => game.Kits().Screen.CloseControlShowing, 10f), "the ad's close control never showed");
        // One press of escape must close the ad and go no further, so the pause screen is checked
        // as well.
        game.PressEscape();
        Assert.False(game.AdShowing());
        Assert.False(game.Showing("Paused"));
    }

    [Fact]
    public void A_headless_run_plays_on_through_a_pause_request()
    {
        using var game = new RealGame(new GameData { levelNum = 3 }, options: new GameOptions { Headless = true });
        game.StartLevel();
        float clock = game.Host.Time.time;

        game.Host.Input.KeyTap(Key.P);
        game.Frames(30);

        Assert.False(game.Showing("Paused"));
        // Thirty frames must move the game's time on by more than 0.4 seconds; a paused clock
        // would stay near the value taken before the key.
        Assert.True(game.Host.Time.time > clock + 0.4f);
    }

    /// <summary>
    /// A headless run or a time limit rules out every pause. Pausing on a lost focus is stricter: a
    /// screenshot or autoplay also rules it out, so the "shot.png" row without a time limit expects
    /// true, then false.
    /// </summary>
    [Theory]
    [InlineData(false, null, null, true, true)]
    [InlineData(false, 10f, null, false, false)]
    [InlineData(false, 10f, "shot.png", false, false)]
    [InlineData(false, null, "shot.png", true, false)]
    [InlineData(true, null, null, false, false)]
    [InlineData(false, null, "autoplay", true, false)]
    public void Only_a_window_with_no_time_limit_pauses(bool headless, float? seconds, string? screenshotOrAutoplay, bool canPause, bool pausesUnfocused)
    {
        var options = new GameOptions { Headless = headless, Seconds = seconds };
        // The word "autoplay" selects the built-in player; anything else, null included, goes in
        // as the screenshot path.
        options = screenshotOrAutoplay == "autoplay" ? options with { Autoplay = PlayStyle.Perfect } : options with { Screenshot = screenshotOrAutoplay };
        Assert.Equal(canPause, options.CanPause);
        Assert.Equal(pausesUnfocused, GameRunner.WindowOptionsFor(options).PauseWhenUnfocused);
    }
}
