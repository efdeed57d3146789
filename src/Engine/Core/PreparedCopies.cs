// Copies made ahead. A scene that spawns many copies of a few templates (projectiles, pickups) can
// have the objects of those copies made while its scene is built, where the work of building is
// expected, instead of one copy's worth of objects in the middle of play each time. Each prepared
// copy is a set of blank objects that nobody has seen: Instantiate fills one in from the template it
// is given, if the template has the same shape (the same kinds of transform and components, node by
// node), and hands out those objects as the new copy. Destroyed copies are never taken back, so an
// object once destroyed stays destroyed for whoever still holds it, exactly as with a copy made on
// the spot; a template of another shape, or one asked for after the prepared copies ran out, is
// copied on the spot as before.
using System.Runtime.CompilerServices;
using Engine.Hosting;

namespace Engine.Core;

public sealed class PreparedCopies
{
    /// <summary>The objects of one future copy's node: its object, its blank components and its children.</summary>
    internal sealed class Shell
    {
        public readonly GameObject go;
        public readonly Component[] parts;
        public readonly Shell[] children;

        public Shell(GameObject template)
        {
            go = new GameObject(template.transform.GetType(), Math.Max(4, template.components.Count), unborn: true);
            int n = 0;
            foreach (var c in template.components) if (Copied(c)) n++;
            parts = new Component[n];
            int k = 0;
            foreach (var c in template.components)
                if (Copied(c))
                {
                    var part = (Component)RuntimeHelpers.GetUninitializedObject(c.GetType());
                    part.PrepareStorage(c);
                    parts[k++] = part;
                }
            var kids = template.transform.children;
            // Room for the children it will have, so that placing them under it later does not grow the list.
            if (go.transform.children.Capacity < kids.Count) go.transform.children.Capacity = kids.Count;
            children = new Shell[kids.Count];
            for (int i = 0; i < kids.Count; i++) children[i] = new Shell(kids[i].gameObject);
        }

        /// <summary>True when this shell has the template's shape, node by node.</summary>
        public bool Fits(GameObject template)
        {
            if (template.transform.GetType() != go.transform.GetType()) return false;
            int k = 0;
            foreach (var c in template.components)
            {
                if (!Copied(c)) continue;
                if (k >= parts.Length || parts[k].GetType() != c.GetType()) return false;
                k++;
            }
            if (k != parts.Length) return false;
            var kids = template.transform.children;
            if (kids.Count != children.Length) return false;
            for (int i = 0; i < kids.Count; i++)
                if (!children[i].Fits(kids[i].gameObject)) return false;
            return true;
        }
    }

    /// <summary>The components a copy carries: every live one but the transform, which the object makes itself.</summary>
    internal static bool Copied(Component c) => c is not Transform && c.IsAlive;

    private readonly EngineHost _host;
    private readonly List<Shell> _shells = new(32);

    private PreparedCopies(EngineHost host) => _host = host;

    /// <summary>The prepared copies of a host, made on first use.</summary>
    public static PreparedCopies Of(EngineHost host) => host.GetOrCreate(static h => new PreparedCopies(h));

    /// <summary>Prepared copies not taken yet.</summary>
    public int Count => _shells.Count;

    /// <summary>
    /// Makes sure that at least <paramref name="count"/> copies of the shape of <paramref name="template"/>
    /// are ready (those left over from before count); returns how many were made now.
    /// </summary>
    public int Prepare(GameObject template, int count)
    {
        ArgumentNullException.ThrowIfNull(template);
        if (template.Host != _host) throw new ArgumentException("The template lives in another host", nameof(template));
        int ready = 0;
        foreach (var s in _shells) if (s.Fits(template)) ready++;
        int made = 0;
        var current = EngineHost.Current;
        _host.MakeCurrent();
        try
        {
            for (; ready + made < count; made++) _shells.Add(new Shell(template));
        }
        finally { if (current is not null) current.MakeCurrent(); }
        return made;
    }

    /// <summary>Drops every prepared copy that has not been taken.</summary>
    public void Clear() => _shells.Clear();

    /// <summary>A prepared copy of the template's shape, taken out of the stock; null when there is none.</summary>
    internal Shell? Take(GameObject template)
    {
        for (int i = _shells.Count - 1; i >= 0; i--)
        {
            var s = _shells[i];
            if (!s.Fits(template)) continue;
            _shells.RemoveAt(i);
            return s;
        }
        return null;
    }
}
