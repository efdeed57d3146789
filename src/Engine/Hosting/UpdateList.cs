// A list of components that may be added to or removed from while it is being walked.
// Removals leave a hole that is compacted after the walk; additions during a walk wait for the next one.
// Each call goes through the lifecycle's guard, so one failing component does not stop the frame.
using Engine.Core;

namespace Engine.Hosting;

internal sealed class UpdateList
{
    private readonly Lifecycle _guard;
    private readonly List<Component?> _items = new(256);
    private readonly List<Component> _pending = new(32);
    private int _holes;
    private bool _walking;

    public UpdateList(Lifecycle guard) => _guard = guard;

    public int Count => _items.Count - _holes + _pending.Count;

    public void Add(Component c)
    {
        if (_walking) _pending.Add(c); else _items.Add(c);
    }

    public void Remove(Component c)
    {
        int i = _items.IndexOf(c);
        if (i >= 0) { _items[i] = null; _holes++; return; }
        _pending.Remove(c);
    }

    public void Walk(Action<Component> call)
    {
        _walking = true;
        try
        {
            var items = _items;
            for (int i = 0; i < items.Count; i++)
            {
                var c = items[i];
                if (c is null || !c.IsAlive) continue;
                _guard.Safe(c, call);
            }
        }
        finally
        {
            _walking = false;
            if (_holes > 0) { _items.RemoveAll(static c => c is null); _holes = 0; }
            if (_pending.Count > 0) { _items.AddRange(_pending); _pending.Clear(); }
        }
    }

    public void Clear() { _items.Clear(); _pending.Clear(); _holes = 0; }
}
