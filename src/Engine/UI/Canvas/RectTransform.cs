// The transform of an interface element: a rectangle placed relative to its parent's rectangle.
//
// Anchors (fractions of the parent rectangle) give the anchor rectangle; sizeDelta is how much larger
// this rectangle is than its anchor rectangle; the pivot (a fraction of this rectangle) is the point the
// object sits on and turns and scales about. anchoredPosition is the pivot's offset from the anchor
// reference point (the anchor rectangle's point at the pivot's fractions), and localPosition is always
// that reference point plus anchoredPosition, so either may be set (tweens move localPosition).
// When a parent's rectangle changes, children keep their anchoredPosition and their rectangles follow.
using System.Numerics;
using Engine.Core;

namespace Engine.UI;

public enum RectAxis { Horizontal = 0, Vertical = 1 }

public sealed partial class RectTransform : Transform
{
    private Vector2 _anchorMin = new(0.5f, 0.5f), _anchorMax = new(0.5f, 0.5f), _pivot = new(0.5f, 0.5f);
    private Vector2 _sizeDelta = new(100f, 100f);
    private Vector2 _anchorRef;
    private Rect _rect = new(-50f, -50f, 100f, 100f);
    // Until first placed under a parent, a new element keeps anchoredPosition (0, 0) rather than its local position.
    private bool _fresh = true;

    /// <summary>Bumped whenever this rectangle's size or pivot changes (text fitting and art caches watch it).</summary>
    public int RectVersion { get; private set; }

    public Vector2 anchorMin { get => _anchorMin; set { _anchorMin = value; Changed(); } }
    public Vector2 anchorMax { get => _anchorMax; set { _anchorMax = value; Changed(); } }
    public Vector2 pivot { get => _pivot; set { _pivot = value; Changed(); } }
    public Vector2 sizeDelta { get => _sizeDelta; set { _sizeDelta = value; Changed(); } }

    public Vector2 anchoredPosition
    {
        get { var p = localPosition; return new Vector2(p.X - _anchorRef.X, p.Y - _anchorRef.Y); }
        set { _fresh = false; var p = localPosition; localPosition = new Vector3(_anchorRef.X + value.X, _anchorRef.Y + value.Y, p.Z); }
    }

    public Vector3 anchoredPosition3D
    {
        get { var a = anchoredPosition; return new Vector3(a.X, a.Y, localPosition.Z); }
        set { anchoredPosition = new Vector2(value.X, value.Y); var p = localPosition; localPosition = new Vector3(p.X, p.Y, value.Z); }
    }

    /// <summary>This rectangle in its own local space (the pivot at the origin).</summary>
    public Rect rect => _rect;

    /// <summary>Lower-left corner relative to the lower-left anchor.</summary>
    public Vector2 offsetMin
    {
        get => anchoredPosition - _sizeDelta * _pivot;
        set
        {
            var d = value - offsetMin;
            _sizeDelta -= d;
            Changed();
            anchoredPosition += d * (Vector2.One - _pivot);
        }
    }

    /// <summary>Upper-right corner relative to the upper-right anchor.</summary>
    public Vector2 offsetMax
    {
        get => anchoredPosition + _sizeDelta * (Vector2.One - _pivot);
        set
        {
            var d = value - offsetMax;
            _sizeDelta += d;
            Changed();
            anchoredPosition += d * _pivot;
        }
    }

    /// <summary>Stretches over the whole parent rectangle (anchors 0..1, no offsets).</summary>
    public void StretchToParent()
    {
        _anchorMin = Vector2.Zero; _anchorMax = Vector2.One; _sizeDelta = Vector2.Zero;
        Changed();
        anchoredPosition = Vector2.Zero;
    }

    /// <summary>Sets the size along one axis, keeping the anchors (sizeDelta absorbs the difference).</summary>
    public void SetSizeWithCurrentAnchors(RectAxis axis, float size)
    {
        var parentSize = ParentRect.size;
        int i = (int)axis;
        var sd = _sizeDelta;
        float span = i == 0 ? parentSize.X * (_anchorMax.X - _anchorMin.X) : parentSize.Y * (_anchorMax.Y - _anchorMin.Y);
        if (i == 0) sd.X = size - span; else sd.Y = size - span;
        sizeDelta = sd;
    }

    /// <summary>Corners in world space: bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetWorldCorners(Vector3[] corners)
    {
        if (corners is null || corners.Length < 4) throw new ArgumentException("Needs an array of four corners", nameof(corners));
        GetWorldCorners(out corners[0], out corners[1], out corners[2], out corners[3]);
    }

    public void GetWorldCorners(out Vector3 bottomLeft, out Vector3 topLeft, out Vector3 topRight, out Vector3 bottomRight)
    {
        var m = localToWorldMatrix;
        var r = _rect;
        bottomLeft = Vector3.Transform(new Vector3(r.xMin, r.yMin, 0), m);
        topLeft = Vector3.Transform(new Vector3(r.xMin, r.yMax, 0), m);
        topRight = Vector3.Transform(new Vector3(r.xMax, r.yMax, 0), m);
        bottomRight = Vector3.Transform(new Vector3(r.xMax, r.yMin, 0), m);
    }

    /// <summary>Corners in local space, in the same order as the world corners.</summary>
    public void GetLocalCorners(Vector3[] corners)
    {
        var r = _rect;
        corners[0] = new Vector3(r.xMin, r.yMin, 0);
        corners[1] = new Vector3(r.xMin, r.yMax, 0);
        corners[2] = new Vector3(r.xMax, r.yMax, 0);
        corners[3] = new Vector3(r.xMax, r.yMin, 0);
    }
}
