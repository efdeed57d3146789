// The pooled working state of one tween: its settings and its clock. What it animates is left to the
// subclasses in Kinds/, which read a start value and write start + (end - start) * p.
//
// Clock: a tween counts game time (or unscaled time) from the moment it was created. It starts, and
// reads its start value, in the first tween phase after its delay is over; a zero-duration tween sets
// its end value and completes right there, in the frame it was made in.
using Engine.Core;

namespace Engine.Tweening;

internal abstract class TweenState
{
    // Durations within this much of a frame boundary count as reached, so 30 frames of 1/60 s make 0.5 s.
    private const double Tolerance = 1e-5;

    internal TweenManager manager = null!;
    // Which tween this storage serves now (handles made for an earlier one are inert), and the clock
    // readings of the last one that ended, for its handles to report.
    internal int serial, endedSerial = -1;
    internal float endElapsed;
    internal int endLoops;
    internal bool alive, started, paused, ignoreTimeScale;
    internal int createdFrame;
    internal object? target;
    internal float duration, delayLeft;
    internal int loops = 1;
    internal LoopType loopType;
    internal Ease ease = Easing.Default;
    internal Action? onComplete, onUpdate;
    internal double played;

    /// <summary>Reads the start value from the animated object.</summary>
    protected abstract void Capture();

    /// <summary>Writes start + (end - start) * p.</summary>
    protected abstract void Apply(float p);

    /// <summary>False once the animated object itself has been destroyed.</summary>
    protected virtual bool SubjectAlive => true;

    /// <summary>Drops every reference the tween holds, so a pooled tween keeps nothing alive.</summary>
    protected abstract void ReleaseReferences();

    internal bool TargetsAlive => (target is not EngineObject eo || eo.IsAlive) && SubjectAlive;

    internal int CompletedLoops
    {
        get
        {
            if (duration <= 0f) return started ? 1 : 0;
            long k = (long)Math.Floor(played / duration + Tolerance);
            if (loops > 0 && k > loops) k = loops;
            return (int)Math.Min(k, int.MaxValue);
        }
    }

    internal void Reset(TweenManager owner, int frame, float length)
    {
        manager = owner;
        alive = true;
        started = paused = ignoreTimeScale = false;
        createdFrame = frame;
        target = null;
        duration = length;
        delayLeft = 0f;
        loops = 1;
        loopType = LoopType.Restart;
        ease = Easing.Default;
        onComplete = onUpdate = null;
        played = 0;
        unchecked { serial++; }
    }

    /// <summary>Moves the clock on by <paramref name="step"/> seconds and writes the value for the new time.</summary>
    internal void Advance(float step)
    {
        if (!alive || paused) return;
        if (!TargetsAlive) { Die(); return; }
        if (!started)
        {
            if (delayLeft > 0f)
            {
                delayLeft -= step;
                if (delayLeft > Tolerance) return;
                step = Math.Max(0f, -delayLeft);
                delayLeft = 0f;
            }
            started = true;
            Capture();
            if (duration <= 0f) { Finish(); return; }
        }
        played += step;
        if (loops > 0 && played >= (double)duration * loops - Tolerance) { Finish(); return; }

        long k = (long)Math.Floor(played / duration);
        float t = (float)((played - k * (double)duration) / duration);
        float p = loopType switch
        {
            LoopType.Yoyo => (k & 1) == 0 ? Easing.Evaluate(ease, t) : Easing.Evaluate(ease, 1f - t),
            LoopType.Incremental => k + Easing.Evaluate(ease, t),
            _ => Easing.Evaluate(ease, t),
        };
        Apply(p);
        onUpdate?.Invoke();
    }

    /// <summary>Jumps to the end (of all loops, or of the current loop when looping forever) and completes.</summary>
    internal void Finish()
    {
        if (!alive) return;
        if (!TargetsAlive) { Die(); return; }
        if (!started) { started = true; Capture(); }
        Apply(FinalProgress());
        onUpdate?.Invoke();
        var callback = onComplete;
        Die();
        callback?.Invoke();
    }

    private float FinalProgress()
    {
        long n;
        if (loops > 0) n = loops;
        else n = duration <= 0f ? 1 : (long)Math.Floor(played / duration) + 1;
        return loopType switch
        {
            LoopType.Yoyo => (n & 1) == 0 ? 0f : 1f,
            LoopType.Incremental => n,
            _ => 1f,
        };
    }

    /// <summary>Ends the tween without completion; its handle keeps the last clock reading.</summary>
    internal void Die()
    {
        if (!alive) return;
        alive = false;
        endedSerial = serial;
        endElapsed = (float)played;
        endLoops = CompletedLoops;
    }

    internal void Recycle()
    {
        target = null;
        onComplete = onUpdate = null;
        ReleaseReferences();
    }
}
