using Engine.Desktop.UI;

namespace Engine.Tests.Desktop;

// Interface pictures are stored in fewer bytes when that changes no read: a picture whose rows (or
// columns) are each one colour keeps one line of texels, and a label's white coverage keeps its alpha.
public class PackedPictureTests
{
    private static byte[] Picture(int w, int h, Func<int, int, uint> colour)
    {
        var rgba = new byte[w * h * 4];
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                uint c = colour(x, y);
                rgba[(y * w + x) * 4] = (byte)(c >> 24); rgba[(y * w + x) * 4 + 1] = (byte)(c >> 16);
                rgba[(y * w + x) * 4 + 2] = (byte)(c >> 8); rgba[(y * w + x) * 4 + 3] = (byte)c;
            }
        return rgba;
    }

    public static TheoryData<string, bool, bool> Lines => new()
    {
        // picture -> rows flat, columns flat
        { "vertical gradient", true, false },
        { "horizontal gradient", false, true },
        { "plain fill", true, true },
        { "rounded corner", false, false },
        { "one odd pixel", false, false },
    };

    private static byte[] Named(string name, int w, int h) => name switch
    {
        "vertical gradient" => Picture(w, h, (x, y) => 0x10203000u + (uint)y * 0x0700u + 0xFF),
        "horizontal gradient" => Picture(w, h, (x, y) => 0x30000000u + (uint)x * 0x00050000u + 0xFF),
        "plain fill" => Picture(w, h, (x, y) => 0x3DA5FFFFu),
        "rounded corner" => Picture(w, h, (x, y) => x + y < 3 ? 0u : 0xFFFFFFFFu),
        _ => Picture(w, h, (x, y) => x == w - 1 && y == h / 2 ? 0xFFFFFFFEu : 0xFFFFFFFFu),
    };

    [Theory, MemberData(nameof(Lines))]
    public void A_picture_is_flat_along_an_axis_only_when_every_line_is_one_colour(string name, bool rowsFlat, bool columnsFlat)
    {
        const int w = 9, h = 6;
        var rgba = Named(name, w, h);
        Assert.Equal(rowsFlat, FlatLines.Across(rgba, w, h));
        Assert.Equal(columnsFlat, FlatLines.Down(rgba, w, h));
    }

    [Theory]
    [InlineData(0.02f, 0.5f)]
    [InlineData(0.99f, 0.01f)]
    [InlineData(0.5f, 0.97f)]
    public void Reads_of_one_column_give_what_the_whole_gradient_gives(float u0, float v0)
    {
        const int w = 12, h = 10;
        var whole = Named("vertical gradient", w, h);
        var column = FlatLines.Column(whole, w, h);
        var rng = new Random((int)(u0 * 1000 + v0 * 10));
        for (int i = 0; i < 200; i++)
        {
            float u = Math.Clamp(u0 + (float)(rng.NextDouble() - 0.5) * 0.1f, 0f, 1f), v = Math.Clamp(v0 + (float)(rng.NextDouble() - 0.5) * 0.1f, 0f, 1f);
            for (int channel = 0; channel < 4; channel++)
                Assert.Equal(Bilinear(whole, w, h, u, v, channel), Bilinear(column, 1, h, u, v, channel), 4);
        }
    }

    [Fact]
    public void White_coverage_packs_to_grey_and_alpha_and_anything_else_keeps_its_colour()
    {
        var white = Picture(4, 2, (x, y) => (uint)(x * 60 + y) * 0x01010101u);
        Assert.True(Coverages.IsWhite(white, 8));
        var packed = new byte[16];
        Coverages.ToGreyAndAlpha(white, packed, 8);
        for (int i = 0; i < 8; i++) { Assert.Equal(white[i * 4 + 3], packed[i * 2]); Assert.Equal(white[i * 4 + 3], packed[i * 2 + 1]); }
        // A colour glyph (an emoji) or a tinted pixel is not coverage.
        Assert.False(Coverages.IsWhite(Picture(4, 2, (x, y) => x == 2 ? 0xFF8000FFu : 0u), 8));
        Assert.False(Coverages.IsWhite(Picture(4, 2, (x, y) => 0x80808081u), 8));
    }

    [Fact]
    public void A_grey_picture_packs_to_its_grey_and_alpha_and_a_coloured_one_is_refused()
    {
        // A white panel's soft edge over a grey shadow: premultiplied, so grey and alpha differ.
        var grey = Picture(4, 2, (x, y) => x == 0 ? 0u : (uint)(x * 40 + y) * 0x01010100u | (uint)(200 + x * 10 + y));
        Assert.True(Coverages.IsGrey(grey, 8));
        Assert.False(Coverages.IsWhite(grey, 8));
        var packed = new byte[16];
        Coverages.ToGreyAndAlpha(grey, packed, 8);
        // Shown as (grey, grey, grey, alpha): the very bytes of the RGBA picture.
        for (int i = 0; i < 8; i++)
            for (int channel = 0; channel < 4; channel++)
                Assert.Equal(grey[i * 4 + channel], packed[i * 2 + (channel == 3 ? 1 : 0)]);
        // One pixel with a tint (blue a step off, or red) keeps the picture in colour.
        Assert.False(Coverages.IsGrey(Picture(4, 2, (x, y) => x == 3 && y == 1 ? 0x80808180u : 0x80808080u), 8));
        Assert.False(Coverages.IsGrey(Picture(4, 2, (x, y) => x == 1 ? 0xFF0000FFu : 0u), 8));
    }

    // A repeating, bilinearly filtered read of one channel at (u, v), v up, rows stored top first.
    private static float Bilinear(byte[] rgba, int w, int h, float u, float v, int channel)
    {
        float fx = u * w - 0.5f, fy = (1 - v) * h - 0.5f;
        int ix = (int)MathF.Floor(fx), iy = (int)MathF.Floor(fy);
        float ax = fx - ix, ay = fy - iy;
        float At(int x, int y) => rgba[((((y % h) + h) % h) * w + ((x % w) + w) % w) * 4 + channel];
        return (At(ix, iy) * (1 - ax) + At(ix + 1, iy) * ax) * (1 - ay) + (At(ix, iy + 1) * (1 - ax) + At(ix + 1, iy + 1) * ax) * ay;
    }
}
