// Which graphic a screen point touches: the topmost one, as drawn. Canvases are tried from the top one
// down; inside a canvas later siblings and children (drawn later) come first. A graphic takes the touch
// when it is a raycast target, the point is on its rectangle, no canvas group above lets touches through
// and every touch filter (ICanvasRaycastFilter) on it and above it accepts the point.
using System.Numerics;
using Engine.Core;

namespace Engine.UI;

public sealed partial class EventSystem
{
    /// <summary>The topmost graphic at a screen point (an invalid result when the point hits none).</summary>
    public RaycastResult Raycast(Vector2 screenPoint)
    {
        var set = _host.TryGet<CanvasSet>();
        if (set is null) return default;
        var canvases = set.InDrawOrder;
        for (int i = canvases.Count - 1; i >= 0; i--)
        {
            var c = canvases[i];
            if (!CanvasSet.IsDrawnRoot(c)) continue;
            var g = TopmostIn(c.transform, screenPoint, c.worldCamera);
            if (g is not null) return new RaycastResult(g.gameObject, g, screenPoint);
        }
        return default;
    }

    /// <summary>The object a player touching this screen point would press (null for none).</summary>
    public GameObject? PickAt(Vector2 screenPoint) => Raycast(screenPoint).gameObject;

    private static Graphic? TopmostIn(Transform t, Vector2 p, IEventCamera? cam)
    {
        if (!t.gameObject.activeSelf) return null;
        var kids = t.children;
        for (int i = kids.Count - 1; i >= 0; i--)
        {
            var hit = TopmostIn(kids[i], p, cam);
            if (hit is not null) return hit;
        }
        var comps = t.gameObject.components;
        for (int i = comps.Count - 1; i >= 0; i--)
            if (comps[i] is Graphic g && Takes(g, p, cam)) return g;
        return null;
    }

    private static bool Takes(Graphic g, Vector2 p, IEventCamera? cam)
    {
        if (!g.IsAlive || !g.enabled || !g.raycastTarget || g.transform is not RectTransform rt) return false;
        if (!RectTransformUtility.RectangleContainsScreenPoint(rt, p, cam)) return false;
        bool groupsApply = true;
        for (var t = g.transform; t is not null; t = t.parent)
        {
            var comps = t.gameObject.components;
            for (int i = 0; i < comps.Count; i++)
            {
                var c = comps[i];
                if (!c.IsAlive || !c.enabled) continue;
                if (c is CanvasGroup group && groupsApply)
                {
                    if (!group.blocksRaycasts) return false;
                    if (group.ignoreParentGroups) groupsApply = false;
                }
                if (c is ICanvasRaycastFilter filter && !filter.IsRaycastLocationValid(p, cam)) return false;
            }
        }
        return true;
    }
}
