// The usual ways through a level of the real game scene, played as a person plays them: watch the
// screen, then press the control that is there.
namespace Summitstride.Tests.Support;

public enum Band { Slow, Green, Fast }

public static class RealPlay
{
    // The same controls the keyboard mapping and the built-in players press.
    public const string Start = GameControls.Start;
    public const string StopSlider = GameControls.StopSlider;
    public const string LeftRhythm = GameControls.LeftRhythm;
    public const string RightRhythm = GameControls.RightRhythm;
    public const string SpinWheel = GameControls.SpinWheel;
    public const string Collect = GameControls.Collect;
    public const string Retry = GameControls.Retry;
    public const string LevelLabel = "Menu/Level/levelNum";

    private const int LeftFinger = 1, RightFinger = 2;

    /// <summary>The start button, then the start sequence until the power slider is up.</summary>
    public static void StartLevel(this RealGame game)
    {
        game.TapWhenReady(Start);
        Assert.True(game.Until(() => game.CanPress(StopSlider), 5f), "the power slider never came up");
    }

    /// <summary>Waits until the marker is well inside the band, as a player watching the bar does, and taps.</summary>
    public static void StopIn(this RealGame game, Band band)
    {
        var director = game.Director;
        float slow = Width(director.colors[0]), green = Width(director.colors[1]);
        Func<float, bool> over = band switch
        {
            Band.Slow => v => v < slow - 20f,
            Band.Fast => v => v > slow + green + 20f,
            _ => v => MathF.Abs(v - (slow + green / 2f)) <= MathF.Min(10f, green / 4f),
        };
        Assert.True(game.Until(() => over(director.runSlider.value), 10f), $"the marker never came over the {band} band");
        game.Tap(StopSlider);
    }

    private static float Width(Transform band) => ((RectTransform)band).sizeDelta.X;

    /// <summary>From the menu to the avatar hanging on the pole.</summary>
    public static void ReachPole(this RealGame game)
    {
        game.StartLevel();
        game.StopIn(Band.Green);
        Assert.True(game.Until(() => game.Avatar.isClimb, 10f), "the avatar never got onto the pole");
    }

    /// <summary>Answers every ball right until the rhythm panel goes (the pole has landed, or the avatar fell).</summary>
    public static void AnswerEveryBall(this RealGame game, float timeout = 60f)
    {
        Transform? answered = null;
        Assert.True(game.Until(() =>
        {
            if (!game.Showing("rhythmPanel")) return true;
            var ball = game.Director.ball;
            if (EngineObject.Exists(ball) && ball != answered)
            {
                answered = ball;
                game.AnswerRight(Enum.Parse<BallType>(game.Director.ballType));
            }
            return false;
        }, timeout), "the rhythm phase never ended");
    }

    /// <summary>One right answer: the ball's button, or for a two-button ball one held while the other goes down.</summary>
    public static void AnswerRight(this RealGame game, BallType kind)
    {
        if (kind == BallType.Left) { game.Click(LeftRhythm); return; }
        if (kind == BallType.Right) { game.Click(RightRhythm); return; }
        game.Press(LeftRhythm, LeftFinger);
        game.Press(RightRhythm, RightFinger);
        game.Release(RightRhythm, RightFinger);
        game.Release(LeftRhythm, LeftFinger);
    }

    /// <summary>A whole won level up to the win panel: start, green stop, every ball right, the landing walk.</summary>
    public static void WinToPanel(this RealGame game)
    {
        game.ReachPole();
        game.AnswerEveryBall();
        Assert.True(game.Until(() => game.Showing("WinPanel"), 15f), "the win panel never opened");
    }

    /// <summary>On the win panel: spin the wheel and collect the reward plainly once the wheel has stopped.</summary>
    public static void SpinAndCollect(this RealGame game)
    {
        game.TapWhenReady(SpinWheel, timeout: 5f);
        game.TapWhenReady(Collect, timeout: 5f);
    }

    /// <summary>Runs until the game scene has been replaced by a new one and has had its first frame.</summary>
    public static void WaitForReload(this RealGame game, GameManager before, float timeout = 5f)
    {
        Assert.True(game.Until(() => EngineObject.Exists(GameManager.instence) && GameManager.instence != before, timeout), "the game scene was never reloaded");
        game.Frames(1);
    }
}
