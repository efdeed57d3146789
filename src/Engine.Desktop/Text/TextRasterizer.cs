// Draws a TextLayout into an RGBA bitmap: alignment inside the box, then a shadow, an outline and
// the fill, in that order, so outlined game labels read on any background.
using Engine.UI;
using SkiaSharp;

namespace Engine.Desktop.Text;

internal static class TextRasterizer
{
    /// <summary>The margin the layout keeps inside the box so that outlines are not clipped.</summary>
    public static int Inset(in TextStyle style) => style.HasOutline ? (int)MathF.Ceiling(style.OutlineWidth) : 0;

    public static TextBitmap Draw(TextLayout layout, in TextStyle style, int width, int height)
    {
        var pixels = new byte[width * height * 4];
        using var blob = BuildBlob(layout, style, width, height);
        if (blob is null) return new TextBitmap(width, height, pixels, layout.FontSize, layout.Lines.Length);

        // Skia draws premultiplied BGRA (its fastest format) straight into the managed buffer; the
        // pass that turns that into straight RGBA afterwards is several times cheaper than Skia's
        // own conversion on read-back.
        var info = new SKImageInfo(width, height, SKColorType.Bgra8888, SKAlphaType.Premul);
        unsafe
        {
            fixed (byte* target = pixels)
            {
                using var surface = SKSurface.Create(info, (nint)target, width * 4)
                    ?? throw new InvalidOperationException("Skia could not draw into the text bitmap");
                var canvas = surface.Canvas;
                if (style.HasShadow) DrawShadow(canvas, blob, style);
                if (style.HasOutline)
                {
                    using var outline = Paint(style.OutlineColor, SKPaintStyle.Stroke, style.OutlineWidth * 2f);
                    canvas.DrawText(blob, 0, 0, outline);
                }
                using var fill = Paint(style.Color, SKPaintStyle.Fill, 0f);
                canvas.DrawText(blob, 0, 0, fill);
                canvas.Flush();
            }
        }
        ToStraightRgba(pixels);
        return new TextBitmap(width, height, pixels, layout.FontSize, layout.Lines.Length);
    }

    // 255 / alpha in 16.16 fixed point: a multiply instead of a division per channel.
    private static readonly uint[] s_unpremultiply = Enumerable.Range(0, 256)
        .Select(a => a == 0 ? 0u : (uint)((255u * 65536u + (uint)a / 2) / (uint)a)).ToArray();

    private static void ToStraightRgba(byte[] pixels)
    {
        // Most of a label's box is empty and needs nothing. Bytes B, G, R, A read as one
        // little-endian word (every platform the game ships on) put alpha in the top byte and blue
        // in the bottom one.
        var words = System.Runtime.InteropServices.MemoryMarshal.Cast<byte, uint>(pixels.AsSpan());
        var table = s_unpremultiply;
        for (int w = 0; w < words.Length; w++)
        {
            uint p = words[w];
            if (p == 0) continue;
            uint a = p >> 24;
            uint b = p & 0xFF, g = (p >> 8) & 0xFF, r = (p >> 16) & 0xFF;
            if (a != 255)
            {
                uint scale = table[a];
                r = Math.Min(255u, (r * scale + 0x8000) >> 16);
                g = Math.Min(255u, (g * scale + 0x8000) >> 16);
                b = Math.Min(255u, (b * scale + 0x8000) >> 16);
            }
            words[w] = r | (g << 8) | (b << 16) | (a << 24);
        }
    }

    private static void DrawShadow(SKCanvas canvas, SKTextBlob blob, in TextStyle style)
    {
        float thickness = style.HasOutline ? style.OutlineWidth * 2f : 0f;
        using var shadow = Paint(style.ShadowColor, thickness > 0 ? SKPaintStyle.StrokeAndFill : SKPaintStyle.Fill, thickness);
        if (style.ShadowBlur > 0f) shadow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, style.ShadowBlur / 2f);
        canvas.DrawText(blob, style.ShadowOffset.X, style.ShadowOffset.Y, shadow);
    }

    private static SKPaint Paint(TextColor color, SKPaintStyle paintStyle, float strokeWidth) => new()
    {
        Color = new SKColor(color.R, color.G, color.B, color.A),
        Style = paintStyle,
        StrokeWidth = strokeWidth,
        StrokeJoin = SKStrokeJoin.Round,
        IsAntialias = true,
    };

    private static SKTextBlob? BuildBlob(TextLayout layout, in TextStyle style, int width, int height)
    {
        int inset = Inset(style);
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
