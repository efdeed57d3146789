// Draws a TextLayout into pixels as white coverage for the interface: the colour is applied when the
// texture is drawn, so a colour change costs no re-render.
using System.Numerics;
using Engine.Rendering;
using Engine.UI;
using SkiaSharp;

namespace Engine.Desktop.Typesetting;

internal static class TextRasterizer
{
    /// <summary>White glyphs into the caller's cleared bitmap, the box in layout units scaled by pixelsPerUnit.</summary>
    public static void DrawCoverage(TextLayout layout, in TextStyle style, Vector2 box, float pixelsPerUnit, TextBitmap target)
    {
        var placement = new Placement(box.X, box.Y, style.Alignment, style.Italic, pixelsPerUnit);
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
