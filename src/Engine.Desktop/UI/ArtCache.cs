// Textures for sprites, shared by every canvas and kept across scene loads: a procedural shape is
// rasterised once per pixel size (equal descriptions share it), a bitmap once. Least recently used
// entries go when the cache is full. A picture shown at one size for a while (a panel's buttons) is
// kept through a whole level unseen, so the menu that comes back with the next scene does not
// rasterise it all again in the reload's frame; one passed through in a tween goes soon.
using System.Buffers;
using Engine.UI;
using SkiaSharp;

namespace Engine.Desktop.UI;

internal sealed class ArtCache
{
    private readonly Dictionary<(object key, int w, int h), Entry> _entries = new();
    private readonly List<(object, int, int)> _evict = new(32);
    private UiTexture _white;

    private sealed class Entry { public UiTexture Texture; public long LastUsed; public int FramesDrawn; }

    public int Capacity { get; set; } = 512;
    /// <summary>Frames a picture may go undrawn before it is freed: a swelling button or a flying coin
    /// leaves one picture per size it passed through, and they are not drawn again.</summary>
    public int KeepFrames { get; set; } = 120;
    /// <summary>Frames drawn after which a picture counts as settled art of a screen.</summary>
    public const int SettledFrames = 60;
    /// <summary>Frames a settled picture may go undrawn (about five minutes at 60 fps: longer than a level).</summary>
    public int SettledKeepFrames { get; set; } = 18_000;
    public int Count => _entries.Count;

    /// <summary>Pixels held by the sprites' pictures, in bytes.</summary>
    public long Bytes { get { long sum = 0; foreach (var e in _entries.Values) sum += e.Texture.StoredBytes; return sum; } }
    /// <summary>Pictures made so far (a measure of rasterising work).</summary>
    public long Made { get; private set; }
    public long Frame { get; set; }

    public UiTexture White
    {
        get
        {
            if (!_white.IsValid) _white = UiTexture.Upload([255, 255, 255, 255], 1, 1);
            return _white;
        }
    }

    /// <summary>
    /// The texture of a sprite drawn over a rectangle of <paramref name="layoutSize"/> units covering
    /// <paramref name="pixelWidth"/> x <paramref name="pixelHeight"/> screen pixels. Shapes are laid out at the
    /// drawn size (corners, outlines and shadows keep their size when the shape is stretched).
    /// </summary>
    public UiTexture Get(Sprite sprite, System.Numerics.Vector2 layoutSize, int pixelWidth, int pixelHeight)
    {
        // Bitmaps keep their own resolution; shapes are drawn crisp at the size they cover.
        if (sprite.shape is null) { pixelWidth = (int)sprite.size.X; pixelHeight = (int)sprite.size.Y; }
        pixelWidth = Math.Clamp(pixelWidth, 1, 4096);
        pixelHeight = Math.Clamp(pixelHeight, 1, 4096);
        var key = (sprite.cacheKey, pixelWidth, pixelHeight);
        if (!_entries.TryGetValue(key, out var e))
        {
            if (_entries.Count >= Capacity) EvictOldest();
            _entries[key] = e = new Entry { Texture = Make(sprite, layoutSize, pixelWidth, pixelHeight) };
            Made++;
        }
        if (e.LastUsed != Frame || e.FramesDrawn == 0) e.FramesDrawn++;
        e.LastUsed = Frame;
        return e.Texture;
    }

    private static UiTexture Make(Sprite sprite, System.Numerics.Vector2 layoutSize, int w, int h)
    {
        if (sprite.shape is { } shape)
        {
            using var bmp = ShapeRasterizer.Rasterize(ShapeGeometry.AtSize(shape, layoutSize), w, h);
            return UiTexture.UploadArt(bmp.GetPixelSpan(), w, h);
        }
        if (sprite.pixels is { } rgba)
        {
            // Premultiplied in a borrowed buffer: a picture drawn again after it was let go would
            // otherwise leave a second copy of its pixels as garbage each time.
            int bytes = w * h * 4;
            var premultiplied = ArrayPool<byte>.Shared.Rent(bytes);
            Premultiply(rgba, premultiplied, w * h);
            var texture = UiTexture.UploadArt(premultiplied.AsSpan(0, bytes), w, h);
            ArrayPool<byte>.Shared.Return(premultiplied);
            // The texture holds the picture now; a sprite that can draw its pixels again lets go of them.
            sprite.ReleasePixels();
            return texture;
        }
        if (sprite.imagePath is { } path && File.Exists(path))
        {
            using var decoded = SKBitmap.Decode(path);
            using var premul = new SKBitmap(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul));
            using (var c = new SKCanvas(premul)) { c.Clear(); c.DrawBitmap(decoded, new SKRect(0, 0, w, h)); }
            return UiTexture.UploadArt(premul.GetPixelSpan(), w, h);
        }
        // A missing picture shows as magenta, so it is noticed rather than silently invisible.
        var missing = new byte[w * h * 4];
        for (int i = 0; i < missing.Length; i += 4) { missing[i] = 255; missing[i + 2] = 255; missing[i + 3] = 255; }
        return UiTexture.Upload(missing, w, h);
    }

    private static void Premultiply(byte[] rgba, byte[] o, int count)
    {
        for (int i = 0; i < count * 4; i += 4)
        {
            int a = rgba[i + 3];
            o[i] = (byte)(rgba[i] * a / 255); o[i + 1] = (byte)(rgba[i + 1] * a / 255); o[i + 2] = (byte)(rgba[i + 2] * a / 255); o[i + 3] = (byte)a;
        }
    }

    /// <summary>Frees the pictures not drawn for KeepFrames frames.</summary>
    public void Sweep()
    {
        _evict.Clear();
        foreach (var (k, e) in _entries) if (!StaysCached(e.FramesDrawn, Frame - e.LastUsed, KeepFrames, SettledKeepFrames)) _evict.Add(k);
        foreach (var k in _evict) { _entries[k].Texture.Free(); _entries.Remove(k); }
    }

    /// <summary>Whether a picture drawn in <paramref name="framesDrawn"/> frames and undrawn for <paramref name="idleFrames"/> stays.</summary>
    internal static bool StaysCached(int framesDrawn, long idleFrames, int keepFrames, int settledKeepFrames)
        => idleFrames <= (framesDrawn >= SettledFrames ? settledKeepFrames : keepFrames);

    private void EvictOldest()
    {
        _evict.Clear();
        long cutoff = long.MaxValue;
        foreach (var e in _entries.Values) cutoff = Math.Min(cutoff, e.LastUsed);
        foreach (var (k, e) in _entries) if (e.LastUsed <= cutoff && e.LastUsed < Frame) _evict.Add(k);
        foreach (var k in _evict) { _entries[k].Texture.Free(); _entries.Remove(k); }
    }
}
