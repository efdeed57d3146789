// A text broken into lines of shaped runs, ready to measure and draw. Immutable; shared through
// the text engine's layout cache.
namespace Engine.Desktop.Typesetting;

public sealed class TextLine
{
    internal TextLine(ShapedRun[] runs, bool rightToLeft, int start, int end)
    {
        Runs = runs;
        RightToLeft = rightToLeft;
        Start = start;
        End = end;
        foreach (var run in runs) Width += run.Advance;
    }

    /// <summary>Runs in visual order, left to right.</summary>
    public ShapedRun[] Runs { get; }
    /// <summary>The direction of the paragraph the line belongs to (it decides Start and End alignment).</summary>
    public bool RightToLeft { get; }
    /// <summary>The UTF-16 range of the text on this line, trailing spaces excluded.</summary>
    public int Start { get; }
    public int End { get; }
    public float Width { get; }
}

public sealed class TextLayout
{
    internal TextLayout(TextLine[] lines, float fontSize, float lineHeight, float baseline)
    {
        Lines = lines;
        FontSize = fontSize;
        LineHeight = lineHeight;
        Baseline = baseline;
        foreach (var line in lines) Width = MathF.Max(Width, line.Width);
    }

    public TextLine[] Lines { get; }
    public float FontSize { get; }
    public float LineHeight { get; }
    /// <summary>From the top of a line to its baseline.</summary>
    public float Baseline { get; }
    public float Width { get; }
    public float Height => Lines.Length * LineHeight;
    public bool RightToLeft => Lines.Length > 0 && Lines[0].RightToLeft;
    public int GlyphCount => Lines.Sum(l => l.Runs.Sum(r => r.Glyphs.Length));
}
