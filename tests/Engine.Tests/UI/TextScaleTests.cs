// Larger text and a smallest pixel size: a shrinking label asks for more, and still never spills out
// of its rectangle; a label of fixed size is left alone.
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

public class TextScaleTests
{
    private static (UiWorld world, Text label) Label(string content, Vector2 size, int fontSize, bool shrink, int width = 1080, int height = 1920)
    {
        var world = new UiWorld(width, height);
        var t = world.Element("label", Vector2.Zero, size).gameObject.AddComponent<Text>();
        t.fontSize = fontSize;
        t.horizontalOverflow = HorizontalWrapMode.Overflow;
        t.shrinkToFit = shrink;
        t.text = content;
        world.Step();
        return (world, t);
    }

    [Theory]
    //          text       rect w, h   size  shrink factor  expected
    [InlineData("12", 300, 120, 40, true, 1.5f, 60)]     // room to grow: 40 x 1.5
    [InlineData("12", 300, 120, 40, true, 1.25f, 50)]
    [InlineData("1234567890123", 300, 120, 40, true, 1.5f, 46)]   // grows only as far as it fits
    [InlineData("12", 300, 120, 40, false, 1.5f, 40)]    // a fixed size stays
    [InlineData("12", 300, 120, 40, true, float.NaN, 40)] // a nonsense factor counts as 1
    public void A_larger_text_grows_where_it_fits(string content, int w, int h, int size, bool shrink, float factor, int expected)
    {
        var (world, t) = Label(content, new Vector2(w, h), size, shrink);
        TextScale.Of(world.Host).Factor = factor;
        Assert.Equal(expected, t.fittedFontSize);
        var m = ApproximateTextRenderer.Instance.Measure(content, t.style, float.PositiveInfinity);
        Assert.True(m.X <= w + 0.5f && m.Y <= h + 0.5f);
    }

    [Fact]
    public void On_a_small_canvas_a_small_label_is_drawn_no_smaller_than_the_smallest_pixel_size()
    {
        // 1280 x 720 shows the 1080 x 1920 layout at 0.375: a 28-unit label would be 10.5 pixels.
        var (world, t) = Label("v1.2", new Vector2(320, 60), 28, true, 1280, 720);
        Assert.Equal(28, t.fittedFontSize);
        TextScale.Of(world.Host).MinPixelSize = 12f;
        Assert.True(t.fittedFontSize * t.transform.lossyScale.Y >= 12f - 0.01f, $"{t.fittedFontSize} at {t.transform.lossyScale.Y}");

        // A canvas shown larger (the window grew) needs no more than the label's own size.
        world.Host.Screen.width = 1080;
        world.Host.Screen.height = 1920;
        world.Step();
        Assert.Equal(28, t.fittedFontSize);
    }
}
