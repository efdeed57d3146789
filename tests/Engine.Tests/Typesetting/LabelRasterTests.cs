/*
 * Judges SkiaTextEngine.Rasterize by the pixels it returns instead of comparing them with stored
 * images. A test draws a label into a box of known size, then asks Ink where the ink lies or
 * whether a colour occurs. The limits are loose because the exact glyph shapes come from the
 * fonts. The remaining tests look at the chosen font size, the reuse of cached bitmaps and the
 * empty result.
 */
using System.Numerics;
using Engine.Desktop.Typesetting;
using Engine.Rendering;
using Engine.Tests.Support;
using Engine.UI;

namespace Engine.Tests.Typesetting;

public class LabelRasterTests
{
    /// <summary>
    /// xUnit creates the test class anew for each case, so every case starts with empty caches.
    /// </summary>
    private readonly SkiaTextEngine _engine = TestFonts.NewEngine();

    private static readonly LabelStyle Label = new() { FontSize = 40 };

    [Theory]
    [InlineData("Start")]
    [InlineData("开始")]
    [InlineData("ابدأ")]
    [InlineData("3000")]
    public void Glyphs_are_drawn_inside_the_box(string text)
    {
        var bitmap = _engine.Rasterize(text, Label, 300, 80);

        // The stride is in bytes: 300 pixels of 4 bytes make 1200, with no padding. Ink relies on
        // that when it computes offsets.
        Assert.Equal((300, 80, 1200), (bitmap.Width, bitmap.Height, bitmap.Stride));
        var ink = Ink.Bounds(bitmap);
        Assert.True(ink.Count > 100, $"{ink.Count} inked pixels");
        // Ink in column 0 or row 0 would suggest that the glyphs were cut off, so both ranges
        // start at 1.
        Assert.InRange(ink.Left, 1, 299);
        Assert.InRange(ink.Top, 1, 79);
    }

    [Theory]
    [InlineData("Start", TextAnchor.MiddleLeft, true, -1)]
    [InlineData("Start", TextAnchor.MiddleRight, true, 1)]
    [InlineData("ابدأ", TextAnchor.MiddleLeft, true, 1)]    // mirrored: starts at the right
    [InlineData("ابدأ", TextAnchor.MiddleRight, true, -1)]
    [InlineData("ابدأ", TextAnchor.MiddleLeft, false, -1)]
    [InlineData("开始", TextAnchor.MiddleLeft, true, -1)]
    [InlineData("Start", TextAnchor.MiddleCenter, true, 0)]
    [InlineData("ابدأ", TextAnchor.MiddleCenter, true, 0)]
    public void Alignment_puts_the_ink_on_the_expected_side(string text, TextAnchor anchor, bool mirror, int side)
    {
        // Mirroring needs both the flag and right-to-left text, so Latin and Chinese rows keep
        // their side even with the flag set. A side of -1 or 1 means ink within 10 pixels of that
        // edge, and 0 means centred near 200.
        var ink = Ink.Bounds(_engine.Rasterize(text, Label with { Alignment = anchor, MirrorForRightToLeft = mirror }, 400, 80));

        float centre = (ink.Left + ink.Right) / 2f;
        if (side < 0) Assert.True(ink.Left < 10, $"left edge {ink.Left}");
        else if (side > 0) Assert.True(ink.Right > 390, $"right edge {ink.Right}");
        else Assert.InRange(centre, 190, 210);
    }

    [Fact]
    public void A_forced_right_to_left_direction_mirrors_Latin_text_too()
    {
        // Latin letters alone would resolve to left-to-right, so ink at the right edge shows that
        // the forced direction decides the mirroring.
        var ink = Ink.Bounds(_engine.Rasterize("Start", Label with { Alignment = TextAnchor.MiddleLeft, Direction = BaseDirection.RightToLeft }, 400, 80));

        Assert.True(ink.Right > 390);
    }

    [Theory]
    [InlineData(TextAnchor.UpperCenter, -1)]
    [InlineData(TextAnchor.MiddleCenter, 0)]
    [InlineData(TextAnchor.LowerCenter, 1)]
    public void The_anchor_row_moves_the_lines_up_and_down(TextAnchor anchor, int side)
    {
        var ink = Ink.Bounds(_engine.Rasterize("Level", Label with { Alignment = anchor }, 300, 200));

        // The box is 200 high, so a middle anchor should centre the ink near 100; the wide margin
        // allows for ascenders and descenders.
        float centre = (ink.Top + ink.Bottom) / 2f;
        if (side < 0) Assert.True(centre < 60);
        else if (side > 0) Assert.True(centre > 140);
        else Assert.InRange(centre, 80, 120);
    }

    [Fact]
    public void Outline_and_shadow_draw_in_their_own_colours_around_the_fill()
    {
        var styled = Label with
        {
            Color = new Color(1f, 0.86f, 0f),
            OutlineWidth = 3,
            OutlineColor = Color.blue,
            ShadowOffset = new Vector2(0, 6),
            ShadowColor = Color.red,
        };

        var plain = Ink.Bounds(_engine.Rasterize("Collect", Label, 300, 100));
        var bitmap = _engine.Rasterize("Collect", styled, 300, 100);

        // The outline and the offset shadow add ink outside the glyphs, which the fill alone can't
        // do.
        Assert.True(Ink.Bounds(bitmap).Count > plain.Count * 1.5);
        // Each layer has a colour the others can't imitate: only blue for the outline, red with
        // green for the fill, only red for the shadow. High alpha leaves out most blended edge
        // pixels.
        Assert.True(Ink.Has(bitmap, p => p.B > 200 && p.R < 50 && p.A > 200), "outline colour");
        Assert.True(Ink.Has(bitmap, p => p.R > 200 && p.G > 200 && p.B < 50 && p.A > 200), "fill colour");
        Assert.True(Ink.Has(bitmap, p => p.R > 200 && p.G < 50 && p.B < 50 && p.A > 200), "shadow colour");
    }

    [Fact]
    public void Pixels_are_premultiplied()
    {
        var bitmap = _engine.Rasterize("Collect", Label with { Color = new Color(1f, 0.5f, 0.25f) }, 300, 100);

        // A premultiplied channel can't exceed alpha. With straight alpha, a half-covered edge
        // pixel would keep R at 255 over an alpha near 128 and be caught here.
        Assert.False(Ink.Has(bitmap, p => p.R > p.A || p.G > p.A || p.B > p.A));
        // Without partly covered pixels the check above would prove little, so some must exist.
        Assert.True(Ink.Has(bitmap, p => p.A is > 20 and < 235), "antialiased edges");
    }

    [Fact]
    public void Best_fit_shrinks_a_long_label_until_it_fits()
    {
        // With wrapping off, a smaller font is the only way to fit the long line into 300 pixels.
        // The result must lie from 12 to 59: below the asked 60, but not below the minimum.
        var style = Label with { FontSize = 60, MinFontSize = 12, Wrap = false };

        var bitmap = _engine.Rasterize("Tap left or right when the ball is in the circle", style, 300, 80);

        Assert.InRange(bitmap.FontSize, 12, 59);
        var ink = Ink.Bounds(bitmap);
        Assert.True(ink.Left > 0 && ink.Right < 299);
    }

    [Fact]
    public void Best_fit_leaves_a_label_that_fits_at_its_size()
    {
        // The minimum is a lower limit and not a target, so a short text keeps its full 40.
        Assert.Equal(40, _engine.Rasterize("Go!", Label with { MinFontSize = 10 }, 300, 80).FontSize);
    }

    [Fact]
    public void An_unchanged_label_is_served_from_the_cache()
    {
        var first = _engine.Rasterize("Level", Label, 200, 60);

        // The new string has the same characters but is another object, so a hit requires
        // comparing the text by value. Each line below changes one part of the request, down to a
        // single pixel of width, and must miss.
        Assert.Same(first, _engine.Rasterize(new string("Level".AsSpan()), Label, 200, 60));
        Assert.NotSame(first, _engine.Rasterize("Level", Label with { Bold = true }, 200, 60));
        Assert.NotSame(first, _engine.Rasterize("Level", Label, 201, 60));
        Assert.NotSame(first, _engine.Rasterize("Levels", Label, 200, 60));
    }

    /// <summary>
    /// Empty text or a zero side must give an empty bitmap rather than an exception.
    /// </summary>
    [Theory]
    [InlineData("", 100, 50)]
    [InlineData("Go", 0, 50)]
    [InlineData("Go", 100, 0)]
    public void Nothing_to_draw_gives_the_empty_bitmap(string text, int width, int height) =>
        Assert.True(_engine.Rasterize(text, Label, width, height).IsEmpty);
}
