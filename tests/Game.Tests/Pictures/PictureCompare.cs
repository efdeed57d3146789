// Two pictures are the same screen when nearly every pixel matches: a rasteriser may move an edge
// or shade a pixel a little differently, so a pixel counts as changed only when a channel is off
// by more than ChannelSlack, and the pictures differ only when more than ChangedShare of the
// pixels changed. The difference picture shows the reference dimmed, with each changed pixel red.
using SkiaSharp;

namespace Game.Tests.Pictures;

internal static class PictureCompare
{
    public const int ChannelSlack = 40;
    public const double ChangedShare = 0.003;

    /// <summary>The share of pixels that changed (1 when the sizes differ), and the difference picture.</summary>
    /// <param name="ignored">A rectangle (from the top-left corner) left out of the comparison; empty for none.</param>
    public static (double Changed, byte[] Difference) Compare(byte[] expectedPng, byte[] actualPng, (int X, int Y, int Width, int Height) ignored = default)
    {
        using var expected = SKBitmap.Decode(expectedPng);
        using var actual = SKBitmap.Decode(actualPng);
        if (expected.Width != actual.Width || expected.Height != actual.Height) return (1, actualPng);
        using var diff = new SKBitmap(expected.Width, expected.Height);
        long changed = 0;
        for (int y = 0; y < expected.Height; y++)
            for (int x = 0; x < expected.Width; x++)
            {
                var a = expected.GetPixel(x, y);
                var b = actual.GetPixel(x, y);
                bool skip = x >= ignored.X && x < ignored.X + ignored.Width && y >= ignored.Y && y < ignored.Y + ignored.Height;
                bool off = !skip && Math.Abs(a.Red - b.Red) > ChannelSlack || Math.Abs(a.Green - b.Green) > ChannelSlack || Math.Abs(a.Blue - b.Blue) > ChannelSlack;
                if (off) changed++;
                diff.SetPixel(x, y, off ? SKColors.Red : new SKColor((byte)(a.Red / 3), (byte)(a.Green / 3), (byte)(a.Blue / 3)));
            }
        using var image = SKImage.FromBitmap(diff);
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        return (changed / (double)(expected.Width * expected.Height), png.ToArray());
    }
}
