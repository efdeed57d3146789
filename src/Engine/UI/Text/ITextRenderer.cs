// The seam between interface labels and whatever sets text: the engine measures through it (best fit,
// preferred sizes) and the desktop backend rasterises through it. Implementations: the headless
// ApproximateTextRenderer (metrics only, drawing nothing) and the desktop's shaping text engine,
// which registers itself as the host's ITextRenderer service (host.Set<ITextRenderer>(...)).
//
// Contract:
// - Units: layout units (the canvas's reference pixels); Render scales them by pixelsPerUnit.
// - Measure returns the laid-out block's width (widest line) and height (line count x line height),
//   breaking lines at wrapWidth when style.Wrap (float.PositiveInfinity: no breaking); explicit '\n' always breaks.
// - Render draws white glyphs into target (premultiplied RGBA8, coverage in alpha, rows from the top),
//   placed in a box of `box` layout units by style.Alignment; the caller has sized and cleared target.
//   Colour is applied when the bitmap is drawn, so a colour change costs no re-render.
// - Both are called on the main thread only and must not keep references to their arguments.
using System.Numerics;
using Engine.Hosting;

namespace Engine.UI;

public static class TextRenderers
{
    /// <summary>
    /// The host's text renderer, or the approximate one when none is registered: labels measure and the
    /// interface draws through this one lookup, so what is drawn always fits what was measured.
    /// </summary>
    public static ITextRenderer Of(EngineHost host) => host.TryGet<ITextRenderer>() ?? ApproximateTextRenderer.Instance;
}

public interface ITextRenderer
{
    Vector2 Measure(string text, in TextStyle style, float wrapWidth);

    void Render(string text, in TextStyle style, Vector2 box, float pixelsPerUnit, TextBitmap target);
}

/// <summary>A reusable pixel buffer for rendered text (premultiplied RGBA8, rows from the top).</summary>
public sealed class TextBitmap
{
    public int Width { get; private set; }
    public int Height { get; private set; }
    /// <summary>At least Width x Height x 4 bytes; may be larger (capacity is kept between renders).</summary>
    public byte[] Pixels { get; private set; } = [];
    public int Stride => Width * 4;

    /// <summary>Sets the size and clears the pixels, growing the buffer only when it is too small.</summary>
    public void Reset(int width, int height)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
        int need = Width * Height * 4;
        if (Pixels.Length < need) Pixels = new byte[need];
        else Array.Clear(Pixels, 0, need);
    }
}
