// Draws a TextLayout into an RGBA bitmap: the glyphs placed in the box, then a shadow, an outline and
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
        using var blob = GlyphPlacement.BuildBlob(layout, style, width, height);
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
        PixelFormat.ToStraightRgba(pixels);
        return new TextBitmap(width, height, pixels, layout.FontSize, layout.Lines.Length);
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
}
