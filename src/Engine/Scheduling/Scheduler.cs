// Delayed and repeating calls by method name, and resumable routines. Everything here is owned by a
// component and dies with it; all times are game time (scaled) unless a routine waits in real time.
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using Engine.Core;
using Engine.Hosting;

namespace Engine.Scheduling;

public sealed partial class Scheduler
{
    /// <summary>
    /// Entries are reused through _pool, so Invoke has to set every field again.
    /// </summary>
    private sealed class Call
    {
        public Component owner = null!;
        public string method = "";
        public Action<Component> action = null!;
        public double due;
        /// <summary>
        /// Zero also runs once, since RunDueCalls re-arms only values above zero.
        /// </summary>
        public float repeat;   // < 0: once
        public long order;
        public bool cancelled;
    }

    /// <summary>
    /// Shared by all Scheduler instances, whatever thread they run on. Null is stored for a name
    /// that resolved to nothing.
    /// </summary>
    private static readonly ConcurrentDictionary<(Type, string), Action<Component>?> s_actions = new();
    private static readonly ConcurrentDictionary<(Type, string), Func<Component, IEnumerator>?> s_routines = new();

    private readonly EngineHost _host;
    private readonly List<Call> _calls = new(256);
    private readonly Stack<Call> _pool = new(64);
    private readonly List<Coroutine> _routines = new(64);
    private long _order;
    private bool _runningCalls;

    internal Scheduler(EngineHost host) => _host = host;

    /// <summary>
    /// Cancelled calls still count until RunDueCalls sweeps them out.
    /// </summary>
    public int PendingCalls => _calls.Count;
    public int RunningRoutines => _routines.Count;

    // ---------- calls by name ----------

    internal void Invoke(Component owner, string method, float delay, float repeat)
    {
        var action = ResolveAction(owner.GetType(), method);
        if (action is null)
        {
            _host.Diagnostics.Warn($"Invoke: {owner.GetType().Name} has no parameterless method '{method}'");
            return;
        }
        var call = _pool.Count > 0 ? _pool.Pop() : new Call();
        call.owner = owner; call.method = method; call.action = action;
        // A negative delay counts as zero. A zero delay asked for by a running call is due at once
        // and runs in the same RunDueCalls pass.
        call.due = _host.Time.timeAsDouble + Math.Max(0f, delay);
        call.repeat = repeat;
        call.order = _order++;
        call.cancelled = false;
        _calls.Add(call);
    }

    /// <summary>
    /// Only flags the calls, since RunDueCalls may be in progress and removes them itself; a null
    /// method matches every call of the owner.
    /// </summary>
    internal void Cancel(Component owner, string? method)
    {
        foreach (var c in _calls)
            if (c.owner == owner && (method is null || c.method == method)) c.cancelled = true;
    }

    internal bool IsInvoking(Component owner, string method)
    {
        // A one-time call is flagged before its action runs, so inside that action it no longer
        // counts, while a repeating one does.
        foreach (var c in _calls)
            if (!c.cancelled && c.owner == owner && c.method == method) return true;
        return false;
    }

    internal void CancelOwnedBy(Component owner)
    {
        Cancel(owner, null);
        StopCoroutines(owner, null);
    }

    /// <summary>Runs every call that is due, in order of due time, then of request.</summary>
    internal void RunDueCalls()
    {
        // An action that leads back here must not start a second pass inside the first.
        if (_runningCalls) return;
        _runningCalls = true;
        try
        {
            double now = _host.Time.timeAsDouble + 1e-7;
            // The list is scanned afresh after each action, because actions may add or cancel
            // calls.
            while (true)
            {
                Call? next = null;
                foreach (var c in _calls)
                {
                    if (c.cancelled || c.due > now) continue;
                    if (next is null || c.due < next.due || (c.due == next.due && c.order < next.order)) next = c;
                }
                if (next is null) break;
                if (!next.owner.IsAlive) { next.cancelled = true; continue; }
                // The next time counts from the due time, not the clock, so missed repeats are
                // made up: due 1.0, repeat 0.5 and time 2.1 give runs for 1.0, 1.5 and 2.0,
                // leaving 2.5. Doing this before the action lets the action cancel its own
                // repeats.
                if (next.repeat > 0f) { next.due += next.repeat; next.order = _order++; }
                else next.cancelled = true;
                _host.Lifecycle.Safe(next.owner, next.action);
            }
        }
        finally
        {
            _runningCalls = false;
            for (int i = _calls.Count - 1; i >= 0; i--)
            {
                if (!_calls[i].cancelled) continue;
                var c = _calls[i];
                _calls.RemoveAt(i);
                // Cleared so that the pool does not keep the component reachable.
                c.owner = null!; c.action = null!;
                _pool.Push(c);
            }
        }
    }

    private static Action<Component>? ResolveAction(Type type, string method) => s_actions.GetOrAdd((type, method), static key =>
    {
        var mi = FindMethod(key.Item1, key.Item2);
        return mi is null ? null : MethodCalls.Action(key.Item1, mi);
    });

    private static MethodInfo? FindMethod(Type type, string name)
    {
        // Reflection on a derived type does not return private methods of its bases, so each level
        // is searched by itself, the most derived first.
        for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
        {
            var mi = t.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly, Type.EmptyTypes);
            if (mi is not null) return mi;
        }
        return null;
    }

    internal void Clear() { _calls.Clear(); _routines.Clear(); }
}
