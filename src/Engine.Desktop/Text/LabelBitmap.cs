// A rasterised game label: premultiplied RGBA8 pixels (the interface textures' format), rows from
// the top of the box down. Shared through the text engine's cache: treat it as read-only. It stays
// valid (plain managed memory) after the cache has let it go.
namespace Engine.Desktop.Typesetting;

public sealed class LabelBitmap
{
    public static readonly LabelBitmap Empty = new(0, 0, [], 0, 0);

    internal LabelBitmap(int width, int height, byte[] pixels, float fontSize, int lineCount)
    {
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

    /// <summary>The size the text was drawn at: the style's, or smaller when best fit shrank it.</summary>
    public float FontSize { get; }
    public int LineCount { get; }
    public bool IsEmpty => Pixels.Length == 0;
}
