// A plain Skia text setter behind ITextRenderer, used until the shaping text engine registers its own:
// system fonts (a fallback font per string when the first lacks its script), HarfBuzz shaping for joined
// scripts, greedy word wrapping (any character may break CJK lines), alignment in the box.
// Main thread only (it reuses its fonts and paints).
using System.Numerics;
using System.Runtime.InteropServices;
using Engine.UI;
using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Engine.Desktop.UI;

/// <summary>
/// Measures and draws labels with one shared font whose state every call sets anew. Measure and
/// Render both run Prepare, which picks the typeface and size, and then BreakLines, which fills the
/// shared line list through Width; the order matters, because widths and line heights are read from
/// the font as it stands. Both lay out in the style's units, so a label breaks the same way at any
/// pixel scale. Text that needs shaping goes through a cached HarfBuzz shaper, the rest straight to
/// Skia.
/// </summary>
public sealed class SkiaFallbackTextRenderer : ITextRenderer
{
    /// <summary>
    /// Holds the face found for each family and style; a fallback chosen for missing glyphs is not
    /// stored here, since it depends on the text.
    /// </summary>
    private readonly Dictionary<(string?, bool, bool), SKTypeface> _faces = new();
    private readonly Dictionary<SKTypeface, SKShaper> _shapers = new();
    private readonly SKFont _font = new() { Subpixel = true, Edging = SKFontEdging.Antialias };
    private readonly SKPaint _paint = new() { Color = SKColors.White, IsAntialias = true };
    private readonly List<(int start, int length, float width)> _lines = new(8);

    /// <summary>Family used when a label names none.</summary>
    public string DefaultFamily { get; set; } = "DejaVu Sans";

    /// <summary>
    /// Empty text still counts as one line, so it measures zero wide and one line high.
    /// </summary>
    public Vector2 Measure(string text, in TextStyle style, float wrapWidth)
    {
        Prepare(text, style, style.Size);
        BreakLines(text, style.Wrap ? wrapWidth : float.PositiveInfinity);
        float widest = 0;
        foreach (var l in _lines) widest = MathF.Max(widest, l.width);
        return new Vector2(widest, _lines.Count * LineHeight(style));
    }

    public unsafe void Render(string text, in TextStyle style, Vector2 box, float pixelsPerUnit, TextBitmap target)
    {
        Prepare(text, style, style.Size);
        BreakLines(text, style.Wrap ? box.X : float.PositiveInfinity);
        var info = new SKImageInfo(target.Width, target.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        // Skia draws straight into the managed array, so it is pinned until the canvas and bitmap
        // are disposed, which happens before the finally block. Nothing here clears the pixels
        // first.
        var handle = GCHandle.Alloc(target.Pixels, GCHandleType.Pinned);
        try
        {
            using var bitmap = new SKBitmap();
            bitmap.InstallPixels(info, handle.AddrOfPinnedObject(), info.RowBytes);
            using var canvas = new SKCanvas(bitmap);
            canvas.Scale(pixelsPerUnit);
            float lineH = LineHeight(style), blockH = _lines.Count * lineH;
            // Alignment counts row by row, three to a row: 5 gives column 2 and row 1, the right
            // edge at middle height.
            int col = (int)style.Alignment % 3, row = (int)style.Alignment / 3;
            float top = row switch { 0 => 0, 1 => (box.Y - blockH) * 0.5f, _ => box.Y - blockH };
            var metrics = _font.Metrics;
            // Skia's Ascent is negative. The spare line height is split evenly above and below:
            // ascent 19, descent 5 and a line of 30 give a gap of 3 and a first baseline 22 below
            // the top.
            float ascent = -metrics.Ascent, gap = (lineH - (metrics.Descent - metrics.Ascent)) * 0.5f;
            var shaper = Shaper(_font.Typeface);
            for (int i = 0; i < _lines.Count; i++)
            {
                var (start, length, width) = _lines[i];
                float x = col switch { 0 => 0, 1 => (box.X - width) * 0.5f, _ => box.X - width };
                float baseline = top + i * lineH + gap + ascent;
                string line = start == 0 && length == text.Length ? text : text.Substring(start, length);
                // The same test as in Width, so a line is drawn the way it was measured.
                if (NeedsShaping(line)) canvas.DrawShapedText(shaper, line, x, baseline, _font, _paint);
                else canvas.DrawText(line, x, baseline, SKTextAlign.Left, _font, _paint);
            }
        }
        finally { handle.Free(); }
    }

    private float LineHeight(in TextStyle style) => _font.Spacing * style.LineSpacing;

    private void Prepare(string text, in TextStyle style, float size)
    {
        _font.Typeface = Face(style.Font, style.Bold, style.Italic, text);
        _font.Size = size;
        // Thickens the glyphs artificially only when bold was asked for and the face found is not
        // bold.
        _font.Embolden = style.Bold && !_font.Typeface.IsBold;
    }

    private SKTypeface Face(string? family, bool bold, bool italic, string text)
    {
        var key = (family, bold, italic);
        if (!_faces.TryGetValue(key, out var face))
        {
            var style = new SKFontStyle(bold ? SKFontStyleWeight.Bold : SKFontStyleWeight.Normal, SKFontStyleWidth.Normal,
                italic ? SKFontStyleSlant.Italic : SKFontStyleSlant.Upright);
            _faces[key] = face = SKTypeface.FromFamilyName(family ?? DefaultFamily, style) ?? SKTypeface.Default;
        }
        foreach (var ch in text)
        {
            // The first character the face lacks decides the typeface for the whole string. ASCII
            // is not checked, and surrogates are skipped because one half is not a character.
            if (ch < 0x80 || char.IsSurrogate(ch) || face.ContainsGlyph(ch)) continue;
            var fallback = SKFontManager.Default.MatchCharacter(face.FamilyName, face.FontStyle, null, ch);
            return fallback ?? face;
        }
        return face;
    }

    private SKShaper Shaper(SKTypeface face)
    {
        if (!_shapers.TryGetValue(face, out var s)) _shapers[face] = s = new SKShaper(face);
        return s;
    }

    private float Width(string text, int start, int length)
    {
        if (length == 0) return 0;
        var span = text.AsSpan(start, length);
        // Only joined and right-to-left scripts need HarfBuzz; plain runs measure without allocating.
        if (!NeedsShaping(span)) return _font.MeasureText(span, _paint);
        return Shaper(_font.Typeface).Shape(span.ToString(), _font).Width;
    }

    /// <summary>
    /// The range starts after Latin, Greek and Cyrillic and ends before the CJK blocks. It is
    /// coarse: a curly apostrophe (U+2019) also sends its run to the shaper.
    /// </summary>
    private static bool NeedsShaping(ReadOnlySpan<char> s)
    {
        foreach (var c in s) if (c >= 0x0590 && c < 0x2E80) return true;
        return false;
    }

    private void BreakLines(string text, float maxWidth)
    {
        _lines.Clear();
        int lineStart = 0;
        // Equality is allowed so that text ending in a newline gets a last, empty line.
        while (lineStart <= text.Length)
        {
            int nl = text.IndexOf('\n', lineStart);
            int paraEnd = nl < 0 ? text.Length : nl;
            BreakParagraph(text, lineStart, paraEnd, maxWidth);
            if (nl < 0) break;
            lineStart = nl + 1;
        }
    }

    /// <summary>
    /// Adds one line if the paragraph fits, else cuts greedily. With characters 10 wide and a limit
    /// of 30, "aa bb" overflows at the first b, is cut at the space and gives "aa" and "bb", each
    /// 20 wide.
    /// </summary>
    private void BreakParagraph(string text, int start, int end, float maxWidth)
    {
        float whole = Width(text, start, end - start);
        if (whole <= maxWidth)
        {
            _lines.Add((start, end - start, whole));
            return;
        }
        int lineStart = start, lastBreak = -1;
        for (int i = start; i < end; i++)
        {
            char c = text[i];
            if (c == ' ' || c >= 0x2E80) lastBreak = c == ' ' ? i : i + 1;
            // The first character of a line is accepted even if too wide; otherwise the loop would
            // never move on.
            if (Width(text, lineStart, i + 1 - lineStart) <= maxWidth || i == lineStart) continue;
            // With no break point after the line's start, a long word is split before the
            // character that overflows.
            int cut = lastBreak > lineStart ? lastBreak : i;
            _lines.Add((lineStart, cut - lineStart, Width(text, lineStart, cut - lineStart)));
            lineStart = cut < end && text[cut] == ' ' ? cut + 1 : cut;
            lastBreak = -1;
            // The loop's increment then restarts the scan at the new line's first character.
            i = lineStart - 1;
        }
        // Nothing is left when the cut took the paragraph's last character or dropped its final
        // space, so no empty line is added.
        if (lineStart < end) _lines.Add((lineStart, end - lineStart, Width(text, lineStart, end - lineStart)));
    }
}
