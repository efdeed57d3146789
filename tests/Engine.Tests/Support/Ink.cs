// Looks at a text bitmap's pixels: where the ink is and what colours it has.
using Engine.UI;

namespace Engine.Tests.Support;

internal static class Ink
{
    public readonly record struct Box(int Left, int Top, int Right, int Bottom, int Count);

    public static Box Bounds(TextBitmap bitmap, byte threshold = 40)
    {
        int left = int.MaxValue, top = int.MaxValue, right = -1, bottom = -1, count = 0;
        for (int y = 0; y < bitmap.Height; y++)
            for (int x = 0; x < bitmap.Width; x++)
            {
                if (bitmap.Pixels[(y * bitmap.Width + x) * 4 + 3] < threshold) continue;
                count++;
                left = Math.Min(left, x); right = Math.Max(right, x);
                top = Math.Min(top, y); bottom = Math.Max(bottom, y);
            }
        return new Box(left, top, right, bottom, count);
    }

    public static bool Has(TextBitmap bitmap, Func<TextColor, bool> match)
    {
        for (int i = 0; i < bitmap.Pixels.Length; i += 4)
            if (match(new TextColor(bitmap.Pixels[i], bitmap.Pixels[i + 1], bitmap.Pixels[i + 2], bitmap.Pixels[i + 3]))) return true;
        return false;
    }
}
