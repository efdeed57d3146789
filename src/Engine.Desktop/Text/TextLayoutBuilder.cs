// Turns a text into a TextLayout: paragraphs at '\n', bidi levels, font runs, shaping, line
// breaking inside a width, and the visual order of each line's runs.
using Engine.Desktop.Typesetting.Bidi;

namespace Engine.Desktop.Typesetting;

/// <summary>
/// Lays out one string per call to Build, which takes line metrics from the primary font and passes
/// each paragraph to LayOutParagraph, which appends to a shared line list. A paragraph is shaped
/// whole first, because the line breaker needs its advances; BuildLine then reuses or reshapes
/// those runs for each line. Calls must not overlap on one instance, since they share the shaper's
/// single buffer.
/// </summary>
internal sealed class TextLayoutBuilder : IDisposable
{
    private readonly FontCollection _fonts;
    private readonly TextShaper _shaper = new();

    public TextLayoutBuilder(FontCollection fonts) => _fonts = fonts;

    public TextLayout Build(string text, float fontSize, bool bold, float maxWidth, float lineSpacing, BaseDirection direction)
    {
        var primary = _fonts.Primary.Face(bold);
        float natural = (primary.Ascent + primary.Descent + primary.Leading) * fontSize;
        float lineHeight = natural * lineSpacing;
        // Extra spacing is split evenly above and below the text: size 16 with ascent 1, descent
        // 0.25 and no leading is 20 high, so spacing 1.5 gives a line of 30 and a baseline at 5 +
        // 16 = 21.
        float baseline = (lineHeight - natural) / 2f + primary.Ascent * fontSize;

        var lines = new List<TextLine>();
        if (text.Length > 0)
        {
            int start = 0;
            while (true)
            {
                int newline = text.IndexOf('\n', start);
                int end = newline < 0 ? text.Length : newline;
                // Drops the '\r' of a "\r\n" pair; the end > start test stops an empty paragraph
                // from looking at the character before it.
                int contentEnd = end > start && text[end - 1] == '\r' ? end - 1 : end;
                LayOutParagraph(text, start, contentEnd, fontSize, bold, maxWidth, direction, lines);
                if (newline < 0) break;
                start = newline + 1;
            }
        }
        return new TextLayout(lines.ToArray(), fontSize, lineHeight, baseline);
    }

    private void LayOutParagraph(string text, int start, int end, float fontSize, bool bold, float maxWidth,
        BaseDirection direction, List<TextLine> lines)
    {
        var levels = new byte[end - start];
        bool rtl = BidiResolver.Resolve(text.AsSpan(start, end - start), direction, levels) == 1;
        var items = FontItemizer.Itemize(_fonts, text, start, end, levels);
        var shaped = items.Select(it => Shape(text, it, it.Start, it.End, fontSize, bold)).ToArray();

        // Ranges are relative to the paragraph, while items, runs and clusters index the whole
        // text. An infinite width skips breaking.
        List<(int Start, int End)> ranges = float.IsFinite(maxWidth)
            ? LineBreaker.Break(text.AsSpan(start, end - start), Advances(shaped, start, end - start), maxWidth)
            : [(0, end - start)];

        foreach (var (relStart, relEnd) in ranges)
        {
            // A line of only spaces shrinks to nothing but is still added, so it keeps its height.
            int lineStart = start + relStart, lineEnd = start + relEnd;
            while (lineEnd > lineStart && TextChars.IsSpace(text[lineEnd - 1])) lineEnd--;
            lines.Add(BuildLine(text, items, shaped, lineStart, lineEnd, rtl, fontSize, bold));
        }
    }

    private TextLine BuildLine(string text, List<TextItem> items, ShapedRun[] shaped, int lineStart, int lineEnd,
        bool rtl, float fontSize, bool bold)
    {
        var runs = new List<ShapedRun>();
        for (int i = 0; i < items.Count; i++)
        {
            var item = items[i];
            int s = Math.Max(item.Start, lineStart), e = Math.Min(item.End, lineEnd);
            if (s >= e) continue;
            // A run cut by the line's edges is shaped again over its part of the line.
            runs.Add(s == item.Start && e == item.End ? shaped[i] : Shape(text, item, s, e, fontSize, bold));
        }
        var order = BidiReorder.VisualOrder(runs.Select(r => r.Level).ToArray());
        return new TextLine(order.Select(k => runs[k]).ToArray(), rtl, lineStart, lineEnd);
    }

    private ShapedRun Shape(string text, TextItem item, int start, int end, float fontSize, bool bold) =>
        _shaper.Shape(text, start, end, _fonts.Families[item.Family], bold, item.Level, fontSize);

    // Each glyph's advance is credited to the first character of its cluster.
    private static float[] Advances(ShapedRun[] runs, int offset, int length)
    {
        var advances = new float[length];
        // With the paragraph at 10, a ligature over characters 10 and 11 puts its whole advance in
        // slot 0 and leaves slot 1 at zero.
        foreach (var run in runs)
            for (int g = 0; g < run.Glyphs.Length; g++)
                advances[run.Clusters[g] - offset] += run.Advances[g];
        return advances;
    }

    /// <summary>
    /// The font collection belongs to the caller and stays open.
    /// </summary>
    public void Dispose() => _shaper.Dispose();
}
