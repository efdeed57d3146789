// Draws a TextLayout into pixels, two ways: white coverage for the interface (the colour is applied
// when the texture is drawn, so a colour change costs no re-render), or a game label with its fill,
// outline and shadow baked in, drawn in that order so it reads on any background.
using System.Numerics;
using Engine.Rendering;
using Engine.UI;
using SkiaSharp;

namespace Engine.Desktop.Typesetting;

internal static class TextRasterizer
{
    /// <summary>The margin a label's layout keeps inside its box so that outlines are not clipped.</summary>
    public static int Inset(in LabelStyle style) => style.HasOutline ? (int)MathF.Ceiling(style.OutlineWidth) : 0;

    /// <summary>White glyphs into the caller's cleared bitmap, the box in layout units scaled by pixelsPerUnit.</summary>
    public static void DrawCoverage(TextLayout layout, in TextStyle style, Vector2 box, float pixelsPerUnit, TextBitmap target)
    {
        var placement = new Placement(box.X, box.Y, 0f, style.Alignment, false, style.Italic, pixelsPerUnit);
        using var blob = GlyphPlacement.BuildBlob(layout, placement);
        if (blob is null) return;
        // White premultiplied is the same bytes in BGRA and RGBA: Skia's fastest format needs no swap.
        Draw(target.Pixels, target.Width, target.Height, canvas =>
        {
            canvas.Scale(pixelsPerUnit);
            using var fill = Paint(Color.white, SKPaintStyle.Fill, 0f);
            canvas.DrawText(blob, 0, 0, fill);
        });
    }

    public static LabelBitmap DrawLabel(TextLayout layout, in LabelStyle style, int width, int height)
    {
        var pixels = new byte[width * height * 4];
        int inset = Inset(style);
        var placement = new Placement(width - 2 * inset, height - 2 * inset, inset, style.Alignment,
            style.MirrorForRightToLeft, style.Italic, 1f);
        using var blob = GlyphPlacement.BuildBlob(layout, placement);
        if (blob is not null)
        {
            var s = style;
            Draw(pixels, width, height, canvas =>
            {
                if (s.HasShadow) DrawShadow(canvas, blob, s);
                if (s.HasOutline)
                {
                    using var outline = Paint(s.OutlineColor, SKPaintStyle.Stroke, s.OutlineWidth * 2f);
                    canvas.DrawText(blob, 0, 0, outline);
                }
                using var fill = Paint(s.Color, SKPaintStyle.Fill, 0f);
                canvas.DrawText(blob, 0, 0, fill);
            });
            PixelFormat.BgraToRgba(pixels);
        }
        return new LabelBitmap(width, height, pixels, layout.FontSize, layout.Lines.Length);
    }

    // Skia draws premultiplied BGRA (its fastest format) straight into the managed buffer.
    private static unsafe void Draw(byte[] pixels, int width, int height, Action<SKCanvas> draw)
    {
        var info = new SKImageInfo(width, height, SKColorType.Bgra8888, SKAlphaType.Premul);
        fixed (byte* target = pixels)
        {
            using var surface = SKSurface.Create(info, (nint)target, width * 4)
                ?? throw new InvalidOperationException("Skia could not draw into the text bitmap");
            draw(surface.Canvas);
            surface.Canvas.Flush();
        }
    }

    private static void DrawShadow(SKCanvas canvas, SKTextBlob blob, in LabelStyle style)
    {
        float thickness = style.HasOutline ? style.OutlineWidth * 2f : 0f;
        using var shadow = Paint(style.ShadowColor, thickness > 0 ? SKPaintStyle.StrokeAndFill : SKPaintStyle.Fill, thickness);
        if (style.ShadowBlur > 0f) shadow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, style.ShadowBlur / 2f);
        canvas.DrawText(blob, style.ShadowOffset.X, style.ShadowOffset.Y, shadow);
    }

    private static SKPaint Paint(Color color, SKPaintStyle paintStyle, float strokeWidth) => new()
    {
        Color = new SKColor(ToByte(color.r), ToByte(color.g), ToByte(color.b), ToByte(color.a)),
        Style = paintStyle,
        StrokeWidth = strokeWidth,
        StrokeJoin = SKStrokeJoin.Round,
        IsAntialias = true,
    };

    private static byte ToByte(float v) => (byte)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);
}
