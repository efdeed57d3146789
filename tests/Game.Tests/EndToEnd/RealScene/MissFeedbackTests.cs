// A miss on the rhythm lane shows as plainly as a hit: a red cross over the ring and a shake of the
// lane, for a wrong press and for a ball let by alike; a right answer shows none of it.
using Summitstride.Tests.Support;

namespace Summitstride.Tests.EndToEnd.RealScene;

public class MissFeedbackTests
{
    [Fact]
    public void A_wrong_press_and_a_ball_let_by_flash_the_miss_and_a_right_answer_does_not()
    {
        using var game = new RealGame(new GameData { levelNum = 1 });
        game.ReachPole();
        var flash = game.Ui("rhythmPanel/Miss").GetComponent<MissFlash>()!;
        var lane = (RectTransform)game.Ui("rhythmPanel/back").transform;
        var home = lane.anchoredPosition;

        var ball = NextBall(game, null);
        game.AnswerRight(Enum.Parse<BallType>(game.Director.ballType));
        game.Frames(1);
        Assert.False(flash.showing, "a right answer flashed as a miss");

        ball = NextBall(game, ball);
        game.Tap(game.Director.ballType == "Left" ? RealPlay.RightRhythm : RealPlay.LeftRhythm);
        Assert.True(flash.showing, "a wrong press showed nothing");
        Assert.True(flash.cross.color.a > 0.5f);
        float moved = 0f;
        for (int i = 0; i < 10; i++) { game.Frames(1); moved = MathF.Max(moved, MathF.Abs(lane.anchoredPosition.X - home.X)); }
        Assert.True(moved > 5f, "the lane did not shake");
        Assert.True(game.Until(() => !flash.showing, 1f));
        Assert.Equal(home, lane.anchoredPosition);

        // The next ball is let by.
        int misses = game.Director.missCount;
        NextBall(game, ball);
        Assert.True(game.Until(() => game.Director.missCount > misses, 10f), "the ball was never counted as missed");
        game.Frames(1);
        Assert.True(flash.showing, "a ball let by showed nothing");
    }

    private static Transform NextBall(RealGame game, Transform? after)
    {
        Assert.True(game.Until(() => EngineObject.Exists(game.Director.ball) && game.Director.ball != after, 10f), "no ball came into the ring");
        return game.Director.ball!;
    }
}
