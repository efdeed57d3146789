// A picture in memory: straight-alpha RGBA8 pixels, rows from the bottom (pixel (0, 0) is the
// bottom-left corner, as texture coordinates count). Change pixels, then call Apply() once.
namespace Engine.Rendering;

public sealed class Texture2D : Texture
{
    private byte[] _pixels;

    public Texture2D(int width, int height) : base(width, height) => _pixels = new byte[width * height * 4];

    /// <summary>A 4 x 4 opaque white texture, shared: never write to it.</summary>
    public static Texture2D whiteTexture { get; } = Filled(4, 4, Color.white, "white");

    public static Texture2D Filled(int width, int height, Color c, string name = "")
    {
        var t = new Texture2D(width, height) { name = name };
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++) t.SetPixel(x, y, c);
        t.Apply();
        return t;
    }

    public void SetPixel(int x, int y, Color c)
    {
        int i = Index(x, y);
        uint v = c.ToRgba32();
        _pixels[i] = (byte)(v >> 24); _pixels[i + 1] = (byte)(v >> 16); _pixels[i + 2] = (byte)(v >> 8); _pixels[i + 3] = (byte)v;
    }

    public Color GetPixel(int x, int y)
    {
        int i = Index(x, y);
        return new Color(_pixels[i] / 255f, _pixels[i + 1] / 255f, _pixels[i + 2] / 255f, _pixels[i + 3] / 255f);
    }

    /// <summary>Replaces every pixel with <paramref name="rgba"/> (width x height x 4 bytes, rows from the bottom).</summary>
    public void LoadRawTextureData(ReadOnlySpan<byte> rgba)
    {
        if (rgba.Length != _pixels.Length) throw new ArgumentException($"Expected {_pixels.Length} bytes, got {rgba.Length}", nameof(rgba));
        rgba.CopyTo(_pixels);
    }

    /// <summary>The pixels, rows from the bottom. Writes take effect on the GPU after Apply().</summary>
    public Span<byte> GetRawTextureData() => _pixels;

    /// <summary>Sends the changed pixels to the GPU copy (on the next frame it is drawn in).</summary>
    public void Apply() => version++;

    private int Index(int x, int y)
    {
        if ((uint)x >= (uint)width || (uint)y >= (uint)height) throw new ArgumentOutOfRangeException(nameof(x), $"Pixel ({x}, {y}) is outside {width}x{height}");
        return (y * width + x) * 4;
    }
}
