// Keeping the rectangle, the anchor reference point and the local position in step with the parent.
using System.Numerics;
using Engine.Core;

namespace Engine.UI;

public sealed partial class RectTransform
{
    private Rect ParentRect => parent is RectTransform p ? p._rect : default;

    private void Changed()
    {
        _fresh = false;
        Relayout(keepAnchored: true);
    }

    /// <summary>
    /// Recomputes the rectangle from the parent's; with <paramref name="keepAnchored"/> the local position
    /// moves with the anchor reference point so anchoredPosition stays, otherwise the local position stays.
    /// </summary>
    internal void Relayout(bool keepAnchored)
    {
        var pr = ParentRect;
        var span = _anchorMax - _anchorMin;
        var size = pr.size * span + _sizeDelta;
        var anchorRef = pr.min + pr.size * (_anchorMin + span * _pivot);
        var oldAnchored = anchoredPosition;
        var newRect = new Rect(-_pivot * size, size);
        bool rectChanged = newRect != _rect;
        _anchorRef = anchorRef;
        _rect = newRect;
        if (keepAnchored)
        {
            var p = localPosition;
            var np = new Vector3(anchorRef.X + oldAnchored.X, anchorRef.Y + oldAnchored.Y, p.Z);
            if (np != p) localPosition = np;
        }
        if (!rectChanged) return;
        RectVersion++;
        var kids = children;
        for (int i = 0; i < kids.Count; i++)
            if (kids[i] is RectTransform k) k.Relayout(keepAnchored: true);
    }

    protected override void ParentChanged()
    {
        // Re-parenting keeps the local (or, when asked, the world) pose, as for any transform;
        // an element created straight under its parent starts at anchoredPosition (0, 0).
        bool fresh = _fresh;
        _fresh = false;
        Relayout(keepAnchored: fresh);
    }

    protected internal override void CopyFrom(Transform template)
    {
        if (template is not RectTransform t) return;
        _anchorMin = t._anchorMin;
        _anchorMax = t._anchorMax;
        _pivot = t._pivot;
        _sizeDelta = t._sizeDelta;
        _fresh = false;
        Relayout(keepAnchored: false);
    }
}
