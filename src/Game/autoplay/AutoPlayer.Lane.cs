// The rhythm half of a built-in player: one decision per ball that enters the hit ring.

namespace Summitstride;

public sealed partial class AutoPlayer
{
    private enum Answer { Right, Wrong, None }

    private Transform? _decidedBall;
    private Answer _answer;
    private bool _answered, _sloganSeen, _quiet;

    private void BeginLane()
    {
        _decidedBall = null;
        _answered = _sloganSeen = _quiet = false;
    }

    private void WatchLane(GameManager director)
    {
        if (style == PlayStyle.Idle && StopsAfterSlogan()) return;
        var ball = director.ball;
        if (!EngineObject.Exists(ball)) return;
        if (ball != _decidedBall)
        {
            _decidedBall = ball;
            _answer = Decide();
            _answered = false;
        }
        if (_answered || _answer == Answer.None) return;
        var kind = Enum.Parse<BallType>(director.ballType);
        _answered = _answer == Answer.Right ? AnswerRight(kind) : AnswerWrong(kind);
    }

    /// <summary>True once the "ready" / "Go" slogan has come and gone.</summary>
    private bool StopsAfterSlogan()
    {
        if (_quiet) return true;
        bool showing = GameControls.Showing("rhythmPanel/Slogan");
        if (showing) _sloganSeen = true;
        else if (_sloganSeen) _quiet = true;
        return _quiet;
    }

    private Answer Decide()
    {
        if (style != PlayStyle.Sloppy) return Answer.Right;
        float r = Dice.value;
        return r < 0.6f ? Answer.Right : r < 0.8f ? Answer.Wrong : Answer.None;
    }

    private bool AnswerRight(BallType kind)
    {
        if (kind != BallType.Both) return TapRhythm(kind == BallType.Left ? GameControls.LeftRhythm : GameControls.RightRhythm);
        var left = GameControls.Find(GameControls.LeftRhythm);
        var right = GameControls.Find(GameControls.RightRhythm);
        if (!GameControls.CanPress(left) || !GameControls.CanPress(right)) return false;
        // Hold one, press the other: the second press is the answer; the releases click on no ball.
        AutoHand.Press(GameControls.LeftRhythm, left!, LeftFinger, recorded: !demo);
        AutoHand.Press(GameControls.RightRhythm, right!, RightFinger, recorded: !demo);
        AutoHand.Release(GameControls.RightRhythm, right!, RightFinger, recorded: !demo);
        AutoHand.Release(GameControls.LeftRhythm, left!, LeftFinger, recorded: !demo);
        return true;
    }

    /// <summary>The other button for a one-button ball; one button alone for a two-button ball.</summary>
    private bool AnswerWrong(BallType kind)
        => TapRhythm(kind == BallType.Left ? GameControls.RightRhythm : GameControls.LeftRhythm);

    private bool TapRhythm(string path)
    {
        var control = GameControls.Find(path);
        if (!GameControls.CanPress(control)) return false;
        AutoHand.Tap(path, control!, path == GameControls.LeftRhythm ? LeftFinger : RightFinger, recorded: !demo);
        return true;
    }
}
