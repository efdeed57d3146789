// Places a layout's glyphs in the box: each line by its alignment (Start and End follow the
// paragraph's direction), the block of lines by the vertical alignment; one Skia text blob.
using Engine.UI;
using SkiaSharp;

namespace Engine.Desktop.Text;

internal static class GlyphPlacement
{
    public static SKTextBlob? BuildBlob(TextLayout layout, in TextStyle style, int width, int height)
    {
        int inset = TextRasterizer.Inset(style);
        float boxWidth = width - 2 * inset, boxHeight = height - 2 * inset;
        float top = inset + style.VerticalAlign switch
        {
            TextVerticalAlign.Top => 0f,
            TextVerticalAlign.Bottom => boxHeight - layout.Height,
            _ => (boxHeight - layout.Height) / 2f,
        };

        var fonts = new Dictionary<(FontFace, bool), SKFont>();
        using var builder = new SKTextBlobBuilder();
        int glyphs = 0;
        try
        {
            for (int i = 0; i < layout.Lines.Length; i++)
            {
                var line = layout.Lines[i];
                // Whole pixels keep stems and the baseline crisp.
                float x = MathF.Round(inset + LineOffset(line, style.Align, boxWidth));
                float baseline = MathF.Round(top + i * layout.LineHeight + layout.Baseline);
                foreach (var run in line.Runs)
                {
                    if (run.Glyphs.Length > 0)
                    {
                        var font = FontFor(fonts, run, layout.FontSize);
                        var buffer = builder.AllocatePositionedRun(font, run.Glyphs.Length);
                        run.Glyphs.CopyTo(buffer.Glyphs);
                        var points = buffer.Positions;
                        for (int g = 0; g < run.Glyphs.Length; g++) points[g] = new SKPoint(x + run.X[g], baseline + run.Y[g]);
                        glyphs += run.Glyphs.Length;
                    }
                    x += run.Advance;
                }
            }
            return glyphs > 0 ? builder.Build() : null;
        }
        finally
        {
            foreach (var font in fonts.Values) font.Dispose();
        }
    }

    private static float LineOffset(TextLine line, TextAlign align, float boxWidth)
    {
        var edge = align switch
        {
            TextAlign.Start => line.RightToLeft ? TextAlign.Right : TextAlign.Left,
            TextAlign.End => line.RightToLeft ? TextAlign.Left : TextAlign.Right,
            _ => align,
        };
        return edge switch
        {
            TextAlign.Left => 0f,
            TextAlign.Right => boxWidth - line.Width,
            _ => (boxWidth - line.Width) / 2f,
        };
    }

    private static SKFont FontFor(Dictionary<(FontFace, bool), SKFont> fonts, ShapedRun run, float size)
    {
        if (fonts.TryGetValue((run.Face, run.FakeBold), out var font)) return font;
        font = new SKFont(run.Face.Typeface, size)
        {
            Embolden = run.FakeBold,
            Subpixel = true,
            Hinting = SKFontHinting.None,
            Edging = SKFontEdging.Antialias,
        };
        fonts[(run.Face, run.FakeBold)] = font;
        return font;
    }
}
