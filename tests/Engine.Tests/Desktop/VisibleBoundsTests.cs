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

    private static void Near(Rect expected, Rect actual)
    {
        Assert.Equal(expected.xMin, actual.xMin, 3); Assert.Equal(expected.yMin, actual.yMin, 3);
        Assert.Equal(expected.xMax, actual.xMax, 3); Assert.Equal(expected.yMax, actual.yMax, 3);
    }
}
