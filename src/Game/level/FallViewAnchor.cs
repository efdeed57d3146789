// Keeps the "drop" camera anchor over the spot where the climbing avatar will come down, until the
// pole leans past the angle at which the camera turns to it. On a tall pole a small difference in
// how high the avatar hangs moves that spot several units along the platform, so a view placed for
// the top mark alone would catch a well-climbed avatar too far off, and one that rode lower not at all.
// It looks once a frame, between the physics steps and the tweens: the height it sees then is the
// one the rhythm buttons judged at the start of the frame.
namespace Summitstride;

public class FallViewAnchor : Component
{
    /// <summary>The "drop" anchor.</summary>
    public Transform? anchor;

    /// <summary>The lean (degrees) past which the avatar turns the camera to the view of the fall.</summary>
    private const float TurnAngle = 20f;

    private int _level;
    private bool _settled;
    // Two marks of the avatar's height on the pole, about a second apart: how fast it has been going up or down.
    private float _markTime = float.NegativeInfinity, _markHeight, _lastMarkTime = float.NegativeInfinity, _lastMarkHeight;
    // Last frame's height, and when the last right answer came and the last one that lifted the avatar.
    private float _lastHeight = float.NaN, _answerTime = float.NegativeInfinity, _stepTime = float.NegativeInfinity, _stepFrom;
    private int _answers;

    protected override void Start() => _level = GameManager.instence!.gameData!.PlayLevel();

    protected override void Update()
    {
        if (_settled || anchor is null) return;
        var director = GameManager.instence;
        if (!EngineObject.Exists(director)) return;
        var avatar = director.player;
        if (!avatar.isClimb || avatar.transform.parent != director.flag)
        {
            _lastHeight = float.NaN;
            return;
        }
        float lean = director.flag.localEulerAngles.X;
        if (lean > TurnAngle && lean < 90f)
        {
            _settled = true;
            return;
        }
        float height = avatar.transform.localPosition.Y, now = Time.time;
        if (now - _markTime >= 1f)
        {
            (_lastMarkTime, _lastMarkHeight) = (_markTime, _markHeight);
            (_markTime, _markHeight) = (now, height);
        }
        float trend = float.IsFinite(_lastMarkTime) ? (height - _lastMarkHeight) / (now - _lastMarkTime) : 0f;
        if (director.currentBall != _answers)
        {
            _answers = director.currentBall;
            _answerTime = now;
            // An answer lifts the avatar a step only from the top mark or below.
            if (height <= LevelGeometry.TopMark) (_stepTime, _stepFrom) = (now, height);
        }
        float lastMove = float.IsNaN(_lastHeight) ? 0f : height - _lastHeight;
        _lastHeight = height;
        float expected = height >= LevelGeometry.TopMark - LevelTuning.ClimbStep(_level)
            ? PoleCameras.ForeseeAtTop(_level, height, lastMove, now - _stepTime, _stepFrom, now - _answerTime, director.ballBronTime, Time.deltaTime)
            : PoleCameras.ExpectedStrikeHeight(_level, height, trend);
        var (position, euler) = PoleCameras.Drop(_level, expected);
        anchor.localPosition = position;
        anchor.localEulerAngles = euler;
    }
}
