// The host module that finds 2D trigger areas that started to overlap (see Collider2D for the rules).
// Pairs are tested brute force with the separating-axis test: interface scenes hold a few dozen areas.
using System.Numerics;
using Engine.Core;
using Engine.Hosting;

namespace Engine.UI;

/// <summary>
/// Keeps the list of 2D colliders and, once per LateUpdate, reports the pairs that began to
/// overlap. Colliders join and leave it through their own OnEnable and OnDisable. Each pass
/// collects the keys of the overlapping pairs in _next, sends messages for keys that _touching
/// lacks, then swaps the two sets, so _touching holds the previous pass's result. Leaving an
/// overlap sends nothing.
/// </summary>
public sealed class TriggerWorld2D : ILateUpdatePhase
{
    private readonly EngineHost _host;
    private readonly List<Collider2D> _colliders = new(64);
    private HashSet<long> _touching = new(64), _next = new(64);
    private int _serial;

    public TriggerWorld2D(EngineHost host) => _host = host;

    public int Order => 0;

    internal void Add(Collider2D c)
    {
        if (_colliders.Contains(c)) return;
        // A collider gets a fresh serial on re-enabling, so its old pair keys no longer match and
        // an overlap that still holds is reported again.
        c.serial = ++_serial;
        _colliders.Add(c);
    }

    internal void Remove(Collider2D c) => _colliders.Remove(c);

    public void LateUpdate()
    {
        // After the swap this set still holds keys from two passes ago.
        _next.Clear();
        var list = _colliders;
        int n = list.Count;
        for (int i = 0; i < n; i++)
        {
            var a = list[i];
            // A pair with a collider that isn't live records no key, so it counts as new once both
            // are live again.
            if (!Live(a)) continue;
            for (int j = i + 1; j < n; j++)
            {
                var b = list[j];
                if (!(a.isTrigger || b.isTrigger) || !Live(b) || a.gameObject == b.gameObject) continue;
                if (!Overlap(a, b)) continue;
                long key = Key(a, b);
                _next.Add(key);
                if (!_touching.Contains(key)) Enter(a, b);
            }
        }
        (_touching, _next) = (_next, _touching);
    }

    private static bool Live(Collider2D c)
    {
        if (!c.IsAlive || !c.isActiveAndEnabled) return false;
        var body = c.attachedRigidbody;
        return body is null || body.simulated;
    }

    private static long Key(Collider2D a, Collider2D b)
    {
        // Ordering the serials gives a pair one key whichever collider comes first: 3 and 7, or 7
        // and 3, both give 3 * 2^32 + 7.
        int x = Math.Min(a.serial, b.serial), y = Math.Max(a.serial, b.serial);
        return ((long)x << 32) | (uint)y;
    }

    private void Enter(Collider2D a, Collider2D b)
    {
        Tell(a, b);
        Tell(b, a);
    }

    private void Tell(Collider2D self, Collider2D other)
    {
        Send(self.gameObject, other);
        var body = self.attachedRigidbody;
        // A body on the collider's own object was already reached by the first Send.
        if (body is not null && body.gameObject != self.gameObject) Send(body.gameObject, other);
    }

    private void Send(GameObject go, Collider2D other)
    {
        var comps = go.components;
        int n = comps.Count;
        // Components added by a handler wait for a later message; the second test stops the loop
        // if handlers shrink the list.
        for (int i = 0; i < n && i < comps.Count; i++)
        {
            var c = comps[i];
            if (!c.IsAlive || !c.enabled || c is Transform) continue;
            try { c.OnTriggerEnter2D(other); }
            catch (Exception e) when (HookGuard.Contained(_host, "trigger", c, e)) { }
        }
    }

    internal static bool Overlap(Collider2D a, Collider2D b)
    {
        Span<Vector2> pa = stackalloc Vector2[4], pb = stackalloc Vector2[4];
        a.GetWorldCorners(pa);
        b.GetWorldCorners(pb);
        return !Separated(pa, pb) && !Separated(pb, pa);
    }

    /// <summary>True when an edge normal of <paramref name="p"/> separates the two quads.</summary>
    private static bool Separated(ReadOnlySpan<Vector2> p, ReadOnlySpan<Vector2> q)
    {
        // Opposite edges are parallel, so two neighbouring edges supply both normals.
        for (int e = 0; e < 2; e++)
        {
            var edge = p[e + 1] - p[e];
            var axis = new Vector2(-edge.Y, edge.X);
            // On a zero axis everything projects to 0, which would read as apart.
            if (axis.LengthSquared() < 1e-12f) continue;
            Project(p, axis, out float pMin, out float pMax);
            Project(q, axis, out float qMin, out float qMax);
            // Ranges 0..2 and 2..4 only touch, so they count as separated.
            if (pMax <= qMin || qMax <= pMin) return true;
        }
        return false;
    }

    private static void Project(ReadOnlySpan<Vector2> pts, Vector2 axis, out float min, out float max)
    {
        min = max = Vector2.Dot(pts[0], axis);
        for (int i = 1; i < pts.Length; i++)
        {
            float d = Vector2.Dot(pts[i], axis);
            if (d < min) min = d; else if (d > max) max = d;
        }
    }
}
