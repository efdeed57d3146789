// Conversions between world points, screen points and rectangle-local points. A null camera is an
// overlay canvas: interface world space is screen pixels, and screen points lie in the plane z = 0.
using System.Numerics;

namespace Engine.UI;

public static class RectTransformUtility
{
    public static Vector2 WorldToScreenPoint(IEventCamera? cam, Vector3 worldPoint)
    {
        if (cam is null) return new Vector2(worldPoint.X, worldPoint.Y);
        var s = cam.ProjectToScreen(worldPoint);
        return new Vector2(s.X, s.Y);
    }

    /// <summary>Where the screen point's ray meets the rectangle's plane, in world space; false when the ray runs along the plane.</summary>
    public static bool ScreenPointToWorldPointInRectangle(RectTransform rect, Vector2 screenPoint, IEventCamera? cam, out Vector3 worldPoint)
    {
        Vector3 origin, dir;
        if (cam is null) { origin = new Vector3(screenPoint, 0f); dir = Vector3.UnitZ; }
        else cam.ScreenRay(screenPoint, out origin, out dir);
        var normal = Vector3.Transform(Vector3.UnitZ, rect.rotation);
        float denom = Vector3.Dot(normal, dir);
        if (MathF.Abs(denom) < 1e-8f) { worldPoint = default; return false; }
        float t = Vector3.Dot(rect.position - origin, normal) / denom;
        worldPoint = origin + dir * t;
        return true;
    }

    /// <summary>The screen point in the rectangle's local space (pivot at the origin), whether inside it or not.</summary>
    public static bool ScreenPointToLocalPointInRectangle(RectTransform rect, Vector2 screenPoint, IEventCamera? cam, out Vector2 localPoint)
    {
        if (!ScreenPointToWorldPointInRectangle(rect, screenPoint, cam, out var world)) { localPoint = default; return false; }
        var l = rect.InverseTransformPoint(world);
        localPoint = new Vector2(l.X, l.Y);
        return true;
    }

    /// <summary>True when the screen point falls on the rectangle (edges included).</summary>
    public static bool RectangleContainsScreenPoint(RectTransform rect, Vector2 screenPoint, IEventCamera? cam = null)
        => ScreenPointToLocalPointInRectangle(rect, screenPoint, cam, out var local) && rect.rect.Contains(local);

    /// <summary>The screen point over the centre of a rectangle (what a built-in player aims at).</summary>
    public static Vector2 ScreenCenterOf(RectTransform rect, IEventCamera? cam = null)
        => WorldToScreenPoint(cam, rect.TransformPoint(new Vector3(rect.rect.center, 0f)));
}
