// The keyboard plays the level through the same controls as a finger.
using Engine.Input;
using Summitstride.Tests.Support;

namespace Summitstride.Tests.Input;

public class KeyboardControlTests
{
    private static LevelGame NewGame(int level = 0)
        => new(new GameData { levelNum = level }, tweak: s => { PlayedGame.GameScene(s); AddSettingsClose(s); });

    /// <summary>
    /// Gives the settings panel a close button that calls OpenCloseSetting(false). The Image is
    /// there so the button has a graphic that a pointer can hit.
    /// </summary>
    private static void AddSettingsClose(MiniLevelScene s)
    {
        var back = s.Canva.transform.Find("SetPanel/Back")!;
        var close = new GameObject("CloseBtn", typeof(RectTransform), back);
        close.AddComponent<Image>();
        close.AddComponent<Button>().onClick.AddListener(() => s.Canva.OpenCloseSetting(false));
    }

    /// <summary>
    /// The key stays down after Press until Lift, so keys can overlap. A Stroke therefore spans two
    /// frames, unlike KeyTap, whose down and up fall within one.
    /// </summary>
    private static void Press(LevelGame game, Key key) { game.Host.Input.KeyDown(key); game.Frames(1); }
    private static void Lift(LevelGame game, Key key) { game.Host.Input.KeyUp(key); game.Frames(1); }
    private static void Stroke(LevelGame game, Key key) { Press(game, key); Lift(game, key); }

    [Theory]
    [InlineData(Key.Space)]
    [InlineData(Key.Enter)]
    [InlineData(Key.KpEnter)]   // the keypad's Enter, a key of its own since the engine names every key
    public void The_main_tap_starts_the_level_and_stops_the_slider(Key key)
    {
        using var game = NewGame();
        Stroke(game, key);
        Assert.True(game.Until(() => game.Ui("RunPart").activeSelf, 5f), "the start sequence never showed the slider");

        // The same key now has another control to press: the start button is behind it and the
        // slider is showing.
        Stroke(game, key);
        Assert.False(game.Ui("RunPart").activeSelf);
        Assert.True(game.Director.isRun);
    }

    [Theory]
    [InlineData(BallType.Left, new[] { Key.Left })]
    [InlineData(BallType.Left, new[] { Key.A })]
    [InlineData(BallType.Right, new[] { Key.Right })]
    [InlineData(BallType.Right, new[] { Key.D })]
    [InlineData(BallType.Both, new[] { Key.Left, Key.Right })]
    [InlineData(BallType.Both, new[] { Key.D, Key.A })]
    public void Rhythm_keys_answer_the_ball_in_the_hit_ring(BallType kind, Key[] keys)
    {
        using var game = NewGame(level: 2);
        game.ReachPole();
        game.WaitForBall(kind);
        int missesBefore = game.Director.missCount;

        // All keys go down, a frame apart, before any is lifted, so the two keys of a Both ball
        // are held together. The D, A row presses the right side first, to show that the order
        // does not matter.
        foreach (var k in keys) Press(game, k);
        foreach (var k in keys) Lift(game, k);

        Assert.Equal(1, game.Director.currentBall);
        Assert.Equal(missesBefore, game.Director.missCount);
    }

    [Fact]
    public void The_wrong_rhythm_key_is_a_miss()
    {
        using var game = NewGame();
        game.ReachPole();
        game.WaitForBall(BallType.Left);
        int missesBefore = game.Director.missCount;
        Stroke(game, Key.Right);
        // A wrong key adds a miss but does not use up the ball, so currentBall stays at 0.
        Assert.Equal((0, missesBefore + 1), (game.Director.currentBall, game.Director.missCount));
    }

    [Fact]
    public void Escape_closes_the_settings_and_leaves_the_menu()
    {
        using var game = NewGame();
        game.Canva.OpenCloseSetting(true);
        Stroke(game, Key.Escape);
        Assert.False(game.Ui("SetPanel").activeSelf);
        // The menu lies under the panel and must still be there: one Escape closes the settings
        // and nothing more.
        Assert.True(game.Ui("Menu").activeSelf);
    }

    [Fact]
    public void The_main_tap_does_not_reach_the_start_button_under_the_settings_panel()
    {
        using var game = NewGame();
        game.Canva.OpenCloseSetting(true);
        // A full-screen panel takes every touch meant for what lies under it.
        game.Ui("SetPanel").AddComponent<Image>();
        Stroke(game, Key.Space);
        // The wait gives a start that got through time to show. In ScreenFlowTests the menu goes
        // 0.8 to 0.85 seconds after the press, so an earlier check would pass either way.
        game.Seconds(1f);
        Assert.True(game.Ui("Menu").activeSelf);
    }

    /// <summary>
    /// The key goes down and up before the frame runs, so code that only asked which keys are down
    /// at that moment would see nothing. The tap must still give one answer and no miss.
    /// </summary>
    [Theory]
    [InlineData(BallType.Left, Key.Left)]
    [InlineData(BallType.Right, Key.D)]
    public void A_rhythm_tap_shorter_than_a_frame_answers_once(BallType kind, Key key)
    {
        using var game = NewGame();
        game.ReachPole();
        game.WaitForBall(kind);
        int missesBefore = game.Director.missCount;

        game.Host.Input.KeyTap(key);
        game.Frames(1);

        Assert.Equal((1, missesBefore), (game.Director.currentBall, game.Director.missCount));
    }

    /// <summary>
    /// Presses queued within a frame must be handled one by one: merged into one, these two would
    /// add a single miss instead of two.
    /// </summary>
    [Fact]
    public void Two_quick_taps_inside_one_frame_are_two_presses()
    {
        using var game = NewGame();
        game.ReachPole();
        game.WaitForBall(BallType.Left);
        int missesBefore = game.Director.missCount;

        // A wrong answer leaves the ball in the ring, so each tap is judged.
        game.Host.Input.KeyTap(Key.Right);
        game.Host.Input.KeyTap(Key.Right);
        game.Frames(1);

        Assert.Equal((0, missesBefore + 2), (game.Director.currentBall, game.Director.missCount));
    }

    [Fact]
    public void A_main_tap_shorter_than_a_frame_starts_the_level()
    {
        using var game = NewGame();
        game.Host.Input.KeyTap(Key.Space);
        // No frame is run by hand after the tap, as Until runs them while it waits. The 5 seconds
        // leave room for the start sequence that comes before the slider.
        Assert.True(game.Until(() => game.Ui("RunPart").activeSelf, 5f), "the quick tap never reached the start button");
    }
}
