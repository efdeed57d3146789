// Judging the rhythm buttons: one-button answers at the click, two-button answers at the second
// press, and what holding both buttons does to a ball that slides by.
using Summitstride.Tests.Support;

namespace Summitstride.Tests.Level;

public class BallJudgmentTests
{
    public enum Hand { TapLeft, TapRight, HoldLeftPressRight, HoldLeftTapRight }

    [Theory]
    [InlineData(2, BallType.Both, Hand.HoldLeftPressRight, true)]
    [InlineData(2, BallType.Both, Hand.TapLeft, false)]
    [InlineData(2, BallType.Both, Hand.TapRight, false)]
    [InlineData(0, BallType.Left, Hand.TapLeft, true)]
    [InlineData(0, BallType.Left, Hand.TapRight, false)]
    [InlineData(0, BallType.Right, Hand.TapRight, true)]
    // The release of the tap clears the held buttons, so its click judges the ball on its own.
    [InlineData(0, BallType.Right, Hand.HoldLeftTapRight, true)]
    [InlineData(0, BallType.Left, Hand.HoldLeftTapRight, false)]
    public void An_answer_is_judged_against_the_current_ball(int level, BallType kind, Hand hand, bool correct)
    {
        using var game = new LevelGame(new GameData { levelNum = level });
        game.ReachPole();
        var ball = game.WaitForBall(kind);
        var left = game.Scene.LeftButton;
        var right = game.Scene.RightButton;

        switch (hand)
        {
            case Hand.TapLeft: game.Tap(left); break;
            case Hand.TapRight: game.Tap(right); break;
            case Hand.HoldLeftPressRight:
                game.Press(left, 0);
                game.Press(right, 1);
                game.Frames(1);
                game.Release(right, 1);
                game.Release(left, 0);
                game.Frames(1);
                break;
            case Hand.HoldLeftTapRight:
                // Judged before the held finger lifts: lifting it is a click of its own.
                game.Press(left, 0);
                game.Tap(right, 1);
                break;
        }

        Assert.Equal(correct ? 1 : 0, game.Director.currentBall);
        var pole = game.Scene.Pole.GetComponent<Rigidbody>();
        if (correct)
        {
            // The first push brings the pole's body, its drag lowered from 10 by that same push.
            Assert.NotNull(pole);
            Assert.Equal(9f, pole!.drag);
            Assert.Null(game.Director.ball);
        }
        else
        {
            Assert.Null(pole);
            Assert.Same(ball, game.Director.ball);
        }
    }

    [Theory]
    [InlineData(true, 0f)]
    [InlineData(false, 1f)]
    public void A_ball_passing_the_end_mark_while_both_buttons_are_held_costs_nothing(bool holdBoth, float widening)
    {
        using var game = new LevelGame(new GameData { levelNum = 0 });
        game.ReachPole();
        game.Seconds(1f);
        if (holdBoth)
        {
            game.Press(game.Scene.LeftButton, 0);
            game.Press(game.Scene.RightButton, 1);
        }
        var first = game.Scene.Lane.GetComponentInChildren<BallMove>()!;
        Assert.True(game.Until(() => first.transform.localPosition.X < -475f, 10f));
        float fov = game.Scene.Camera.fieldOfView;
        game.Seconds(0.55f);

        Assert.Equal(fov + widening, game.Scene.Camera.fieldOfView, 2);
        Assert.Equal(0, game.Director.currentBall);
    }

    [Fact]
    public void A_press_during_the_jump_only_plays_the_ripple()
    {
        using var game = new LevelGame(new GameData { levelNum = 0 });
        game.StartLevel();
        game.StopInGreen();
        Assert.True(game.Until(() => game.Ui("rhythmPanel").activeSelf, 10f));
        Assert.False(game.Avatar.isClimb);

        game.Tap(game.Scene.LeftButton);
        game.Seconds(0.25f);

        var ripple = game.Director.blueBall.GetChild(0);
        Assert.True(ripple.localScale.X > 1f);
        Assert.Equal(0, game.Director.currentBall);
    }
}
