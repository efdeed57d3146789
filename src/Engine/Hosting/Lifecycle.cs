// Runs the creation / enable / start / disable / destroy hooks in the documented order
// (see Component) and keeps the per-frame hook lists.
using System.Buffers;
using Engine.Core;

namespace Engine.Hosting;

public sealed class Lifecycle
{
    private readonly EngineHost _host;
    private List<Component> _deferredAwake = new(512);
    private readonly List<Component> _startQueue = new(64);
    private readonly List<Component> _startWork = new(64);
    internal readonly UpdateList fixedUpdates, updates, lateUpdates;

    /// <summary>While a scene is being built, creation hooks wait until the whole scene exists.</summary>
    internal bool DeferAwake { get; set; }

    internal Lifecycle(EngineHost host)
    {
        _host = host;
        fixedUpdates = new UpdateList(this);
        updates = new UpdateList(this);
        lateUpdates = new UpdateList(this);
    }

    /// <summary>
    /// Puts another list in place of the one that collects deferred creation hooks and returns the old one:
    /// a scene built ahead of its activation keeps its own, so a copy made meanwhile in the shown scene
    /// does not create the waiting scene's components with its own.
    /// </summary>
    internal List<Component> SwapDeferredAwake(List<Component> list)
    {
        var old = _deferredAwake;
        _deferredAwake = list;
        return old;
    }

    internal void ComponentAdded(Component c)
    {
        if (c is Transform) return;
        if (DeferAwake) { _deferredAwake.Add(c); return; }
        if (c.gameObject.activeInHierarchy) Activate(c);
    }

    /// <summary>Runs the creation step of every component collected while a scene was built.</summary>
    internal void FlushDeferredAwake()
    {
        // Creation of everything first, then enabling, exactly as components appeared.
        // The collected components are taken out first (hooks may copy more objects, collecting again),
        // into an array from a pool: every Instantiate ends here, and would make garbage every time.
        int n = _deferredAwake.Count;
        var list = ArrayPool<Component>.Shared.Rent(n);
        _deferredAwake.CopyTo(list);
        _deferredAwake.Clear();
        try
        {
            for (int i = 0; i < n; i++)
            {
                var c = list[i];
                if (c.IsAlive && !c.awoken && c.gameObject.activeInHierarchy) { c.awoken = true; Safe(c, static x => x.Awake()); }
            }
            for (int i = 0; i < n; i++)
            {
                var c = list[i];
                if (c.IsAlive && c.awoken && c.gameObject.activeInHierarchy) EnableIfNeeded(c);
            }
        }
        finally { ArrayPool<Component>.Shared.Return(list, clearArray: true); }
    }

    private void Activate(Component c)
    {
        if (!c.awoken)
        {
            c.awoken = true;
            Safe(c, static x => x.Awake());
            if (!c.IsAlive || !c.gameObject.activeInHierarchy) return;
        }
        EnableIfNeeded(c);
    }

    private void EnableIfNeeded(Component c)
    {
        if (!c.enabled || c.enableCalled) return;
        c.enableCalled = true;
        Safe(c, static x => x.OnEnable());
        if (!c.started && !c.startQueued) { c.startQueued = true; _startQueue.Add(c); }
        else if (c.started) Register(c);
    }

    private void DisableIfNeeded(Component c)
    {
        if (!c.enableCalled) return;
        c.enableCalled = false;
        Unregister(c);
        Safe(c, static x => x.OnDisable());
    }

    internal void EnabledChanged(Component c)
    {
        if (!c.gameObject.activeInHierarchy || c is Transform) return;
        if (c.enabled) { if (!c.awoken) Activate(c); else EnableIfNeeded(c); }
        else DisableIfNeeded(c);
    }

    internal void HierarchyActivationChanged(GameObject root, bool nowActive)
    {
        if (DeferAwake) return; // the whole scene is created once it is built
        Walk(root.transform, nowActive);
    }

    private void Walk(Transform t, bool nowActive)
    {
        var go = t.gameObject;
        if (nowActive && !go.activeSelf) return;
        // Copy: hooks may add or remove components (and may switch other objects, walking again), so
        // each walk takes its own copy, from a pool: a panel's blinking light turns on and off ten
        // times a second and would make garbage every time.
        int n = go.components.Count;
        var comps = ArrayPool<Component>.Shared.Rent(n);
        go.components.CopyTo(comps);
        try
        {
            for (int i = 0; i < n; i++)
            {
                var c = comps[i];
                if (c is Transform || !c.IsAlive) continue;
                if (nowActive) Activate(c); else DisableIfNeeded(c);
            }
        }
        finally { ArrayPool<Component>.Shared.Return(comps, clearArray: true); }
        if (!nowActive) _host.Scheduler.StopCoroutinesOf(go);
        int k = t.children.Count;
        if (k == 0) return;
        var kids = ArrayPool<Transform>.Shared.Rent(k);
        t.children.CopyTo(kids);
        try
        {
            for (int i = 0; i < k; i++) if (kids[i].gameObject.activeSelf) Walk(kids[i], nowActive);
        }
        finally { ArrayPool<Transform>.Shared.Return(kids, clearArray: true); }
    }

    /// <summary>Starts every component queued since the last call, before its first frame.</summary>
    internal void RunPendingStarts()
    {
        while (_startQueue.Count > 0)
        {
            _startWork.Clear();
            _startWork.AddRange(_startQueue);
            _startQueue.Clear();
            foreach (var c in _startWork)
            {
                c.startQueued = false;
                if (!c.IsAlive || c.started) continue;
                if (!c.enableCalled) continue; // disabled before it could start: starts when enabled again
                c.started = true;
                Safe(c, static x => x.Start());
                if (c.IsAlive && c.enableCalled) Register(c);
            }
        }
    }

    private void Register(Component c)
    {
        var h = HookTable.Of(c.GetType());
        if ((h & Hooks.FixedUpdate) != 0) fixedUpdates.Add(c);
        if ((h & Hooks.Update) != 0) updates.Add(c);
        if ((h & Hooks.LateUpdate) != 0) lateUpdates.Add(c);
    }

    private void Unregister(Component c)
    {
        var h = HookTable.Of(c.GetType());
        if ((h & Hooks.FixedUpdate) != 0) fixedUpdates.Remove(c);
        if ((h & Hooks.Update) != 0) updates.Remove(c);
        if ((h & Hooks.LateUpdate) != 0) lateUpdates.Remove(c);
    }

    /// <summary>Disable and destroy hooks for a component that is going away now.</summary>
    internal void Retire(Component c)
    {
        if (c is not Transform)
        {
            DisableIfNeeded(c);
            if (c.awoken) Safe(c, static x => x.OnDestroy());
        }
        c.IsAlive = false;
        _host.Scheduler.CancelOwnedBy(c);
    }

    /// <summary>
    /// Runs a hook; an exception in one component is reported and does not stop the frame
    /// (the same containment a player expects from a shipped engine).
    /// </summary>
    internal void Safe(Component c, Action<Component> hook)
    {
        try { hook(c); }
        catch (Exception e) when (HookGuard.Contained(_host, "hook", c, e)) { }
    }
}
