// Deferred destruction: requests made during a frame are carried out at one fixed point,
// the end of the frame, so callbacks can destroy what they are iterating over.
using System.Buffers;
using Engine.Core;

namespace Engine.Hosting;

public sealed class Destroyer
{
    private readonly EngineHost _host;
    private readonly List<EngineObject> _now = new(64);
    private readonly List<(EngineObject target, double due)> _delayed = new(64);
    private readonly List<EngineObject> _work = new(64);

    /// <summary>Raised for every component just before it stops existing (physics, tweens and renderers drop it).</summary>
    public event Action<Component>? ComponentDestroyed;

    internal Destroyer(EngineHost host) => _host = host;

    internal void Request(EngineObject target, float delay)
    {
        if (delay > 0f) { _delayed.Add((target, _host.Time.timeAsDouble + delay)); return; }
        if (target.IsDestroyPending) return;
        target.IsDestroyPending = true;
        _now.Add(target);
    }

    /// <summary>End of frame: move due delayed requests in, then destroy everything requested.</summary>
    internal void Flush()
    {
        double now = _host.Time.timeAsDouble;
        for (int i = _delayed.Count - 1; i >= 0; i--)
        {
            if (_delayed[i].due > now + 1e-9) continue;
            var t = _delayed[i].target;
            _delayed.RemoveAt(i);
            if (t.IsAlive && !t.IsDestroyPending) { t.IsDestroyPending = true; _now.Add(t); }
        }
        while (_now.Count > 0)
        {
            _work.Clear();
            _work.AddRange(_now);
            _now.Clear();
            foreach (var t in _work) DestroyImmediate(t);
        }
    }

    /// <summary>Destroys at once; used by the frame's destroy phase and by scene unloading.</summary>
    internal void DestroyImmediate(EngineObject target)
    {
        if (!target.IsAlive) return;
        switch (target)
        {
            case GameObject go:
                DestroyTree(go.transform);
                var tr = go.transform;
                if (tr.parent is null) _host.Scenes.ReleaseRoot(tr);
                else tr.parent.DetachChildForDestroy(tr);
                break;
            case Transform:
                DestroyImmediate(target is Component c0 ? c0.gameObject : target);
                break;
            case Component c:
                RetireComponent(c);
                c.gameObject.RemoveComponent(c);
                break;
        }
    }

    // The children and components are walked from copies, since the hooks may change the lists; the
    // copies are pooled arrays, each walk its own, so a hook that destroys something else is safe.
    private void DestroyTree(Transform t)
    {
        int n = t.children.Count;
        if (n > 0)
        {
            var kids = ArrayPool<Transform>.Shared.Rent(n);
            t.children.CopyTo(kids);
            try { for (int i = 0; i < n; i++) DestroyTree(kids[i]); }
            finally { ArrayPool<Transform>.Shared.Return(kids, clearArray: true); }
        }
        var go = t.gameObject;
        int m = go.components.Count;
        var parts = ArrayPool<Component>.Shared.Rent(m);
        go.components.CopyTo(parts);
        try
        {
            for (int i = 0; i < m; i++)
                if (parts[i] is not Transform) RetireComponent(parts[i]);
        }
        finally { ArrayPool<Component>.Shared.Return(parts, clearArray: true); }
        RetireComponent(t);
        go.IsAlive = false;
    }

    private void RetireComponent(Component c)
    {
        if (!c.IsAlive) return;
        ComponentDestroyed?.Invoke(c);
        _host.Lifecycle.Retire(c);
    }

    internal void Clear() { _now.Clear(); _delayed.Clear(); }
}
