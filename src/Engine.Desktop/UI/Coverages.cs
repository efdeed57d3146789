// Labels are drawn as white coverage: premultiplied RGBA whose four bytes are equal in every pixel.
// Such a picture needs only its alpha; these find and pack it. A grey picture (red, green and blue
// equal in every pixel: white or grey shapes and their soft edges) needs its grey and its alpha.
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

    /// <summary>True when every pixel's red, green and blue bytes are equal, so grey and alpha hold the picture.</summary>
    public static bool IsGrey(ReadOnlySpan<byte> premultipliedRgba, int pixels)
    {
        var words = System.Runtime.InteropServices.MemoryMarshal.Cast<byte, uint>(premultipliedRgba[..(pixels * 4)]);
        foreach (uint p in words)
        {
            uint r = p & 0xFFu;
            if ((p & 0x00FFFFFFu) != r * 0x010101u) return false;
        }
        return true;
    }

    /// <summary>Two bytes a pixel, the pixel's grey (its red) then its alpha; for white coverage both are the alpha.</summary>
    public static void ToGreyAndAlpha(ReadOnlySpan<byte> premultipliedRgba, Span<byte> greyAlpha, int pixels)
    {
        for (int i = 0; i < pixels; i++)
        {
            greyAlpha[i * 2] = premultipliedRgba[i * 4];
            greyAlpha[i * 2 + 1] = premultipliedRgba[i * 4 + 3];
        }
    }

}
