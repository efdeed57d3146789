// A soft sunburst for celebrations: bright rays fading out from the middle, drawn into pixels once.
namespace Summitstride.Scenes;

internal static class GlowArt
{
    public static Sprite Sunburst(int size, int rays, Color color)
        => SpriteCache.Get(("sunburst", size, rays, color.ToRgba32()),
            _ => Sprite.FromPixelsDrawnAside(size, size, () => Draw(size, rays, color), "sunburst"));

    // Drawn on a worker while the scene is built: a 512-pixel glow is a few milliseconds of the build.
    private static byte[] Draw(int size, int rays, Color color)
    {
        var px = new byte[size * size * 4];
        float half = size / 2f;
        for (int row = 0; row < size; row++)
        for (int x = 0; x < size; x++)
        {
            float dx = x + 0.5f - half, dy = half - row - 0.5f;
            float r = MathF.Sqrt(dx * dx + dy * dy) / half;
            if (r >= 1f) continue;
            // Rays are soft-edged wedges; a round glow in the middle keeps the centre from looking spiky.
            float wave = MathF.Cos(MathF.Atan2(dy, dx) * rays);
            float ray = Math.Clamp((wave - 0.1f) * 2.5f, 0f, 1f);
            float fade = (1f - r) * (1f - r);
            float glow = MathF.Max(0f, 1f - r * 2.2f);
            float a = Math.Clamp(ray * fade * 0.9f + glow * 0.8f, 0f, 1f) * color.a;
            int i = (row * size + x) * 4;
            px[i] = (byte)(color.r * 255f);
            px[i + 1] = (byte)(color.g * 255f);
            px[i + 2] = (byte)(color.b * 255f);
            px[i + 3] = (byte)(a * 255f);
        }
        return px;
    }
}
