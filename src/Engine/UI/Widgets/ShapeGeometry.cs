// The geometry of procedural shapes, shared by touch filters (here) and the backend's rasteriser,
// so that what a player sees is what takes the touch.
using System.Numerics;

namespace Engine.UI;

public static class ShapeGeometry
{
    /// <summary>
    /// The shape laid out over a rectangle of another size: the box changes, while corner radii, outlines,
    /// shadows and ring widths keep their lengths (a stretched rounded button keeps round corners).
    /// </summary>
    public static ShapeSprite AtSize(ShapeSprite s, Vector2 size)
    {
        int w = Math.Max(1, (int)MathF.Round(size.X)), h = Math.Max(1, (int)MathF.Round(size.Y));
        return w == s.Width && h == s.Height ? s : s with { Width = w, Height = h };
    }

    /// <summary>The body's box (pixels, Y up) once outline and shadow have their room.</summary>
    public static Rect Body(ShapeSprite s) => Body(s, s.Width, s.Height);

    /// <summary>The body's box of the shape laid out at <paramref name="size"/> (as <see cref="AtSize"/>, without making that description).</summary>
    public static Rect BodyAtSize(ShapeSprite s, Vector2 size)
        => Body(s, Math.Max(1, (int)MathF.Round(size.X)), Math.Max(1, (int)MathF.Round(size.Y)));

    private static Rect Body(ShapeSprite s, int width, int height)
    {
        float o = s.OutlineWidth * 0.5f;
        bool shadow = s.ShadowColor.a > 0f;
        float blur = shadow ? s.ShadowBlur : 0f;
        var off = shadow ? s.ShadowOffset : Vector2.Zero;
        float left = o + MathF.Max(0, -off.X) + blur, right = o + MathF.Max(0, off.X) + blur;
        float bottom = o + MathF.Max(0, -off.Y) + blur, top = o + MathF.Max(0, off.Y) + blur;
        return Rect.MinMax(left, bottom, MathF.Max(left, width - right), MathF.Max(bottom, height - top));
    }

    /// <summary>True when the point (pixels, Y up) lies on the shape's body. Icons other than coins and gears count as their box.</summary>
    public static bool Covers(ShapeSprite s, Vector2 p)
    {
        var b = Body(s);
        var c = b.center;
        float rx = b.width * 0.5f, ry = b.height * 0.5f;
        switch (s.Kind)
        {
            case ShapeKind.Rectangle: return b.Contains(p);
            case ShapeKind.RoundedRectangle: return RoundedBoxDistance(p - c, new Vector2(rx, ry), s.CornerRadius) <= 0f;
            case ShapeKind.Circle: return InEllipse(p - c, rx, ry);
            case ShapeKind.Ring:
                return InEllipse(p - c, rx, ry) && !InEllipse(p - c, MathF.Max(0, rx - s.Thickness), MathF.Max(0, ry - s.Thickness));
            case ShapeKind.WheelSegment:
            {
                var d = p - c;
                float r = MathF.Min(rx, ry), len = d.Length();
                if (len > r || len < s.Thickness) return false;
                return InSweep(MathF.Atan2(d.Y, d.X) * 180f / MathF.PI, s.StartAngle, s.SweepAngle);
            }
            case ShapeKind.Icon:
                return s.Icon is IconKind.Coin or IconKind.Gear ? InEllipse(p - c, rx, ry) : b.Contains(p);
            default: return b.Contains(p);
        }
    }

    public static bool InSweep(float angle, float start, float sweep)
    {
        if (sweep >= 360f) return true;
        float rel = ((angle - start) % 360f + 360f) % 360f;
        return rel <= sweep;
    }

    private static bool InEllipse(Vector2 d, float rx, float ry)
        => rx > 0 && ry > 0 && (d.X * d.X) / (rx * rx) + (d.Y * d.Y) / (ry * ry) <= 1f;

    /// <summary>Signed distance from a box with rounded corners centred at the origin.</summary>
    public static float RoundedBoxDistance(Vector2 p, Vector2 half, float radius)
    {
        radius = MathF.Min(radius, MathF.Min(half.X, half.Y));
        var q = Vector2.Abs(p) - (half - new Vector2(radius));
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - radius;
    }
}
