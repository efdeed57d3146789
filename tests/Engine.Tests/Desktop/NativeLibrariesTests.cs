// The desktop backend's native libraries load for this platform. Builds restore and copy only the
// current platform's native assets, so a wrong runtime identifier or a pruned package shows here.
using Raylib_cs;
using SkiaSharp;

namespace Engine.Tests.Desktop;

public class NativeLibrariesTests
{
    [Fact]
    public void Skia_HarfBuzz_and_raylib_load_without_a_window()
    {
        using var bitmap = new SKBitmap(4, 4);
        Assert.NotEqual(IntPtr.Zero, bitmap.Handle);

        using var buffer = new HarfBuzzSharp.Buffer();
        buffer.AddUtf8("abc");
        Assert.Equal(3, buffer.Length);

        var c = new Color(1, 2, 3, 4);
        Assert.Equal(0x01020304, Raylib.ColorToInt(c));
    }
}
