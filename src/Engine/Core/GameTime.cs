// The host's clock. Owned by one EngineHost and advanced only by it, so tests control time exactly.
namespace Engine.Core;

public sealed class GameTime
{
    /// <summary>Length of one physics step in seconds.</summary>
    public float fixedDeltaTime { get; set; } = 0.02f;

    /// <summary>Scales game time: 0 pauses physics, tweens, delays and routines that use game time.</summary>
    public float timeScale { get; set; } = 1f;

    /// <summary>Seconds of game time since the previous frame; the physics step length inside physics steps.</summary>
    public float deltaTime => inFixedStep ? fixedDeltaTime : _deltaTime;
    public float unscaledDeltaTime { get; private set; }
    /// <summary>Game time in seconds since the host started (the physics clock inside physics steps).</summary>
    public float time => inFixedStep ? (float)fixedTime : (float)_time;
    public double timeAsDouble => _time;
    public float unscaledTime => (float)_unscaledTime;
    public double fixedTime { get; private set; }
    public int frameCount { get; private set; }
    public bool inFixedStep { get; internal set; }

    private float _deltaTime;
    private double _time, _unscaledTime;

    internal void BeginFrame(float realDelta)
    {
        unscaledDeltaTime = realDelta;
        _deltaTime = realDelta * timeScale;
        _time += _deltaTime;
        _unscaledTime += realDelta;
        frameCount++;
    }

    internal void AdvanceFixed() => fixedTime += fixedDeltaTime;
}
