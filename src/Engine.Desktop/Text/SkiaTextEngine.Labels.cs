// Game labels with their colours, outline and shadow baked in, cached by (text, style, box). Best
// fit draws a label too long for its box smaller, down to the style's minimum size, so that long
// translations still fit their buttons.
namespace Engine.Desktop.Typesetting;

public sealed partial class SkiaTextEngine
{
    /// <summary>
    /// A game label in a <paramref name="width"/> x <paramref name="height"/> pixel box with its
    /// colours baked in; clipped to the box. Empty text or an empty box gives <see cref="LabelBitmap.Empty"/>.
    /// </summary>
    public LabelBitmap Rasterize(string text, in LabelStyle style, int width, int height)
    {
        if (string.IsNullOrEmpty(text) || width <= 0 || height <= 0 || style.FontSize <= 0) return LabelBitmap.Empty;
        var key = new BitmapKey(text, style, width, height);
        if (_bitmaps.TryGet(key, out var cached)) return cached;

        int inset = TextRasterizer.Inset(style);
        float boxWidth = Math.Max(1, width - 2 * inset), boxHeight = Math.Max(1, height - 2 * inset);
        float size = FittingSize(text, style, boxWidth, boxHeight);
        var layout = Layout(text, size, style.Bold, style.Wrap ? boxWidth : float.PositiveInfinity, style.LineSpacing, style.Direction);
        var bitmap = TextRasterizer.DrawLabel(layout, style, width, height);
        _bitmaps.Add(key, bitmap, bitmap.Pixels.Length);
        return bitmap;
    }

    // Best fit: the largest whole size between the style's minimum and its size at which the text fits.
    private float FittingSize(string text, in LabelStyle style, float boxWidth, float boxHeight)
    {
        float max = style.FontSize;
        if (!(style.MinFontSize > 0f && style.MinFontSize < max) || Fits(text, style, max, boxWidth, boxHeight)) return max;
        int lo = (int)MathF.Ceiling(style.MinFontSize), hi = (int)MathF.Floor(max);
        if (hi == max) hi--;
        int best = lo;
        while (lo <= hi)
        {
            int mid = (lo + hi) / 2;
            if (Fits(text, style, mid, boxWidth, boxHeight)) { best = mid; lo = mid + 1; }
            else hi = mid - 1;
        }
        return best;
    }

    private bool Fits(string text, in LabelStyle style, float size, float boxWidth, float boxHeight)
    {
        var layout = Layout(text, size, style.Bold, style.Wrap ? boxWidth : float.PositiveInfinity, style.LineSpacing, style.Direction);
        return layout.Width <= boxWidth + 0.5f && layout.Height <= boxHeight + 0.5f;
    }
}
