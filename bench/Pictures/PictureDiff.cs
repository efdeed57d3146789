// How far apart two pictures of the same size are: `dotnet run -c Release --project bench -- picture-diff A.png B.png
// [--out DIFF.png]`. Prints the pixels that differ at all, those that differ by more than 8 of 255 in a
// channel, the largest channel difference and the mean; --out writes the differences eight times as bright.
// For checking that a faster way of drawing leaves the picture as it was.
using SkiaSharp;

namespace Bench.Pictures;

internal static class PictureDiff
{
    public static int Run(string[] args)
    {
        if (args.Length < 2) { Console.Error.WriteLine("picture-diff A.png B.png [--out DIFF.png]"); return 2; }
        using var a = SKBitmap.Decode(args[0]);
        using var b = SKBitmap.Decode(args[1]);
        if (a is null || b is null) { Console.Error.WriteLine("cannot read both pictures"); return 2; }
        if (a.Width != b.Width || a.Height != b.Height) { Console.Error.WriteLine($"sizes differ: {a.Width}x{a.Height} and {b.Width}x{b.Height}"); return 1; }
        string? outPath = ProbeArgs.Value(args, "--out");
        using var diff = outPath is null ? null : new SKBitmap(a.Width, a.Height);
        long differ = 0, visible = 0, sum = 0;
        int largest = 0;
        for (int y = 0; y < a.Height; y++)
            for (int x = 0; x < a.Width; x++)
            {
                SKColor p = a.GetPixel(x, y), q = b.GetPixel(x, y);
                int dr = Math.Abs(p.Red - q.Red), dg = Math.Abs(p.Green - q.Green), db = Math.Abs(p.Blue - q.Blue);
                int d = Math.Max(dr, Math.Max(dg, db));
                if (d > 0) differ++;
                if (d > 8) visible++;
                largest = Math.Max(largest, d);
                sum += d;
                diff?.SetPixel(x, y, new SKColor((byte)Math.Min(255, dr * 8), (byte)Math.Min(255, dg * 8), (byte)Math.Min(255, db * 8)));
            }
        long n = (long)a.Width * a.Height;
        Console.WriteLine($"{Path.GetFileName(args[0])} vs {Path.GetFileName(args[1])}: {differ} of {n} pixels differ ({100.0 * differ / n:0.00}%), "
            + $"{visible} by more than 8/255, largest {largest}/255, mean {sum / (double)n:0.000}/255");
        if (diff is not null && outPath is not null)
        {
            using var file = File.Create(outPath);
            diff.Encode(file, SKEncodedImageFormat.Png, 100);
        }
        return 0;
    }
}
