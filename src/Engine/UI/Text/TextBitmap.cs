// A rasterised label: RGBA pixels ready to upload as a texture.
namespace Engine.UI;

/// <summary>
/// Pixels are 8-bit R, G, B, A with straight (not premultiplied) alpha, rows from the top of the
/// box down, <see cref="Stride"/> = 4 x <see cref="Width"/> bytes per row. The instance is shared
/// through the text engine's cache: treat it as read-only. It stays valid (it is plain managed
/// memory) after the cache has let it go.
/// </summary>
public sealed class TextBitmap
{
    public static readonly TextBitmap Empty = new(0, 0, [], 0, 0);

    public TextBitmap(int width, int height, byte[] pixels, float fontSize, int lineCount)
    {
        if (pixels.Length != width * height * 4) throw new ArgumentException("pixel buffer does not match the size", nameof(pixels));
        Width = width;
        Height = height;
        Pixels = pixels;
        FontSize = fontSize;
        LineCount = lineCount;
    }

    public int Width { get; }
    public int Height { get; }
    public int Stride => Width * 4;
    public byte[] Pixels { get; }

    /// <summary>The font size the text was drawn at: the style's, or smaller when best fit shrank it.</summary>
    public float FontSize { get; }

    public int LineCount { get; }
    public bool IsEmpty => Pixels.Length == 0;
}
