// Labels are drawn as white coverage: premultiplied RGBA whose four bytes are equal in every pixel.
// Such a picture needs only its alpha; these find and pack it.
namespace Engine.Desktop.UI;

internal static class Coverages
{
    /// <summary>True when every pixel's colour bytes equal its alpha (white, premultiplied), so the alpha alone holds the picture.</summary>
    public static bool IsWhite(ReadOnlySpan<byte> premultipliedRgba, int pixels)
    {
        var words = System.Runtime.InteropServices.MemoryMarshal.Cast<byte, uint>(premultipliedRgba[..(pixels * 4)]);
        foreach (uint p in words)
        {
            uint a = p >> 24;
            if (p != a * 0x01010101u) return false;
        }
        return true;
    }

    /// <summary>Two bytes a pixel, grey then alpha, both the pixel's alpha.</summary>
    public static void ToGreyAlpha(ReadOnlySpan<byte> premultipliedRgba, Span<byte> greyAlpha, int pixels)
    {
        for (int i = 0; i < pixels; i++)
        {
            byte a = premultipliedRgba[i * 4 + 3];
            greyAlpha[i * 2] = a;
            greyAlpha[i * 2 + 1] = a;
        }
    }
}
