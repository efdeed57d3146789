// Looks at text pixels (premultiplied RGBA rows from the top): where the ink is and what colours it has.
using Engine.UI;

namespace Engine.Tests.Support;

internal static class Ink
{
    /// <summary>
    /// Edges are inclusive pixel indexes: one inked pixel at (5, 3) gives Left = Right = 5 and
    /// Count = 1. Without ink, Left and Top stay at int.MaxValue and Right and Bottom at -1.
    /// </summary>
    public readonly record struct Box(int Left, int Top, int Right, int Bottom, int Count);

    public static Box Bounds(TextBitmap bitmap) => Bounds(bitmap.Pixels, bitmap.Width, bitmap.Height);

    public static Box Bounds(byte[] pixels, int width, int height, byte threshold = 40)
    {
        int left = int.MaxValue, top = int.MaxValue, right = -1, bottom = -1, count = 0;
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
            {
                // Reads the alpha byte, so rows must be packed without padding: at width 300,
                // pixel (2, 1) has its alpha at (300 + 2) * 4 + 3 = 1211. Skipping low alpha keeps
                // faint antialiased edges from widening the box.
                if (pixels[(y * width + x) * 4 + 3] < threshold) continue;
                count++;
                left = Math.Min(left, x); right = Math.Max(right, x);
                top = Math.Min(top, y); bottom = Math.Max(bottom, y);
            }
        return new Box(left, top, right, bottom, count);
    }
}
