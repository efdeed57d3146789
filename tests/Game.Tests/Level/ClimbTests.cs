// Climbing the pole: a right answer lifts the avatar one step, then the slow slide takes it down
// again, by 1.5 units over the level's slide time, slow at first.
using Summitstride.Tests.Support;

namespace Summitstride.Tests.Level;

public class ClimbTests
{
    [Theory]
    [InlineData(0, 17f)]
    [InlineData(7, 13.5f)]
    [InlineData(20, 7f)]
    public void The_slide_follows_the_level_slide_time(int level, float slideTime)
    {
        using var game = new LevelGame(new GameData { levelNum = level });
        game.ReachPole();
        float y0 = game.Avatar.transform.localPosition.Y;
        game.Seconds(1.5f);
        // In-quad easing: 1.5 * (t / T)^2 after t seconds.
        float expected = y0 - 1.5f * (1.5f / slideTime) * (1.5f / slideTime);
        Assert.Equal(expected, game.Avatar.transform.localPosition.Y, 2);
    }

    [Theory]
    [InlineData(0, 0.15f)]
    [InlineData(5, 0.1f)]
    [InlineData(7, 0.08f)]
    [InlineData(20, 0.08f)]
    public void A_right_answer_lifts_the_avatar_one_step(int level, float step)
    {
        using var game = new LevelGame(new GameData { levelNum = level });
        game.ReachPole();
        // The first ball: no earlier ball can slide by unanswered while the step runs.
        var kind = game.WaitForAnyBall();
        float y0 = game.Avatar.transform.localPosition.Y;
        game.AnswerRight(kind);
        game.Seconds(0.5f);
        Assert.Equal(y0 + step, game.Avatar.transform.localPosition.Y, 2);
    }

    [Fact]
    public void An_idle_player_slides_off_the_foot_into_the_water()
    {
        using var game = new LevelGame(new GameData { levelNum = 20 });
        game.ReachPole();
        Assert.True(game.Until(() => game.Avatar.isFailed, 20f));
        game.Frames(1);
        Assert.False(game.Avatar.isClimb);
        Assert.Null(game.Avatar.transform.parent);
        Assert.Equal(-2.2f, game.Avatar.transform.localPosition.Y, 3);
        Assert.False(game.Ui("rhythmPanel").activeSelf);
        Assert.True(game.Ui("FailedPanel").activeSelf);
        Assert.Same(game.Avatar.transform, game.Scene.Camera.transform.parent);
        Assert.Equal(-1f, game.Scene.Pole.localPosition.X);
    }
}
