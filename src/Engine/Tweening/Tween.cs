// The handle of one running tween. Settings are fluent and return the same handle, so a tween is
// configured in one expression right after it is made:
//     transform.DOLocalMoveY(2f, 0.5f).SetEase(Ease.Linear).OnComplete(Land);
// Settings take effect from the next tween phase on; the start value is read once the delay is over.
//
// A handle is a small value, so making a tween allocates nothing: it names the pooled working state
// together with the number of the tween that state was serving when the handle was made. Once that
// tween has completed or been killed the numbers no longer match and every call on the handle does
// nothing, IsActive() is false, even after the engine has handed the storage to another tween. The
// default handle names no tween. A finished tween's clock readings (Elapsed, CompletedLoops) stay
// readable until its storage's next tween ends in turn; Duration stays readable for good.
namespace Engine.Tweening;

public readonly struct Tween : IEquatable<Tween>
{
    private readonly TweenState? _state;
    private readonly int _serial;
    private readonly float _duration;

    internal Tween(TweenState state) { _state = state; _serial = state.serial; _duration = state.duration; }

    /// <summary>The working state while this handle's tween is still running; null once it ended.</summary>
    private TweenState? Live => _state is { alive: true } s && s.serial == _serial ? s : null;

    /// <summary>Seconds of one loop.</summary>
    public float Duration => _duration;

    /// <summary>Seconds played so far over all loops, not counting the delay.</summary>
    public float Elapsed => Live is { } s ? (float)s.played : _state is { } d && d.endedSerial == _serial ? d.endElapsed : 0f;

    /// <summary>Loops played to their end so far.</summary>
    public int CompletedLoops => Live is { } s ? s.CompletedLoops : _state is { } d && d.endedSerial == _serial ? d.endLoops : 0;

    /// <summary>
    /// True until the tween completes, is killed or loses its object to destruction (also while it
    /// waits for its delay or is paused).
    /// </summary>
    public bool IsActive() => Live is { TargetsAlive: true };

    /// <summary>Active and not paused.</summary>
    public bool IsPlaying() => Live is { paused: false, TargetsAlive: true };

    public Tween SetEase(Ease ease) { if (Live is { } s) s.ease = ease; return this; }

    /// <summary>Plays <paramref name="loops"/> loops (−1 or any negative: forever; 0 counts as 1).</summary>
    public Tween SetLoops(int loops, LoopType loopType = LoopType.Restart)
    {
        if (Live is { } s) { s.loops = loops < 0 ? -1 : Math.Max(1, loops); s.loopType = loopType; }
        return this;
    }

    /// <summary>Called once, after the last loop (or when killed with completion); never when killed without it.</summary>
    public Tween OnComplete(Action? callback) { if (Live is { } s) s.onComplete = callback; return this; }

    /// <summary>Called after every update of the value.</summary>
    public Tween OnUpdate(Action? callback) { if (Live is { } s) s.onUpdate = callback; return this; }

    /// <summary>With true the tween runs on unscaled time: it moves on while the game's time scale is 0.</summary>
    public Tween SetUpdate(bool ignoreTimeScale) { if (Live is { } s) s.ignoreTimeScale = ignoreTimeScale; return this; }

    /// <summary>Waits this many seconds (on the tween's own clock) before starting. Has no effect once started.</summary>
    public Tween SetDelay(float seconds)
    {
        if (Live is { started: false } s) s.delayLeft = seconds > 0f ? seconds : 0f;
        return this;
    }

    /// <summary>The object that kills by target (<c>DOKill</c>) find this tween by; the tween dies silently when it is a destroyed engine object.</summary>
    public Tween SetTarget(object? target) { if (Live is { } s) s.target = target; return this; }

    public Tween Pause() { if (Live is { } s) s.paused = true; return this; }
    public Tween Play() { if (Live is { } s) s.paused = false; return this; }

    /// <summary>
    /// Stops the tween. Without <paramref name="complete"/> the value stays where it is and the completion
    /// callback never runs; with it the value jumps to the end and the callback runs now.
    /// </summary>
    public void Kill(bool complete = false)
    {
        if (Live is { } s) s.manager.Kill(s, complete);
    }

    /// <summary>Two handles are equal when they name the same tween.</summary>
    public bool Equals(Tween other) => ReferenceEquals(_state, other._state) && _serial == other._serial;
    public override bool Equals(object? obj) => obj is Tween t && Equals(t);
    public override int GetHashCode() => HashCode.Combine(_state, _serial);
    public static bool operator ==(Tween a, Tween b) => a.Equals(b);
    public static bool operator !=(Tween a, Tween b) => !a.Equals(b);
}
