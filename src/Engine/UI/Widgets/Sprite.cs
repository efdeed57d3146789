// A picture an Image shows: a bitmap (pixels in memory or an image file the backend decodes) or a
// procedural shape drawn by the backend (ShapeSprite). Sprites are shared, immutable descriptions;
// the backend caches what it rasterises from them by cacheKey, across scene loads.
using System.Numerics;

namespace Engine.UI;

public sealed class Sprite
{
    private Sprite(string name, Vector2 size) { this.name = name; this.size = size; }

    public string name { get; }
    /// <summary>Native size in pixels (what SetNativeSize gives the image).</summary>
    public Vector2 size { get; }
    public Rect rect => new(0, 0, size.X, size.Y);

    /// <summary>Set for procedural sprites.</summary>
    public ShapeSprite? shape { get; private init; }
    /// <summary>Straight-alpha RGBA8 rows from the top, for bitmaps made in memory (one still being drawn
    /// on a worker, see <see cref="FromPixelsDrawnAside"/>, is waited for; one made on use, see
    /// <see cref="FromPixelsMadeOnUse"/>, is drawn now).</summary>
    public byte[]? pixels
    {
        get
        {
            if (Volatile.Read(ref _pixels) is { } made) return made;
            if (_drawing is { } drawing)
            {
                // The task would hold the pixels for good: once they are taken, only the sprite does.
                var drawn = drawing.GetAwaiter().GetResult();
                Volatile.Write(ref _pixels, drawn);
                _drawing = null;
                return drawn;
            }
            if (_make is { } make)
                lock (make)
                {
                    if (_pixels is null)
                    {
                        var rgba = make();
                        if (rgba.Length < (int)size.X * (int)size.Y * 4) throw new InvalidOperationException($"Sprite '{name}' was drawn with too few pixels for its size");
                        Volatile.Write(ref _pixels, rgba);
                    }
                    return _pixels;
                }
            return null;
        }
        private init => _pixels = value;
    }
    private byte[]? _pixels;
    private Task<byte[]>? _drawing;
    private readonly Func<byte[]>? _make;

    /// <summary>True for a bitmap that can draw its pixels again after <see cref="ReleasePixels"/> (made on use, or drawn aside).</summary>
    public bool CanDrawPixelsAgain => _make is not null;

    /// <summary>
    /// Drops the pixels of a bitmap that can draw them again (made on use, or drawn aside) once a
    /// backend holds its own copy of them (a texture); the next read draws them again, on the reading
    /// thread. Does nothing to other sprites, or to one whose first drawing is not done.
    /// </summary>
    public void ReleasePixels()
    {
        if (_make is { } make && _drawing is null) lock (make) Volatile.Write(ref _pixels, null);
    }

    /// <summary>An image file (PNG) for the backend to decode, for bitmaps on disk.</summary>
    public string? imagePath { get; private init; }
    /// <summary>Sliced images keep these margins (left, bottom, right, top, in pixels) unscaled.</summary>
    public Vector4 border { get; init; }

    /// <summary>Equal keys draw the same pixels: the shape description for shapes, the sprite itself otherwise.</summary>
    public object cacheKey => (object?)shape ?? this;

    public static Sprite Create(ShapeSprite shape, string? name = null)
        => new(name ?? shape.Kind.ToString(), new Vector2(shape.Width, shape.Height)) { shape = shape };

    public static Sprite FromPixels(int width, int height, byte[] rgba, string name = "bitmap")
    {
        if (rgba.Length < width * height * 4) throw new ArgumentException("Too few pixels for the size", nameof(rgba));
        return new Sprite(name, new Vector2(width, height)) { pixels = rgba };
    }

    /// <summary>
    /// A bitmap whose pixels <paramref name="draw"/> makes on a worker thread, starting now: building a
    /// scene need not wait for a large picture that is shown later (a celebration's glow, say). Whoever
    /// reads the pixels first waits for them if they are not done. <paramref name="draw"/> must touch
    /// nothing shared and return straight-alpha RGBA8 of the size.
    /// </summary>
    public static Sprite FromPixelsDrawnAside(int width, int height, Func<byte[]> draw, string name = "bitmap")
    {
        var drawing = Task.Run(() =>
        {
            var rgba = draw();
            if (rgba.Length < width * height * 4) throw new ArgumentException("Too few pixels for the size", nameof(draw));
            return rgba;
        });
        return new Sprite(name, new Vector2(width, height), drawing, draw);
    }

    private Sprite(string name, Vector2 size, Task<byte[]> drawing, Func<byte[]> again) : this(name, size) { _drawing = drawing; _make = again; }

    /// <summary>
    /// A bitmap whose pixels <paramref name="make"/> draws when they are first read (by the backend that
    /// shows it, usually): a set of pictures of which a level shows one or two (the landing zones'
    /// badges) holds memory only for those. <paramref name="make"/> runs on the reading thread, at most
    /// once at a time, and returns straight-alpha RGBA8 of the size.
    /// </summary>
    public static Sprite FromPixelsMadeOnUse(int width, int height, Func<byte[]> make, string name = "bitmap")
    {
        ArgumentNullException.ThrowIfNull(make);
        return new Sprite(name, new Vector2(width, height), make);
    }

    private Sprite(string name, Vector2 size, Func<byte[]> make) : this(name, size) => _make = make;

    public static Sprite FromFile(string path, int width, int height)
        => new(Path.GetFileNameWithoutExtension(path), new Vector2(width, height)) { imagePath = path };

    /// <summary>
    /// Opacity (0..1) at a point given as fractions of the sprite (0,0 bottom-left). Shapes answer from their
    /// geometry; bitmaps on disk, which the engine cannot read, count as opaque.
    /// </summary>
    /// <param name="drawnSize">The size the sprite is drawn at; shapes are laid out at it (see ShapeGeometry.AtSize).</param>
    public float AlphaAt(Vector2 uv, Vector2? drawnSize = null)
    {
        if (uv.X < 0 || uv.Y < 0 || uv.X > 1 || uv.Y > 1) return 0f;
        if (shape is not null)
        {
            var s = drawnSize is { } d ? ShapeGeometry.AtSize(shape, d) : shape;
            return ShapeGeometry.Covers(s, new Vector2(uv.X * s.Width, uv.Y * s.Height)) ? 1f : 0f;
        }
        if (pixels is null) return 1f;
        int w = (int)size.X, h = (int)size.Y;
        int px = Math.Min(w - 1, (int)(uv.X * w)), py = Math.Min(h - 1, (int)((1f - uv.Y) * h));
        return pixels[(py * w + px) * 4 + 3] / 255f;
    }

    public override string ToString() => $"Sprite({name}, {size.X}x{size.Y})";
}
