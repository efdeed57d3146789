/*
 * Checks the font size and alignment a Text label settles on. The tests get their label from one
 * builder, which applies the settings first and the content last. They then read the fitted size
 * or alignment without running a frame, so those values must be up to date whenever they are read.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

public class TextFitTests
{
    private static Text Label(string content, Vector2 size, Action<Text> setup)
    {
        var world = new UiWorld();
        var t = world.Element("label", Vector2.Zero, size).gameObject.AddComponent<Text>();
        setup(t);
        t.text = content;
        return t;
    }

    [Theory]
    [InlineData("12345", false, false, 60, 60)]          // no fitting: the size as set
    [InlineData("12345", false, true, 60, 60)]           // shrink to fit: it fits, so it keeps its size
    [InlineData("1234567890123", false, true, 60, 46)]   // too wide at 60 for 300 units: shrinks
    [InlineData("12", true, false, 60, 100)]             // best fit grows up to the largest size that fits
    public void Labels_take_the_largest_size_that_is_not_clipped(string content, bool bestFit, bool shrink, int fontSize, int expected)
    {
        // The expected sizes agree with digits half as wide as the font size: 13 digits take 299
        // units at 46 and 305.5 at 47, so 46 is the largest that fits 300.
        var t = Label(content, new Vector2(300, 120), x =>
        {
            x.fontSize = fontSize;
            x.horizontalOverflow = HorizontalWrapMode.Overflow;
            x.resizeTextForBestFit = bestFit;
            x.resizeTextMaxSize = 100;
            x.shrinkToFit = shrink;
        });
        Assert.Equal(expected, t.fittedFontSize);
        // Measured with no width limit, so wrapping cannot hide an overflow; the half unit allows
        // for rounding.
        var m = ApproximateTextRenderer.Instance.Measure(content, t.style, float.PositiveInfinity);
        if (bestFit || shrink) Assert.True(m.X <= 300.5f && m.Y <= 120.5f);
    }

    [Theory]
    [InlineData("English", TextAnchor.MiddleLeft, TextAnchor.MiddleLeft)]
    [InlineData("بالعربية", TextAnchor.MiddleLeft, TextAnchor.MiddleRight)]
    [InlineData("بالعربية", TextAnchor.UpperCenter, TextAnchor.UpperCenter)]
    [InlineData("简体中文", TextAnchor.LowerRight, TextAnchor.LowerRight)]
    public void Right_to_left_text_mirrors_its_alignment(string content, TextAnchor set, TextAnchor drawn)
    {
        // The alignment is set before the content, so mirroring has to follow text that arrives
        // later.
        var t = Label(content, new Vector2(400, 100), x => x.alignment = set);
        Assert.Equal(drawn, t.effectiveAlignment);
        Assert.Equal(drawn, t.style.Alignment);
    }

    [Fact]
    public void Resizing_the_label_refits_the_text()
    {
        var t = Label("1234567890", new Vector2(600, 120), x => { x.fontSize = 80; x.shrinkToFit = true; x.horizontalOverflow = HorizontalWrapMode.Overflow; });
        Assert.Equal(80, t.fittedFontSize);
        // Ten digits fill 400 units at size 80 and exactly 300 at size 60.
        t.rectTransform.sizeDelta = new Vector2(300, 120);
        Assert.Equal(60, t.fittedFontSize);
    }
}
