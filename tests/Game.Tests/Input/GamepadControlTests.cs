// A gamepad plays the level through the same controls as a finger, read through the input layer.
using Engine.Input;
using Summitstride.Tests.Support;

namespace Summitstride.Tests.Input;

public class GamepadControlTests
{
    private static (LevelGame game, FakeGamepad pad) NewGame(int level = 0)
    {
        var game = new LevelGame(new GameData { levelNum = level }, tweak: PlayedGame.GameScene);
        var pad = new FakeGamepad();
        // The pad is plugged in before any test runs a frame of its own, so its first press is
        // already read through the input layer.
        game.Host.Input.UseGamepads(pad);
        return (game, pad);
    }

    /// <summary>
    /// Gives the hold and the release a frame each, so that both states are there when a frame
    /// runs.
    /// </summary>
    private static void Push(LevelGame game, FakeGamepad pad, PadButton b)
    {
        pad.Hold(b);
        game.Frames(1);
        pad.Let(b);
        game.Frames(1);
    }

    [Fact]
    public void The_bottom_button_starts_the_level_and_stops_the_slider()
    {
        var (game, pad) = NewGame();
        // A deconstructed variable cannot be declared with using, so this second one disposes the
        // game when the test ends.
        using var _ = game;
        Push(game, pad, PadButton.South);
        Assert.True(game.Until(() => game.Ui("RunPart").activeSelf, 5f), "the pad never started the level");
        Push(game, pad, PadButton.South);
        Assert.True(game.Director.isRun);
    }

    [Theory]
    [InlineData(BallType.Left, new[] { PadButton.LeftShoulder })]
    [InlineData(BallType.Left, new[] { PadButton.DPadLeft })]
    [InlineData(BallType.Right, new[] { PadButton.RightTrigger })]
    [InlineData(BallType.Both, new[] { PadButton.LeftShoulder, PadButton.RightShoulder })]
    public void Shoulders_triggers_and_the_pad_answer_the_balls(BallType kind, PadButton[] buttons)
    {
        var (game, pad) = NewGame(level: 2);
        using var _ = game;
        game.ReachPole();
        game.WaitForBall(kind);
        // Counted after the wait, so misses from balls let by earlier do not matter.
        int missesBefore = game.Director.missCount;

        // For a Both ball the second button goes down a frame after the first, which is still
        // held. The pair has to count as one answer, with no miss for the first button alone.
        foreach (var b in buttons) { pad.Hold(b); game.Frames(1); }
        foreach (var b in buttons) pad.Let(b);
        game.Frames(1);

        Assert.Equal((1, missesBefore), (game.Director.currentBall, game.Director.missCount));
    }

    [Fact]
    public void A_pad_pulled_out_mid_press_lets_the_button_go_without_an_answer()
    {
        var (game, pad) = NewGame();
        using var _ = game;
        game.ReachPole();
        game.WaitForBall(BallType.Left);
        pad.Hold(PadButton.LeftShoulder);
        game.Frames(1);
        // Without this check the test would pass even if the press had never arrived.
        Assert.True(EventSystem.current!.IsPointerPressed(Fingers.LeftRhythmKey), "the shoulder did not hold the left button");

        pad.Plugged = false;
        game.Frames(1);

        // A pulled cable is not the player letting go: nothing stays held, and nothing is answered.
        Assert.False(EventSystem.current!.IsPointerPressed(Fingers.LeftRhythmKey));
        // A hold alone does not answer: the Left ball is still current here, whereas a hold and a
        // release bring currentBall to 1 in the test above.
        Assert.Equal(0, game.Director.currentBall);
        Assert.False(game.Director.isAll[0]);
    }
}
