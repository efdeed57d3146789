// The simple icons, drawn from paths in the body box (Y down): star, coin, lock, arrow (pointing right;
// turn the image for other directions), speaker on and off, note, gear, play, check, cross and a
// pointing hand (its finger to the right; mirror the image for the left).
using Engine.UI;
using SkiaSharp;

namespace Engine.Desktop.UI;

/// <summary>
/// Paints one icon into a caller's rectangle from shapes laid out in a unit square, which the
/// canvas transform enlarges and centres. Paint sets up that transform, a matching stroke paint, a
/// detail colour and an optional blur; one switch case then draws the icon, with Star and Finger
/// building the larger figures and Shade darkening the details. ShapeRasterizer calls it once for
/// the shadow and once for the picture, so Paint hands the canvas and the fill paint back as it
/// found them.
/// </summary>
internal static class IconPainter
{
    /// <param name="blurSigma">Blur in the caller's units (shadows), 0 for none.</param>
    public static void Paint(SKCanvas canvas, IconKind icon, SKRect box, SKPaint fill, SKColor color, float blurSigma = 0f)
    {
        // The shorter side sets the scale, so the icon keeps its proportions and sits in the
        // middle: a 200 by 100 box gives s = 100 and leaves 50 units free on the left and right.
        float s = Math.Min(box.Width, box.Height);
        canvas.Save();
        canvas.Translate(box.MidX - s * 0.5f, box.MidY - s * 0.5f);
        canvas.Scale(s);
        // With a blur the details take the main colour; without one they take 70% of each channel,
        // so 255 becomes 178.
        var dark = blurSigma > 0 ? color : Shade(color, 0.7f);
        using var stroke = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, Color = color, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };
        // The icon is drawn in a unit box, and blurs follow the canvas's scale: divide it out.
        using var blur = blurSigma > 0 ? SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blurSigma / s) : null;
        var oldFilter = fill.MaskFilter;
        // The blur goes on the caller's paint as well as the local one, so filled and stroked
        // parts soften alike. A sigma of 4 with s = 100 is 0.04 here and 4 again after scaling.
        if (blur is not null) { fill.MaskFilter = blur; stroke.MaskFilter = blur; }
        using var path = new SKPath();
        switch (icon)
        {
            case IconKind.Star:
                // The centre sits at 0.52 because a star reaches further up than down: its tip is
                // at 0.02 and its two feet near 0.92.
                Star(path, 0.5f, 0.52f, 0.5f, 0.21f);
                canvas.DrawPath(path, fill);
                break;
            case IconKind.Coin:
                canvas.DrawCircle(0.5f, 0.5f, 0.5f, fill);
                // The rim and the star go over the disc, so they must follow it; the rim covers
                // radii 0.33 to 0.39 and the star stays within 0.2.
                stroke.Color = dark; stroke.StrokeWidth = 0.06f;
                canvas.DrawCircle(0.5f, 0.5f, 0.36f, stroke);
                Star(path, 0.5f, 0.52f, 0.2f, 0.09f);
                using (var mark = new SKPaint { IsAntialias = true, Color = dark, MaskFilter = blur }) canvas.DrawPath(path, mark);
                break;
            case IconKind.Lock:
                stroke.StrokeWidth = 0.1f;
                // The arc starts at the left end (0.28, 0.36) and sweeps over the top to the
                // right, where the path runs on as the right leg; the left leg needs its own
                // MoveTo.
                path.AddArc(new SKRect(0.28f, 0.1f, 0.72f, 0.62f), 180, 180);
                path.LineTo(0.72f, 0.45f);
                path.MoveTo(0.28f, 0.36f); path.LineTo(0.28f, 0.45f);
                canvas.DrawPath(path, stroke);
                // Both legs end at 0.45, below the body's top edge at 0.42, so the body is drawn
                // after them to cover their round ends.
                canvas.DrawRoundRect(new SKRect(0.16f, 0.42f, 0.84f, 0.94f), 0.08f, 0.08f, fill);
                using (var hole = new SKPaint { IsAntialias = true, Color = dark, MaskFilter = blur }) canvas.DrawCircle(0.5f, 0.64f, 0.07f, hole);
                break;
            case IconKind.Arrow:
                path.MoveTo(0.08f, 0.38f); path.LineTo(0.55f, 0.38f); path.LineTo(0.55f, 0.16f);
                path.LineTo(0.94f, 0.5f); path.LineTo(0.55f, 0.84f); path.LineTo(0.55f, 0.62f); path.LineTo(0.08f, 0.62f); path.Close();
                canvas.DrawPath(path, fill);
                break;
            case IconKind.Speaker:
            case IconKind.SpeakerOff:
                path.MoveTo(0.08f, 0.36f); path.LineTo(0.26f, 0.36f); path.LineTo(0.5f, 0.14f);
                path.LineTo(0.5f, 0.86f); path.LineTo(0.26f, 0.64f); path.LineTo(0.08f, 0.64f); path.Close();
                canvas.DrawPath(path, fill);
                stroke.StrokeWidth = 0.07f;
                if (icon == IconKind.Speaker)
                {
                    // Angle 0 points right, so a start of -50 with a sweep of 100 centres each
                    // wave on the speaker's axis.
                    canvas.DrawArc(new SKRect(0.42f, 0.3f, 0.72f, 0.7f), -50, 100, false, stroke);
                    canvas.DrawArc(new SKRect(0.4f, 0.16f, 0.9f, 0.84f), -50, 100, false, stroke);
                }
                else
                {
                    canvas.DrawLine(0.62f, 0.34f, 0.9f, 0.66f, stroke);
                    canvas.DrawLine(0.9f, 0.34f, 0.62f, 0.66f, stroke);
                }
                break;
            case IconKind.Note:
                // The tilt has its own Save and Restore, so it turns the note's head but not the
                // stem and flag.
                canvas.Save(); canvas.RotateDegrees(-20, 0.32f, 0.78f);
                canvas.DrawOval(new SKRect(0.14f, 0.68f, 0.5f, 0.9f), fill);
                canvas.Restore();
                stroke.StrokeWidth = 0.08f; stroke.StrokeCap = SKStrokeCap.Butt;
                canvas.DrawLine(0.46f, 0.78f, 0.46f, 0.1f, stroke);
                path.MoveTo(0.46f, 0.1f); path.CubicTo(0.56f, 0.26f, 0.86f, 0.24f, 0.78f, 0.52f);
                canvas.DrawPath(path, stroke);
                break;
            case IconKind.Gear:
                path.FillType = SKPathFillType.EvenOdd;
                // Teeth are drawn apart from the path below, whose even-odd rule would cancel them
                // where they overlap the disc. Each runs from the box's edge to 0.2 from the
                // centre: under the disc of radius 0.36, clear of the hole of radius 0.14.
                for (int i = 0; i < 8; i++)
                {
                    using var tooth = new SKPath();
                    tooth.AddRoundRect(new SKRect(0.42f, 0.0f, 0.58f, 0.3f), 0.03f, 0.03f);
                    tooth.Transform(SKMatrix.CreateRotationDegrees(i * 45, 0.5f, 0.5f));
                    canvas.DrawPath(tooth, fill);
                }
                path.AddCircle(0.5f, 0.5f, 0.36f);
                path.AddCircle(0.5f, 0.5f, 0.14f);
                canvas.DrawPath(path, fill);
                break;
            case IconKind.Play:
                path.MoveTo(0.24f, 0.12f); path.LineTo(0.88f, 0.5f); path.LineTo(0.24f, 0.88f); path.Close();
                canvas.DrawPath(path, fill);
                break;
            case IconKind.Check:
                stroke.StrokeWidth = 0.16f;
                path.MoveTo(0.14f, 0.52f); path.LineTo(0.4f, 0.78f); path.LineTo(0.86f, 0.24f);
                canvas.DrawPath(path, stroke);
                break;
            case IconKind.Cross:
                stroke.StrokeWidth = 0.16f;
                canvas.DrawLine(0.18f, 0.18f, 0.82f, 0.82f, stroke);
                canvas.DrawLine(0.82f, 0.18f, 0.18f, 0.82f, stroke);
                break;
            case IconKind.Finger:
                Finger(canvas, fill, dark, blur);
                break;
            default:
                // An icon kind with no case above fills the whole unit square.
                canvas.DrawRect(new SKRect(0, 0, 1, 1), fill);
                break;
        }
        canvas.Restore();
        // The blur is disposed when this method returns, so the caller's paint must not keep it;
        // the earlier filter may be null.
        fill.MaskFilter = oldFilter;
    }

    // A fist with the index finger held out to the right and the thumb on top; creases mark the
    // folded fingers, a darker cuff the wrist.
    private static void Finger(SKCanvas canvas, SKPaint fill, SKColor dark, SKMaskFilter? blur)
    {
        using var shade = new SKPaint { IsAntialias = true, Color = dark, MaskFilter = blur };
        // The cuff goes first so that the fist, which starts at 0.12, overlaps its right end at
        // 0.16.
        canvas.DrawRoundRect(new SKRect(0.02f, 0.44f, 0.16f, 0.86f), 0.04f, 0.04f, shade);
        canvas.DrawRoundRect(new SKRect(0.12f, 0.38f, 0.62f, 0.9f), 0.14f, 0.14f, fill);
        // A radius of 0.09 is half the finger's height of 0.18, which makes the tip a half circle.
        canvas.DrawRoundRect(new SKRect(0.44f, 0.38f, 0.97f, 0.56f), 0.09f, 0.09f, fill);
        canvas.DrawRoundRect(new SKRect(0.22f, 0.22f, 0.52f, 0.42f), 0.1f, 0.1f, fill);
        using var crease = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, Color = dark, StrokeWidth = 0.035f, StrokeCap = SKStrokeCap.Round, MaskFilter = blur };
        canvas.DrawLine(0.36f, 0.62f, 0.58f, 0.62f, crease);
        canvas.DrawLine(0.36f, 0.75f, 0.56f, 0.75f, crease);
    }

    /// <summary>
    /// Adds ten corners 36 degrees apart, even ones on the outer radius and odd ones on the inner.
    /// The first angle, -90 degrees, is straight up with Y down, so i = 0 is the top tip and i = 5
    /// the notch at the bottom.
    /// </summary>
    private static void Star(SKPath p, float cx, float cy, float outer, float inner)
    {
        for (int i = 0; i < 10; i++)
        {
            float r = i % 2 == 0 ? outer : inner;
            float a = -MathF.PI / 2 + i * MathF.PI / 5;
            var pt = new SKPoint(cx + r * MathF.Cos(a), cy + r * MathF.Sin(a));
            if (i == 0) p.MoveTo(pt); else p.LineTo(pt);
        }
        p.Close();
    }

    /// <summary>
    /// The casts drop fractions, and k has to stay within 0 to 1 to keep each channel in a byte's
    /// range.
    /// </summary>
    private static SKColor Shade(SKColor c, float k) => new((byte)(c.Red * k), (byte)(c.Green * k), (byte)(c.Blue * k), c.Alpha);
}
