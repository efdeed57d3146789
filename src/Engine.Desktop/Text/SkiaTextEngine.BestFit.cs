// Best fit: a label too long for its box is drawn smaller, down to the style's minimum size, so
// that long translations still fit their buttons.
using Engine.UI;

namespace Engine.Desktop.Typesetting;

public sealed partial class SkiaTextEngine
{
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
