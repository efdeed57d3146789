// The part of a picture that shows: the bounding box of its pixels with any alpha, one texel wider
// on each side so bilinear filtering at the box's edge still reads the same texels. A software
// rasteriser blends every pixel a quad covers, seen or not: a wheel's slice drawn as a full-wheel
// square costs three times the screen in blending, its wedge a third of that.
using Engine.UI;

namespace Engine.Desktop.UI;

internal static class VisibleBounds
{
    /// <summary>The visible part in texture coordinates (0..1, y up, as the quads' uv rects); the whole picture when every edge shows.</summary>
    public static Rect Of(ReadOnlySpan<byte> premultipliedRgba, int width, int height)
    {
        int top = height, bottom = -1, left = width, right = -1;
        for (int row = 0; row < height; row++)
        {
            var line = premultipliedRgba.Slice(row * width * 4, width * 4);
            int first = -1, last = -1;
            for (int x = 0; x < width; x++)
                if (line[x * 4 + 3] != 0) { first = x; break; }
            if (first < 0) continue;
            for (int x = width - 1; x >= first; x--)
                if (line[x * 4 + 3] != 0) { last = x; break; }
            top = Math.Min(top, row); bottom = row;
            left = Math.Min(left, first); right = Math.Max(right, last);
        }
        // Nothing shows: keep the whole picture rather than a degenerate box (it is blended as nothing anyway).
        if (bottom < 0) return Whole;
        top = Math.Max(0, top - 1); bottom = Math.Min(height - 1, bottom + 1);
        left = Math.Max(0, left - 1); right = Math.Min(width - 1, right + 1);
        // Rows are stored top first; uv's y runs up.
        return Rect.MinMax(left / (float)width, 1f - (bottom + 1) / (float)height, (right + 1) / (float)width, 1f - top / (float)height);
    }

    public static readonly Rect Whole = new(0, 0, 1, 1);

    /// <summary>
    /// Narrows a quad over <paramref name="local"/> showing <paramref name="uv"/> of a picture to the
    /// picture's <paramref name="visible"/> part; false when none of the quad shows.
    /// </summary>
    public static bool Trim(ref Rect local, ref Rect uv, Rect visible)
    {
        var kept = uv.Intersect(visible);
        if (kept.width <= 0 || kept.height <= 0) return false;
        if (kept == uv) return true;
        float sx = local.width / uv.width, sy = local.height / uv.height;
        local = Rect.MinMax(local.xMin + (kept.xMin - uv.xMin) * sx, local.yMin + (kept.yMin - uv.yMin) * sy,
            local.xMax - (uv.xMax - kept.xMax) * sx, local.yMax - (uv.yMax - kept.yMax) * sy);
        uv = kept;
        return true;
    }
}
