// The spring power-up's picture: a zigzag coil between two plates, outlined like the other icons.
// Drawn into pixels once per size and colour, as the shape kit has no coil of its own.
namespace Summitstride.Scenes;

internal static class SpringArt
{

    // The coil's corners and the two plates, in a unit square with y up.
    private static readonly Vector2[] Zigzag =
    [
        new(0.30f, 0.19f), new(0.72f, 0.31f), new(0.28f, 0.43f), new(0.72f, 0.55f), new(0.28f, 0.67f), new(0.70f, 0.80f),
    ];

    /// <summary>
    /// Fractions of the picture's side. A plate centred at 0.1 with radius 0.065 and outline 0.035
    /// just touches the edge, so anything thicker is cut off.
    /// </summary>
    private const float PlateHalf = 0.30f, PlateRadius = 0.065f, CoilRadius = 0.05f, OutlineWidth = 0.035f;

    public static Sprite Coil(int size, Color fill)
        => SpriteCache.Get(("spring coil", size, fill.ToRgba32()),
            _ => Sprite.FromPixelsDrawnAside(size, size, () => Draw(size, fill), "spring coil"));

    // Drawn on a worker while the scene is built: the larger coils are tens of milliseconds each.
    private static byte[] Draw(int size, Color fill)
    {
        var px = new byte[size * size * 4];
        var plate = Color.Lerp(fill, Palette.Outline, 0.35f);
        float pixel = 1f / size;
        for (int row = 0; row < size; row++)
        for (int x = 0; x < size; x++)
        {
            var p = new Vector2((x + 0.5f) * pixel, 1f - (row + 0.5f) * pixel);
            float coil = CoilDistance(p) - CoilRadius;
            float plates = MathF.Min(Segment(p, new(0.5f - PlateHalf, 0.1f), new(0.5f + PlateHalf, 0.1f)),
                Segment(p, new(0.5f - PlateHalf, 0.9f), new(0.5f + PlateHalf, 0.9f))) - PlateRadius;
            float shape = MathF.Min(coil, plates);
            float cover = Math.Clamp(0.5f - (shape - OutlineWidth) / pixel, 0f, 1f);
            if (cover <= 0f) continue;
            float inner = Math.Clamp(0.5f - shape / pixel, 0f, 1f);
            var body = plates < coil ? plate : Color.Lerp(Color.Lerp(fill, Color.white, 0.35f), fill, 1f - p.Y);
            var c = Color.Lerp(Palette.Outline, body, inner);
            int i = (row * size + x) * 4;
            px[i] = (byte)(c.r * 255f);
            px[i + 1] = (byte)(c.g * 255f);
            px[i + 2] = (byte)(c.b * 255f);
            px[i + 3] = (byte)(cover * 255f);
        }
        return px;
    }

    private static float CoilDistance(Vector2 p)
    {
        float d = float.MaxValue;
        for (int i = 0; i + 1 < Zigzag.Length; i++) d = MathF.Min(d, Segment(p, Zigzag[i], Zigzag[i + 1]));
        return d;
    }

    private static float Segment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        // Clamping keeps the nearest point between the ends, which rounds the stroke's caps. The
        // ends must differ, or this divides zero by zero.
        float t = Math.Clamp(Vector2.Dot(p - a, ab) / Vector2.Dot(ab, ab), 0f, 1f);
        return Vector2.Distance(p, a + ab * t);
    }
}
