// Skia draws text fastest as premultiplied BGRA; the engine hands out straight-alpha RGBA.
namespace Engine.Desktop.Text;

internal static class PixelFormat
{
    // 255 / alpha in 16.16 fixed point: a multiply instead of a division per channel.
    private static readonly uint[] s_unpremultiply = Enumerable.Range(0, 256)
        .Select(a => a == 0 ? 0u : (uint)((255u * 65536u + (uint)a / 2) / (uint)a)).ToArray();

    public static void ToStraightRgba(byte[] pixels)
    {
        // Most of a label's box is empty and needs nothing. Bytes B, G, R, A read as one
        // little-endian word (every platform the game ships on) put alpha in the top byte and blue
        // in the bottom one.
        var words = System.Runtime.InteropServices.MemoryMarshal.Cast<byte, uint>(pixels.AsSpan());
        var table = s_unpremultiply;
        for (int w = 0; w < words.Length; w++)
        {
            uint p = words[w];
            if (p == 0) continue;
            uint a = p >> 24;
            uint b = p & 0xFF, g = (p >> 8) & 0xFF, r = (p >> 16) & 0xFF;
            if (a != 255)
            {
                uint scale = table[a];
                r = Math.Min(255u, (r * scale + 0x8000) >> 16);
                g = Math.Min(255u, (g * scale + 0x8000) >> 16);
                b = Math.Min(255u, (b * scale + 0x8000) >> 16);
            }
            words[w] = r | (g << 8) | (b << 16) | (a << 24);
        }
    }
}
