// Pictures whose every row (or every column) is one colour: a vertical gradient or a plain fill from
// edge to edge. A texture of one column (or row) of such a picture gives every read exactly what the
// whole picture gives: bilinear filtering across the flat direction mixes equal texels, whatever the
// wrap, and along the other direction the texels and their spacing are the picture's own.
namespace Engine.Desktop.UI;

internal static class FlatLines
{
    /// <summary>True when each row of the picture holds one colour.</summary>
    public static bool Across(ReadOnlySpan<byte> rgba, int width, int height)
    {
        var pixels = System.Runtime.InteropServices.MemoryMarshal.Cast<byte, uint>(rgba[..(width * height * 4)]);
        for (int row = 0; row < height; row++)
        {
            var line = pixels.Slice(row * width, width);
            uint first = line[0];
            if (line.IndexOfAnyExcept(first) >= 0) return false;
        }
        return true;
    }

    /// <summary>True when each column of the picture holds one colour (every row equals the first).</summary>
    public static bool Down(ReadOnlySpan<byte> rgba, int width, int height)
    {
        var first = rgba[..(width * 4)];
        for (int row = 1; row < height; row++)
            if (!rgba.Slice(row * width * 4, width * 4).SequenceEqual(first)) return false;
        return true;
    }

    /// <summary>The first pixel of every row, top first.</summary>
    public static byte[] Column(ReadOnlySpan<byte> rgba, int width, int height)
    {
        var column = new byte[height * 4];
        for (int row = 0; row < height; row++) rgba.Slice(row * width * 4, 4).CopyTo(column.AsSpan(row * 4));
        return column;
    }
}
