// The host module that runs every tween of one engine host, once per frame after the components'
// Update, the delayed calls and the routines (see EngineHost.Frame.cs). It is created and registered
// on the host the first time something makes a tween.
//
// Tweens are pooled by kind and kept in one pre-sized list, so a frame of running tweens allocates
// nothing. Tweens made or killed by a callback during the pass are safe: new ones join the same pass
// (taking no time from it) and killed ones are skipped, then swept out after the pass.
using Engine.Core;
using Engine.Hosting;

namespace Engine.Tweening;

public sealed class TweenManager : IUpdatePhase
{
    private readonly EngineHost _host;
    private readonly List<TweenState> _tweens = new(512);
    private readonly Dictionary<Type, Stack<TweenState>> _pools = new();
    private bool _updating;

    public TweenManager(EngineHost host) => _host = host;

    /// <summary>The tween module of a host, made and registered on first use.</summary>
    public static TweenManager Of(EngineHost host) => host.GetOrCreate(static h => new TweenManager(h));

    /// <summary>Tweens that have neither completed nor been killed, and whose objects still exist.</summary>
    public int ActiveCount
    {
        get
        {
            int n = 0;
            foreach (var t in _tweens) if (t.alive && t.TargetsAlive) n++;
            return n;
        }
    }

    /// <summary>A fresh tween of the given kind, taken from the pool, already in the running list.</summary>
    internal T Spawn<T>(float duration) where T : TweenState, new()
    {
        if (!_pools.TryGetValue(typeof(T), out var pool)) _pools[typeof(T)] = pool = new Stack<TweenState>(64);
        if (pool.Count == 0) Grow<T>(pool);
        var state = (T)pool.Pop();
        state.Reset(this, _host.Time.frameCount, duration > 0f ? duration : 0f);
        _tweens.Add(state);
        return state;
    }

    // How many states of each kind have been made. A kind whose pool runs dry gets as many again as
    // it has (at least four): a level busier than any before makes a few batches, not a state at
    // every tween it starts beyond the old peak.
    private readonly Dictionary<Type, int> _made = new();

    private void Grow<T>(Stack<TweenState> pool) where T : TweenState, new()
    {
        _made.TryGetValue(typeof(T), out int made);
        int batch = Math.Max(4, made);
        for (int i = 0; i < batch; i++) pool.Push(new T());
        _made[typeof(T)] = made + batch;
    }

    public void Update(float dt, float unscaledDt)
    {
        int frame = _host.Time.frameCount;
        _updating = true;
        try
        {
            // Count is re-read: tweens made by callbacks during this pass run in it too.
            for (int i = 0; i < _tweens.Count; i++)
            {
                var t = _tweens[i];
                if (!t.alive) continue;
                // A tween made this frame counts time from its creation, which is now.
                float step = t.createdFrame == frame ? 0f : t.ignoreTimeScale ? unscaledDt : dt;
                Guard(t, static (s, step) => s.Advance(step), step);
            }
        }
        finally
        {
            _updating = false;
            Sweep();
        }
    }

    internal void Kill(TweenState t, bool complete)
    {
        if (!t.alive) return;
        if (complete) Guard(t, static (s, _) => s.Finish(), 0f);
        else t.Die();
    }

    /// <summary>Kills every tween whose target is <paramref name="target"/>; returns how many.</summary>
    public int Kill(object target, bool complete = false)
    {
        int n = 0;
        // Only the tweens that exist now: completion callbacks may start new ones on the same target.
        int count = _tweens.Count;
        for (int i = 0; i < count; i++)
        {
            var t = _tweens[i];
            if (!t.alive || !ReferenceEquals(t.target, target)) continue;
            if (!t.TargetsAlive) { t.Die(); continue; }
            n++;
            Kill(t, complete);
        }
        return n;
    }

    public bool IsTweening(object target)
    {
        foreach (var t in _tweens)
            if (t.alive && ReferenceEquals(t.target, target) && t.TargetsAlive) return true;
        return false;
    }

    // A failing value setter or callback ends its own tween and is reported, like a failing component hook.
    private void Guard(TweenState t, Action<TweenState, float> run, float step)
    {
        try { run(t, step); }
        catch (Exception e) when (HookGuard.Contained(_host, "tween", t.target ?? t, e))
        {
            t.Die();
        }
    }

    private void Sweep()
    {
        if (_updating) return;
        int w = 0;
        for (int r = 0; r < _tweens.Count; r++)
        {
            var t = _tweens[r];
            if (t.alive) { _tweens[w++] = t; continue; }
            t.Recycle();
            var type = t.GetType();
            if (!_pools.TryGetValue(type, out var pool)) _pools[type] = pool = new Stack<TweenState>(64);
            pool.Push(t);
        }
        _tweens.RemoveRange(w, _tweens.Count - w);
    }
}
