// Draws a ShapeSprite with Skia into a premultiplied RGBA bitmap of the requested pixel size, following
// ShapeGeometry's body box (Y up there, Y down here) so that touch filters match the picture.
using Engine.UI;
using SkiaSharp;
using EColor = Engine.Rendering.Color;

namespace Engine.Desktop.UI;

/// <summary>
/// Turns a sprite's description into a new bitmap by painting back to front: shadow, fill, outline.
/// Rasterize maps sprite units to pixels, flips the body box and takes from BodyPath one path that
/// serves all three layers, while Sk converts the colours. Icons go to IconPainter for shadow and
/// fill instead. The caller owns the returned bitmap.
/// </summary>
internal static class ShapeRasterizer
{
    public static SKBitmap Rasterize(ShapeSprite s, int pixelWidth, int pixelHeight)
    {
        var bmp = new SKBitmap(new SKImageInfo(pixelWidth, pixelHeight, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bmp);
        canvas.Clear(SKColors.Transparent);
        // From here on coordinates are sprite units: a sprite 100 wide asked for at 200 pixels is
        // drawn at scale 2. Each axis has its own scale, so a request with other proportions
        // stretches the picture.
        canvas.Scale(pixelWidth / (float)s.Width, pixelHeight / (float)s.Height);
        var b = ShapeGeometry.Body(s);
        // Top comes from yMax: with a Height of 50, a body from y 4 to 44 gets top 6 and bottom
        // 46.
        var body = new SKRect(b.xMin, s.Height - b.yMax, b.xMax, s.Height - b.yMin);
        using var path = BodyPath(s, body);

        if (s.ShadowColor.a > 0f)
        {
            using var shadow = new SKPaint { IsAntialias = true, Color = Sk(s.ShadowColor) };
            // Icons take their blur as an argument below, because IconPainter scales the canvas
            // and must adapt the sigma to that.
            if (s.ShadowBlur > 0 && s.Kind != ShapeKind.Icon) shadow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, s.ShadowBlur * 0.5f);
            canvas.Save();
            canvas.Translate(s.ShadowOffset.X, -s.ShadowOffset.Y);
            if (s.Kind == ShapeKind.Icon) IconPainter.Paint(canvas, s.Icon, body, shadow, Sk(s.ShadowColor), s.ShadowBlur * 0.5f);
            else canvas.DrawPath(path, shadow);
            canvas.Restore();
        }

        using var fill = new SKPaint { IsAntialias = true, Color = Sk(s.Fill) };
        if (s.FillTo is { } bottom)
            fill.Shader = SKShader.CreateLinearGradient(new SKPoint(0, body.Top), new SKPoint(0, body.Bottom),
                [Sk(s.Fill), Sk(bottom)], SKShaderTileMode.Clamp);
        if (s.Kind == ShapeKind.Icon) IconPainter.Paint(canvas, s.Icon, body, fill, Sk(s.Fill));
        else canvas.DrawPath(path, fill);

        // Icons are drawn from several strokes and fills; an outline of their box would only frame them.
        if (s.OutlineWidth > 0 && s.OutlineColor.a > 0 && s.Kind != ShapeKind.Icon)
        {
            using var stroke = new SKPaint { IsAntialias = true, Color = Sk(s.OutlineColor), Style = SKPaintStyle.Stroke, StrokeWidth = s.OutlineWidth };
            // A stroke is centred on its path, so half the width falls outside the body and the
            // inner half covers the fill's edge.
            canvas.DrawPath(path, stroke);
        }
        canvas.Flush();
        return bmp;
    }

    private static SKPath BodyPath(ShapeSprite s, SKRect r)
    {
        var p = new SKPath();
        switch (s.Kind)
        {
            case ShapeKind.RoundedRectangle:
                // Held to half the shorter side: a 100 by 40 body with a CornerRadius of 30 gets
                // 20, which rounds its ends fully.
                float rad = Math.Min(s.CornerRadius, Math.Min(r.Width, r.Height) * 0.5f);
                p.AddRoundRect(r, rad, rad);
                break;
            case ShapeKind.Circle:
            case ShapeKind.Icon when s.Icon is IconKind.Coin or IconKind.Gear:
                p.AddOval(r);
                break;
            case ShapeKind.Ring:
                p.FillType = SKPathFillType.EvenOdd;
                p.AddOval(r);
                var inner = r; inner.Inflate(-s.Thickness, -s.Thickness);
                // Once Thickness reaches half the body's width or height no hole is left, and the
                // ring becomes a solid disc.
                if (inner.Width > 0 && inner.Height > 0) p.AddOval(inner);
                break;
            case ShapeKind.WheelSegment:
            {
                float radius = Math.Min(r.Width, r.Height) * 0.5f;
                var c = new SKPoint(r.MidX, r.MidY);
                // A StartAngle of 0 and a SweepAngle of 90 run from the right up to the top. The
                // cap below 360 matters because ArcTo takes sweeps modulo 360, so a full turn
                // would vanish.
                var outer = new SKRect(c.X - radius, c.Y - radius, c.X + radius, c.Y + radius);
                // Counter-clockwise in Y-up space is a negative sweep in Skia's Y-down space.
                float start = -s.StartAngle, sweep = -Math.Min(s.SweepAngle, 359.99f);
                // Thickness is the hole's radius here, not the band's width as in a ring.
                if (s.Thickness > 0)
                {
                    var hole = new SKRect(c.X - s.Thickness, c.Y - s.Thickness, c.X + s.Thickness, c.Y + s.Thickness);
                    p.ArcTo(outer, start, sweep, true);
                    // Sweeping back along the hole lets ArcTo join the arcs with one straight
                    // edge; Close adds the other.
                    p.ArcTo(hole, start + sweep, -sweep, false);
                }
                else
                {
                    p.MoveTo(c);
                    p.ArcTo(outer, start, sweep, false);
                }
                p.Close();
                break;
            }
            default:
                p.AddRect(r);
                break;
        }
        return p;
    }

    /// <summary>
    /// Clamps first so that the casts stay in range, then rounds: 0.5 becomes 128. Alpha is not
    /// multiplied in, as SKColor holds straight alpha.
    /// </summary>
    internal static SKColor Sk(EColor c) => new((byte)Math.Round(Math.Clamp(c.r, 0, 1) * 255), (byte)Math.Round(Math.Clamp(c.g, 0, 1) * 255),
        (byte)Math.Round(Math.Clamp(c.b, 0, 1) * 255), (byte)Math.Round(Math.Clamp(c.a, 0, 1) * 255));
}
