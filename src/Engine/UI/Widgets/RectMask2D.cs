// Clips everything below it to its own rectangle, in drawing and in touches (the scroll view's viewport).
// Clipping is axis-aligned in screen space: a rotated mask clips to its screen bounding box.
using System.Numerics;
using Engine.Core;

namespace Engine.UI;

public sealed class RectMask2D : Component, ICanvasRaycastFilter
{
    public RectTransform rectTransform => (RectTransform)transform;

    /// <summary>The clip rectangle in screen pixels (bottom-left origin).</summary>
    public Rect screenRect
    {
        get
        {
            rectTransform.GetWorldCorners(out var a, out var b, out var c, out var d);
            float x0 = MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X)), x1 = MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X));
            float y0 = MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y)), y1 = MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y));
            return Rect.MinMax(x0, y0, x1, y1);
        }
    }

    public bool IsRaycastLocationValid(Vector2 screenPoint, IEventCamera? eventCamera)
        => RectTransformUtility.RectangleContainsScreenPoint(rectTransform, screenPoint, eventCamera);
}
