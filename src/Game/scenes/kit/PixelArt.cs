// Sprites that carry text (the spring counter's digits, the zone badges): drawn into pixels with the
// current host's text renderer, once per renderer (SpriteCache), so they work wherever the interface
// does and a first use without a renderer leaves no blank picture behind.
using Engine.Hosting;

namespace Summitstride.Scenes;

internal static class PixelArt
{
    private static readonly TextBitmap s_scratch = new();

    /// <summary>A disc of <paramref name="fill"/> with a dark rim and <paramref name="text"/> written across it in white.</summary>
    public static Sprite Badge(string text, int size, Color fill)
        => SpriteCache.WithText(Renderer, ("badge", text, size, fill.ToRgba32()), (_, renderer) =>
            // A level shows one of the fifteen zones' badges: each is drawn when first shown.
            Sprite.FromPixelsMadeOnUse(size, size, () => SpriteCache.Locked(() => DrawBadge(renderer, text, size, fill)), "badge " + text));

    private static byte[] DrawBadge(ITextRenderer? renderer, string text, int size, Color fill)
    {
        var px = new byte[size * size * 4];
        float r = size / 2f - 1f;
        for (int y = 0; y < size; y++)
        for (int x = 0; x < size; x++)
        {
            float dx = x + 0.5f - size / 2f, dy = y + 0.5f - size / 2f, d = MathF.Sqrt(dx * dx + dy * dy);
            float cover = Math.Clamp(r - d + 0.5f, 0f, 1f);
            if (cover <= 0f) continue;
            float shade = 1f - 0.35f * (y / (float)size);
            var c = d > r - size * 0.06f ? Palette.Outline : new Color(fill.r * shade + 0.2f * (1 - shade), fill.g * shade, fill.b * shade, 1f);
            Put(px, size, x, y, c, cover);
        }
        Write(renderer, px, size, size, text, (int)(size * 0.5f), Color.white);
        return px;
    }

    /// <summary>Text alone on a clear background.</summary>
    public static Sprite Label(string text, int width, int height, int fontSize, Color color)
        => SpriteCache.WithText(Renderer, ("label", text, width, height, fontSize, color.ToRgba32()), (_, renderer) =>
        {
            var px = new byte[width * height * 4];
            Write(renderer, px, width, height, text, fontSize, color);
            return Sprite.FromPixels(width, height, px, "label " + text);
        });

    private static ITextRenderer? Renderer => EngineHost.Current?.TryGet<ITextRenderer>();

    private static void Write(ITextRenderer? renderer, byte[] px, int w, int h, string text, int fontSize, Color color)
    {
        if (renderer is null) return;
        var style = new TextStyle { Size = fontSize, Style = FontStyle.Bold, Alignment = TextAnchor.MiddleCenter };
        // One scratch picture for every badge and label (callers hold the cache's lock): a new one per
        // badge would leave a large-object-heap array behind each time, freed only by a full collection.
        var bitmap = s_scratch;
        bitmap.Reset(w, h);
        renderer.Render(text, style, new Vector2(w, h), 1f, bitmap);
        for (int y = 0; y < h; y++)
        for (int x = 0; x < w; x++)
        {
            float a = bitmap.Pixels[(y * w + x) * 4 + 3] / 255f;
            if (a > 0f) Put(px, w, x, h - 1 - y, color, a);
        }
    }

    /// <summary>Blends a colour over the pixel at (x, y), y counted from the bottom; rows are stored from the top.</summary>
    private static void Put(byte[] px, int w, int x, int y, Color c, float cover)
    {
        int i = ((px.Length / 4 / w - 1 - y) * w + x) * 4;
        float a = cover * c.a, keep = 1f - a;
        px[i] = (byte)(c.r * 255f * a + px[i] * keep);
        px[i + 1] = (byte)(c.g * 255f * a + px[i + 1] * keep);
        px[i + 2] = (byte)(c.b * 255f * a + px[i + 2] * keep);
        px[i + 3] = (byte)(255f * a + px[i + 3] * keep);
    }
}
