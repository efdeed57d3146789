// Resumable routines: started by a component, stepped at the frame points they wait for, stopped with
// their owner (destruction or deactivation).
using System.Collections;
using Engine.Core;
using Engine.Hosting;

namespace Engine.Scheduling;

public sealed partial class Scheduler
{
    internal Coroutine StartCoroutine(Component owner, IEnumerator routine, string? name = null)
    {
        var co = new Coroutine(owner, routine, name);
        // The first step runs at once, like a plain call.
        co.lastFrame = _host.Time.frameCount;
        Advance(co);
        // A routine that ends within its first step is returned already stopped and never enters
        // the list. One started from inside another's step lands past the count ResumeRoutines
        // took, so that loop leaves it alone.
        if (co.IsRunning) _routines.Add(co);
        return co;
    }

    internal Coroutine StartCoroutine(Component owner, string method)
    {
        // Keyed by runtime type and name. A failed lookup is cached as null, so later calls skip
        // the reflection but still throw.
        var factory = s_routines.GetOrAdd((owner.GetType(), method), static key =>
        {
            var mi = FindMethod(key.Item1, key.Item2);
            if (mi is null || !typeof(IEnumerator).IsAssignableFrom(mi.ReturnType)) return null;
            return MethodCalls.Routine(key.Item1, mi);
        });
        if (factory is null) throw new MissingMethodException(owner.GetType().Name, method);
        return StartCoroutine(owner, factory(owner), method);
    }

    /// <summary>
    /// Only flags the routine, so it can be called while the list is being walked; ResumeRoutines
    /// drops the entry at the end of its pass.
    /// </summary>
    internal void StopCoroutine(Coroutine co) => co.IsRunning = false;

    internal void StopCoroutines(Component owner, string? method)
    {
        foreach (var co in _routines) if (co.owner == owner && (method is null || co.methodName == method)) co.IsRunning = false;
    }

    internal void StopCoroutinesOf(GameObject go)
    {
        foreach (var co in _routines) if (co.owner.IsAlive && co.owner.gameObject == go) co.IsRunning = false;
    }

    /// <summary>Resumes routines waiting for the given point of the frame.</summary>
    internal void ResumeRoutines(WaitState point)
    {
        // The margin lets a wake time that rounding put a hair past the clock, such as 2.00000005
        // at time 2, count as reached.
        double now = _host.Time.timeAsDouble + 1e-7, unscaled = _host.Time.unscaledTime + 1e-7;
        int frame = _host.Time.frameCount;
        int count = _routines.Count;
        for (int i = 0; i < count; i++)
        {
            var co = _routines[i];
            if (!co.IsRunning || !co.owner.IsAlive) { co.IsRunning = false; continue; }
            // A routine that already stepped in this frame (just started, say) waits for the next one.
            if (point == WaitState.NextFrame && co.lastFrame == frame) continue;
            // Timed, predicate and routine waits are tested only at the NextFrame point. A 0.5
            // second wait begun at 10.0 wakes at 10.5; with frames at 10.4 and 10.52 it resumes in
            // the second.
            bool wake = co.wait switch
            {
                WaitState.NextFrame => point == WaitState.NextFrame,
                WaitState.Seconds => point == WaitState.NextFrame && (co.wakeUnscaled ? unscaled : now) >= co.wakeTime,
                WaitState.EndOfFrame => point == WaitState.EndOfFrame,
                WaitState.FixedUpdate => point == WaitState.FixedUpdate,
                WaitState.Until => point == WaitState.NextFrame && co.until!(),
                WaitState.Routine => point == WaitState.NextFrame && !co.waitingFor!.IsRunning,
                _ => false,
            };
            if (wake) { co.lastFrame = frame; Advance(co); if (!co.IsRunning) WakeWaitersOf(co, frame); }
        }
        _routines.RemoveAll(static c => !c.IsRunning);
    }

    // A routine that waits for another goes on in the frame that one ends, wherever it sits in the list.
    private void WakeWaitersOf(Coroutine finished, int frame)
    {
        for (int i = 0; i < _routines.Count; i++)
        {
            var w = _routines[i];
            // The wait state is tested too, because Advance does not clear waitingFor when a
            // routine moves on to another kind of wait.
            if (!w.IsRunning || w.wait != WaitState.Routine || w.waitingFor != finished) continue;
            // Stops ResumeRoutines from stepping this waiter again in the same frame when its loop
            // has yet to reach it.
            w.lastFrame = frame;
            Advance(w);
            // Chains unwind within one frame: if A waits for B and B for C, the end of C can
            // finish B and so resume A.
            if (!w.IsRunning) WakeWaitersOf(w, frame);
        }
    }

    /// <summary>
    /// Steps the innermost enumerator until there is something to wait for or nothing left.
    /// Finished nested enumerators, predicates already true and routines already ended continue the
    /// loop, so they cost no frame.
    /// </summary>
    private void Advance(Coroutine co)
    {
        while (co.IsRunning)
        {
            if (co.top is not { } top) { co.IsRunning = false; return; }
            bool more;
            try { more = top.MoveNext(); }
            catch (Exception e) when (HookGuard.Contained(_host, "routine", co.owner, e))
            {
                // A contained exception ends the whole routine, outer enumerators included; one
                // the filter declines goes on to the caller.
                co.IsRunning = false;
                return;
            }
            if (!co.IsRunning) return;
            if (!more) { co.Unnest(); continue; }
            switch (top.Current)
            {
                case null: co.wait = WaitState.NextFrame; return;
                // The deadline counts from this step. Zero seconds still waits for the next frame,
                // since lastFrame already holds this one.
                case WaitForSeconds w: co.wait = WaitState.Seconds; co.wakeUnscaled = false; co.wakeTime = _host.Time.timeAsDouble + w.Seconds; return;
                case WaitForSecondsRealtime w: co.wait = WaitState.Seconds; co.wakeUnscaled = true; co.wakeTime = _host.Time.unscaledTime + w.Seconds; return;
                case WaitForEndOfFrame: co.wait = WaitState.EndOfFrame; return;
                case WaitForFixedUpdate: co.wait = WaitState.FixedUpdate; return;
                case WaitUntil u: co.wait = WaitState.Until; co.until = u.Predicate; if (u.Predicate()) continue; return;
                case IEnumerator nested: co.Nest(nested); continue;
                case Coroutine other: co.wait = WaitState.Routine; co.waitingFor = other; if (!other.IsRunning) continue; return;
                default: co.wait = WaitState.NextFrame; return;
            }
        }
    }
}
