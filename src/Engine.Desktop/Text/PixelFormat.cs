// Skia draws text fastest as BGRA; interface textures are RGBA. Both are premultiplied.
namespace Engine.Desktop.Typesetting;

internal static class PixelFormat
{
    public static void BgraToRgba(Span<byte> pixels)
    {
        // Most of a label's box is empty and needs nothing. Bytes B, G, R, A read as one
        // little-endian word (every platform the game ships on) put blue in the bottom byte.
        var words = System.Runtime.InteropServices.MemoryMarshal.Cast<byte, uint>(pixels);
        for (int w = 0; w < words.Length; w++)
        {
            uint p = words[w];
            if (p == 0) continue;
            words[w] = (p & 0xFF00FF00u) | ((p >> 16) & 0xFFu) | ((p & 0xFFu) << 16);
        }
    }
}
