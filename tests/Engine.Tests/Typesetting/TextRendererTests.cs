// The engine behind the interface's ITextRenderer seam: layout units, white coverage, the label's
// own (already mirrored) anchor.
using System.Numerics;
using Engine.Tests.Support;
using Engine.UI;

namespace Engine.Tests.Typesetting;

/// <summary>
/// Checks measuring and drawing through ITextRenderer alone. The drawing tests render into a bitmap
/// and use Ink.Bounds, which counts pixels with an alpha of at least 40, to find where the text
/// landed.
/// </summary>
public class TextRendererTests
{
    private readonly ITextRenderer _renderer = TestFonts.NewEngine();

    /// <summary>
    /// Defaults describe a centred, wrapping, left-to-right label of size 40, so each test names
    /// only what it varies.
    /// </summary>
    private static TextStyle Style(int size = 40, TextAnchor anchor = TextAnchor.MiddleCenter, bool wrap = true, bool rtl = false) =>
        new(null, size, FontStyle.Normal, anchor, wrap, 1f, rtl);

    [Theory]
    [InlineData("Start")]
    [InlineData("开始")]
    [InlineData("ابدأ")]
    public void Measure_is_in_the_style_units_and_scales_with_the_size(string text)
    {
        var small = _renderer.Measure(text, Style(20), float.PositiveInfinity);
        var large = _renderer.Measure(text, Style(40), float.PositiveInfinity);

        Assert.True(small.X > 0 && small.Y > 0);
        // The equality is exact, so measuring must scale linearly; rounding to whole pixels at
        // either size would break it.
        Assert.Equal(small * 2, large);
    }

    /// <summary>
    /// The Chinese sentence has no spaces, so it can wrap only between characters. "Ready\nGo!"
    /// must give two lines even without wrapping.
    /// </summary>
    [Theory]
    [InlineData("Tap left or right when the ball is in the circle", true, 2)]
    [InlineData("Tap left or right when the ball is in the circle", false, 1)]
    [InlineData("球进入圆圈时，点击左边或右边", true, 2)]
    [InlineData("Ready\nGo!", false, 2)]
    public void Measure_breaks_lines_at_the_wrap_width_only_when_the_style_wraps(string text, bool wrap, int minLines)
    {
        // The height of one line serves as the unit, so the expected heights do not depend on the
        // font's metrics.
        var single = _renderer.Measure("x", Style(), float.PositiveInfinity).Y;

        var size = _renderer.Measure(text, Style(wrap: wrap), 400);

        Assert.True(size.Y >= minLines * single - 0.01f);
        if (wrap) Assert.True(size.X <= 400);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(2f)]
    public void Render_draws_white_coverage_scaled_to_device_pixels(float pixelsPerUnit)
    {
        var box = new Vector2(300, 80);
        var target = new TextBitmap();
        // The bitmap is sized in device pixels while the box stays in layout units: at 2 pixels
        // per unit, 300 by 80 becomes 600 by 160.
        target.Reset((int)(box.X * pixelsPerUnit), (int)(box.Y * pixelsPerUnit));

        _renderer.Render("Collect", Style(), box, pixelsPerUnit, target);

        var ink = Ink.Bounds(target);
        float width = _renderer.Measure("Collect", Style(), float.PositiveInfinity).X * pixelsPerUnit;
        // Measured width includes the space around the outer glyphs, so ink is usually a little
        // narrower; the range allows for that and for soft edges.
        Assert.InRange(ink.Right - ink.Left, width * 0.85f, width * 1.05f);
        // In premultiplied white each colour channel equals alpha, so tinted text or colour
        // fringes would fail here.
        for (int i = 0; i < target.Width * target.Height * 4; i += 4)
            Assert.True(target.Pixels[i] == target.Pixels[i + 3] && target.Pixels[i + 2] == target.Pixels[i + 3]);
    }

    [Theory]
    [InlineData("Start", TextAnchor.MiddleLeft, -1)]
    [InlineData("Start", TextAnchor.MiddleRight, 1)]
    [InlineData("ابدأ", TextAnchor.MiddleRight, 1)]  // the label has mirrored it already: no second swap
    [InlineData("ابدأ", TextAnchor.MiddleLeft, -1)]
    public void Render_places_lines_by_the_anchor_as_given(string text, TextAnchor anchor, int side)
    {
        var target = new TextBitmap();
        target.Reset(400, 80);

        _renderer.Render(text, Style(anchor: anchor, rtl: TextDirection.IsRightToLeft(text)), new Vector2(400, 80), 1f, target);

        var ink = Ink.Bounds(target);
        // Side -1 means ink within 10 pixels of the left edge and 1 means within 10 of the right
        // edge at 400. Arabic with a left anchor must therefore stay on the left.
        if (side < 0) Assert.True(ink.Left < 10);
        else Assert.True(ink.Right > 390);
    }

    [Theory]
    [InlineData("Start")]
    [InlineData("开始")]
    [InlineData("ابدأ")]
    [InlineData("3000")]
    public void Glyphs_are_drawn_inside_the_box(string text)
    {
        var target = new TextBitmap();
        target.Reset(300, 80);

        _renderer.Render(text, Style(rtl: TextDirection.IsRightToLeft(text)), new Vector2(300, 80), 1f, target);

        var ink = Ink.Bounds(target);
        // Comes first because the bounds mean nothing without ink: Left and Top would still be
        // int.MaxValue.
        Assert.True(ink.Count > 100, $"{ink.Count} inked pixels");
        // Starting at 1 keeps the first column and row clear, a sign that no glyph is cut off at
        // the left or top.
        Assert.InRange(ink.Left, 1, 299);
        Assert.InRange(ink.Top, 1, 79);
    }

    [Theory]
    [InlineData("Start", TextAnchor.MiddleCenter, 0, 0)]
    [InlineData("ابدأ", TextAnchor.MiddleCenter, 0, 0)]
    [InlineData("Level", TextAnchor.UpperCenter, 0, -1)]
    [InlineData("Level", TextAnchor.LowerCenter, 0, 1)]
    public void A_centred_anchor_centres_the_ink_and_the_row_moves_it_up_and_down(string text, TextAnchor anchor, int column, int row)
    {
        var target = new TextBitmap();
        target.Reset(400, 200);

        _renderer.Render(text, Style(anchor: anchor, rtl: TextDirection.IsRightToLeft(text)), new Vector2(400, 200), 1f, target);

        var ink = Ink.Bounds(target);
        // The midpoint of the ink stands for its position. In a 400 by 200 bitmap, centred text
        // must lie within 10 pixels of 200 across and 20 of 100 down; row -1 must end up above 60
        // and row 1 below 140, as y grows downwards.
        float across = (ink.Left + ink.Right) / 2f, down = (ink.Top + ink.Bottom) / 2f;
        if (column == 0) Assert.InRange(across, 190, 210);
        if (row < 0) Assert.True(down < 60, $"centre row {down}");
        else if (row > 0) Assert.True(down > 140, $"centre row {down}");
        else Assert.InRange(down, 80, 120);
    }
}
