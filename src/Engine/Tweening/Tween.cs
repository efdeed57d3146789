// The handle of one running tween. Settings are fluent and return the same handle, so a tween is
// configured in one expression right after it is made:
//     transform.DOLocalMoveY(2f, 0.5f).SetEase(Ease.Linear).OnComplete(Land);
// Settings take effect from the next tween phase on; the start value is read once the delay is over.
// A handle outlives its tween safely: once the tween has completed or been killed every call on the
// handle does nothing and IsActive() is false, even after the engine has reused the tween's storage.
namespace Engine.Tweening;

public sealed class Tween
{
    private TweenState? _state;
    private float _endElapsed, _duration;
    private int _endLoops;

    internal Tween(TweenState state) { _state = state; _duration = state.duration; }

    /// <summary>Seconds of one loop.</summary>
    public float Duration => _state?.duration ?? _duration;

    /// <summary>Seconds played so far over all loops, not counting the delay.</summary>
    public float Elapsed => _state is { } s ? (float)s.played : _endElapsed;

    /// <summary>Loops played to their end so far.</summary>
    public int CompletedLoops => _state?.CompletedLoops ?? _endLoops;

    /// <summary>
    /// True until the tween completes, is killed or loses its object to destruction (also while it
    /// waits for its delay or is paused).
    /// </summary>
    public bool IsActive() => _state is { TargetsAlive: true };

    /// <summary>Active and not paused.</summary>
    public bool IsPlaying() => _state is { paused: false, TargetsAlive: true };

    public Tween SetEase(Ease ease) { if (_state is { } s) s.ease = ease; return this; }

    /// <summary>Plays <paramref name="loops"/> loops (−1 or any negative: forever; 0 counts as 1).</summary>
    public Tween SetLoops(int loops, LoopType loopType = LoopType.Restart)
    {
        if (_state is { } s) { s.loops = loops < 0 ? -1 : Math.Max(1, loops); s.loopType = loopType; }
        return this;
    }

    /// <summary>Called once, after the last loop (or when killed with completion); never when killed without it.</summary>
    public Tween OnComplete(Action? callback) { if (_state is { } s) s.onComplete = callback; return this; }

    /// <summary>Called after every update of the value.</summary>
    public Tween OnUpdate(Action? callback) { if (_state is { } s) s.onUpdate = callback; return this; }

    /// <summary>With true the tween runs on unscaled time: it moves on while the game's time scale is 0.</summary>
    public Tween SetUpdate(bool ignoreTimeScale) { if (_state is { } s) s.ignoreTimeScale = ignoreTimeScale; return this; }

    /// <summary>Waits this many seconds (on the tween's own clock) before starting. Has no effect once started.</summary>
    public Tween SetDelay(float seconds)
    {
        if (_state is { started: false } s) s.delayLeft = seconds > 0f ? seconds : 0f;
        return this;
    }

    /// <summary>The object that kills by target (<c>DOKill</c>) find this tween by; the tween dies silently when it is a destroyed engine object.</summary>
    public Tween SetTarget(object? target) { if (_state is { } s) s.target = target; return this; }

    public Tween Pause() { if (_state is { } s) s.paused = true; return this; }
    public Tween Play() { if (_state is { } s) s.paused = false; return this; }

    /// <summary>
    /// Stops the tween. Without <paramref name="complete"/> the value stays where it is and the completion
    /// callback never runs; with it the value jumps to the end and the callback runs now.
    /// </summary>
    public void Kill(bool complete = false)
    {
        if (_state is { } s) s.manager.Kill(s, complete);
    }

    internal void Detach(float elapsed, int completedLoops, float duration)
    {
        _state = null;
        _endElapsed = elapsed;
        _endLoops = completedLoops;
        _duration = duration;
    }
}
