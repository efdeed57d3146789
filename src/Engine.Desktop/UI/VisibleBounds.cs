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
        var (left, top, right, bottom) = PixelBox(premultipliedRgba, width, height);
        return ToUv(left, top, right, bottom, width, height);
    }

    /// <summary>The visible part in pixels (rows top first, inclusive), one texel wider on each side; the whole picture when nothing shows.</summary>
    public static (int left, int top, int right, int bottom) PixelBox(ReadOnlySpan<byte> premultipliedRgba, int width, int height)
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
        if (bottom < 0) return (0, 0, width - 1, height - 1);
        return (Math.Max(0, left - 1), Math.Max(0, top - 1), Math.Min(width - 1, right + 1), Math.Min(height - 1, bottom + 1));
    }

    /// <summary>
    /// The pixels a texture must keep so that every read of the visible part samples what the whole
    /// picture would give. Textures repeat at their edges, so an axis is cut only where the box has a
    /// transparent texel on both sides (a read past the cut then wraps onto another transparent texel,
    /// as it met one in the whole picture); an axis whose box reaches an edge keeps the picture's
    /// whole width or height, so that its wrap is unchanged.
    /// </summary>
    public static (int x0, int y0, int x1, int y1) StoredBox(int left, int top, int right, int bottom, int width, int height)
    {
        bool cutX = left > 0 && right < width - 1, cutY = top > 0 && bottom < height - 1;
        return (cutX ? left : 0, cutY ? top : 0, cutX ? right : width - 1, cutY ? bottom : height - 1);
    }

    /// <summary>A box of pixels (rows top first, inclusive) in texture coordinates (y up).</summary>
    public static Rect ToUv(int left, int top, int right, int bottom, int width, int height)
        // Rows are stored top first; uv's y runs up.
        => Rect.MinMax(left / (float)width, 1f - (bottom + 1) / (float)height, (right + 1) / (float)width, 1f - top / (float)height);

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
