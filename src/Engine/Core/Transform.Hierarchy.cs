// Parenting, sibling order and lookups by name or path.
using System.Numerics;

namespace Engine.Core;

public partial class Transform
{
    /// <summary>
    /// Moves this transform under <paramref name="newParent"/> (null: to the root of its scene).
    /// With <paramref name="worldPositionStays"/> the world pose is kept and the local pose recomputed;
    /// without it the local pose is kept.
    /// </summary>
    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (newParent == _parent) return;
        for (var p = newParent; p is not null; p = p._parent)
            if (p == this) throw new InvalidOperationException("Cannot parent a transform under its own descendant");

        Vector3 wPos = default, wScale = default;
        Quaternion wRot = default;
        if (worldPositionStays) { wPos = position; wRot = rotation; wScale = lossyScale; }
        bool wasActive = gameObject.activeInHierarchy;
        var scene = root.ownerScene;

        if (_parent is null) gameObject.Host.Scenes.ReleaseRoot(this);
        else _parent.children.Remove(this);

        _parent = newParent;
        if (newParent is null) gameObject.Host.Scenes.AdoptRoot(this, scene);
        else newParent.children.Add(this);

        if (worldPositionStays)
        {
            rotation = wRot;
            position = wPos;
            var ps = newParent?.lossyScale ?? Vector3.One;
            localScale = new Vector3(Div(wScale.X, ps.X), Div(wScale.Y, ps.Y), Div(wScale.Z, ps.Z));
        }
        else Touch();

        bool nowActive = gameObject.activeInHierarchy;
        if (wasActive != nowActive) gameObject.Host.Lifecycle.HierarchyActivationChanged(gameObject, nowActive);
        ParentChanged();
    }

    /// <summary>Hook for components that care about re-parenting (physics compounds, canvases).</summary>
    protected virtual void ParentChanged() { }

    private static float Div(float a, float b) => b == 0f ? 0f : a / b;

    public int GetSiblingIndex() => _parent is null ? 0 : _parent.children.IndexOf(this);

    public void SetSiblingIndex(int index)
    {
        if (_parent is null) return;
        _parent.children.Remove(this);
        _parent.children.Insert(Math.Clamp(index, 0, _parent.children.Count), this);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>
    /// Finds a descendant by a name or a slash-separated path of names ("Coin/CoinText"), searching
    /// direct children at each step, inactive ones included. Null when any step is missing.
    /// </summary>
    public Transform? Find(string path)
    {
        var current = this;
        int start = 0;
        while (start <= path.Length)
        {
            int slash = path.IndexOf('/', start);
            int end = slash < 0 ? path.Length : slash;
            var segment = path.AsSpan(start, end - start);
            Transform? next = null;
            foreach (var c in current.children)
                if (segment.SequenceEqual(c.gameObject.name)) { next = c; break; }
            if (next is null) return null;
            current = next;
            if (slash < 0) return current;
            start = slash + 1;
        }
        return current;
    }

    /// <summary>Depth-first search of all descendants for the first one with this name.</summary>
    public Transform? FindDeep(string childName)
    {
        foreach (var c in children)
        {
            if (c.gameObject.name == childName) return c;
            var d = c.FindDeep(childName);
            if (d is not null) return d;
        }
        return null;
    }

    public bool IsChildOf(Transform other)
    {
        for (var t = this; t is not null; t = t._parent) if (t == other) return true;
        return false;
    }

    /// <summary>Copies the local pose of another transform (used by Instantiate).</summary>
    internal void CopyLocalPose(Transform src)
    {
        _localPosition = src._localPosition;
        _localRotation = src._localRotation;
        _localScale = src._localScale;
        Touch();
    }

    internal void DetachChildForDestroy(Transform child) => children.Remove(child);
}

public partial class Transform
{
    /// <summary>Copies subclass state (a RectTransform's anchors, say) from a template during Instantiate.</summary>
    protected internal virtual void CopyFrom(Transform template) { }
}
