using Engine.Desktop.UI;
using Engine.UI;

namespace Engine.Tests.Desktop;

// Interface quads cover only the part of their picture that shows.
public class VisibleBoundsTests
{
    private static byte[] Picture(int w, int h, params (int x, int y)[] seen)
    {
        var rgba = new byte[w * h * 4];
        foreach (var (x, y) in seen) rgba[(y * w + x) * 4 + 3] = 1;
        return rgba;
    }

    [Fact]
    public void The_visible_box_keeps_one_texel_around_what_shows_with_rows_stored_top_first()
    {
        // 10 x 10, pixels seen in columns 3..5 of rows 2..4 (rows counted from the top).
        var bounds = VisibleBounds.Of(Picture(10, 10, (3, 2), (5, 4)), 10, 10);
        Near(Rect.MinMax(0.2f, 0.4f, 0.7f, 0.9f), bounds);
        // A picture seen to its edges, or not at all, is drawn whole.
        Assert.Equal(VisibleBounds.Whole, VisibleBounds.Of(Picture(4, 4, (0, 0), (3, 3)), 4, 4));
        Assert.Equal(VisibleBounds.Whole, VisibleBounds.Of(Picture(4, 4), 4, 4));
    }

    public static TheoryData<Rect, Rect, Rect, bool, Rect, Rect> Trims => new()
    {
        // local, uv, visible -> shows, trimmed local, trimmed uv
        { new Rect(0, 0, 100, 200), VisibleBounds.Whole, Rect.MinMax(0.2f, 0.5f, 0.6f, 1f), true, Rect.MinMax(20, 100, 60, 200), Rect.MinMax(0.2f, 0.5f, 0.6f, 1f) },
        // A bar filled to 30 % from the left: only its shown part of the visible box.
        { new Rect(10, 10, 30, 50), new Rect(0, 0, 0.3f, 1), Rect.MinMax(0.1f, 0f, 0.9f, 1f), true, Rect.MinMax(20, 10, 40, 60), Rect.MinMax(0.1f, 0f, 0.3f, 1f) },
        // Nothing of the fill reaches what shows.
        { new Rect(0, 0, 10, 10), new Rect(0, 0, 0.1f, 1), Rect.MinMax(0.5f, 0f, 1f, 1f), false, new Rect(0, 0, 10, 10), new Rect(0, 0, 0.1f, 1) },
        { new Rect(-5, -5, 10, 10), VisibleBounds.Whole, VisibleBounds.Whole, true, new Rect(-5, -5, 10, 10), VisibleBounds.Whole },
    };

    [Theory, MemberData(nameof(Trims))]
    public void Quads_are_narrowed_to_the_visible_part(Rect local, Rect uv, Rect visible, bool shows, Rect trimmedLocal, Rect trimmedUv)
    {
        Assert.Equal(shows, VisibleBounds.Trim(ref local, ref uv, visible));
        if (!shows) return;
        Near(trimmedLocal, local);
        Near(trimmedUv, uv);
    }

    public static TheoryData<int, int, int, int, (int, int, int, int)> StoredBoxes => new()
    {
        // 20 x 20 picture, box (left, top, right, bottom) -> the pixels the texture keeps.
        { 3, 4, 9, 12, (3, 4, 9, 12) },
        // A wheel's slice reaching the top edge: cut across, kept whole from top to bottom.
        { 6, 0, 13, 11, (6, 0, 13, 19) },
        // Reaching the left edge only: kept whole across, cut from top to bottom.
        { 0, 5, 12, 14, (0, 5, 19, 14) },
    };

    [Theory, MemberData(nameof(StoredBoxes))]
    public void A_texture_keeps_only_the_axes_it_can_cut_without_changing_a_read(int left, int top, int right, int bottom, (int, int, int, int) stored)
        => Assert.Equal(stored, VisibleBounds.StoredBox(left, top, right, bottom, 20, 20));

    [Theory]
    [InlineData(3, 5)]
    [InlineData(7, 0)]
    [InlineData(0, 9)]
    public void Reads_of_the_stored_part_give_what_the_whole_picture_gives(int seenX, int seenY)
    {
        // A 16 x 12 picture with a small shape at (seenX, seenY) and one more pixel further in.
        const int w = 16, h = 12;
        var whole = new byte[w * h * 4];
        foreach (var (x, y, v) in new[] { (seenX, seenY, 200), (seenX + 2, seenY + 1, 90), (seenX + 1, seenY + 2, 255) })
            for (int k = 0; k < 4; k++) whole[(y * w + x) * 4 + k] = (byte)v;
        var (l, t, r, b) = VisibleBounds.PixelBox(whole, w, h);
        var (x0, y0, x1, y1) = VisibleBounds.StoredBox(l, t, r, b, w, h);
        int sw = x1 - x0 + 1, sh = y1 - y0 + 1;
        var part = new byte[sw * sh * 4];
        for (int row = 0; row < sh; row++) Array.Copy(whole, ((y0 + row) * w + x0) * 4, part, row * sw * 4, sw * 4);
        var tex = new UiTexture(0, w, h) { Visible = VisibleBounds.ToUv(l, t, r, b, w, h), Stored = VisibleBounds.ToUv(x0, y0, x1, y1, w, h) };
        var rng = new Random(seenX * 31 + seenY);
        for (int i = 0; i < 400; i++)
        {
            // Anywhere in the visible box, as the trimmed quads read it.
            float u = tex.Visible.xMin + (float)rng.NextDouble() * tex.Visible.width, v = tex.Visible.yMin + (float)rng.NextDouble() * tex.Visible.height;
            var s = tex.ToStored(u, v);
            // Equal but for the rounding of the coordinates (alpha counts to 255).
            Assert.InRange(MathF.Abs(Bilinear(whole, w, h, u, v) - Bilinear(part, sw, sh, s.X, s.Y)), 0f, 0.01f);
        }
    }

    // A repeating, bilinearly filtered read of the alpha channel at (u, v), v up, rows stored top first.
    private static float Bilinear(byte[] rgba, int w, int h, float u, float v)
    {
        float fx = u * w - 0.5f, fy = (1 - v) * h - 0.5f;
        int ix = (int)MathF.Floor(fx), iy = (int)MathF.Floor(fy);
        float ax = fx - ix, ay = fy - iy;
        float At(int x, int y) => rgba[((((y % h) + h) % h) * w + ((x % w) + w) % w) * 4 + 3];
        return (At(ix, iy) * (1 - ax) + At(ix + 1, iy) * ax) * (1 - ay) + (At(ix, iy + 1) * (1 - ax) + At(ix + 1, iy + 1) * ax) * ay;
    }

    private static void Near(Rect expected, Rect actual)
    {
        Assert.Equal(expected.xMin, actual.xMin, 3); Assert.Equal(expected.yMin, actual.yMin, 3);
        Assert.Equal(expected.xMax, actual.xMax, 3); Assert.Equal(expected.yMax, actual.yMax, 3);
    }
}
