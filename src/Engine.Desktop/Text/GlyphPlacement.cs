// Places a layout's glyphs in a box: each line by the anchor's column, the block of lines by its
// row; one Skia text blob. Positions snap to whole device pixels, which keeps stems and the
// baseline crisp.
using Engine.UI;
using SkiaSharp;

namespace Engine.Desktop.Typesetting;

internal readonly record struct Placement(
    float BoxWidth, float BoxHeight, TextAnchor Anchor, bool Italic, float PixelsPerUnit);

internal static class GlyphPlacement
{
    public static SKTextBlob? BuildBlob(TextLayout layout, in Placement p)
    {
        int row = (int)p.Anchor / 3;
        float top = row switch
        {
            0 => 0f,
            2 => p.BoxHeight - layout.Height,
            _ => (p.BoxHeight - layout.Height) / 2f,
        };

        var fonts = new Dictionary<(FontFace, bool), SKFont>();
        using var builder = new SKTextBlobBuilder();
        int glyphs = 0;
        try
        {
            for (int i = 0; i < layout.Lines.Length; i++)
            {
                var line = layout.Lines[i];
                float x = Snap(LineOffset(line, p), p.PixelsPerUnit);
                float baseline = Snap(top + i * layout.LineHeight + layout.Baseline, p.PixelsPerUnit);
                foreach (var run in line.Runs)
                {
                    if (run.Glyphs.Length > 0)
                    {
                        var font = FontFor(fonts, run, layout.FontSize, p.Italic);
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

    /// <summary>
    /// At 2 pixels per unit, 10.3 becomes 20.6, rounds to 21 and returns 10.5.
    /// </summary>
    private static float Snap(float v, float pixelsPerUnit) => MathF.Round(v * pixelsPerUnit) / pixelsPerUnit;

    // The anchor is taken as given: a right-to-left label has mirrored its alignment already.
    private static float LineOffset(TextLine line, in Placement p)
    {
        int column = (int)p.Anchor % 3;
        return column switch
        {
            0 => 0f,
            2 => p.BoxWidth - line.Width,
            _ => (p.BoxWidth - line.Width) / 2f,
        };
    }

    private static SKFont FontFor(Dictionary<(FontFace, bool), SKFont> fonts, ShapedRun run, float size, bool italic)
    {
        // Size and italic are not in the key because they are constant within one BuildBlob call;
        // the dictionary must not outlive it.
        if (fonts.TryGetValue((run.Face, run.FakeBold), out var font)) return font;
        font = new SKFont(run.Face.Typeface, size)
        {
            Embolden = run.FakeBold,
            SkewX = italic ? -0.2f : 0f, // no italic faces ship: slant the upright ones
            Subpixel = true,
            Hinting = SKFontHinting.None,
            Edging = SKFontEdging.Antialias,
        };
        fonts[(run.Face, run.FakeBold)] = font;
        return font;
    }
}
