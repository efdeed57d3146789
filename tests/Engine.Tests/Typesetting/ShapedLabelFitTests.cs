// Interface labels fitted with the shaping engine's real metrics instead of the headless estimate.
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Tests.Support;
using Engine.UI;

namespace Engine.Tests.Typesetting;

public class ShapedLabelFitTests
{
    [Theory]
    [InlineData("Tap left or right when the ball is in the circle")]
    [InlineData("انقر يسارًا أو يمينًا عندما تكون الكرة داخل الدائرة")]
    [InlineData("球进入圆圈时，点击左边或右边")]
    public void Shrink_to_fit_keeps_a_long_prompt_inside_its_box(string prompt)
    {
        var host = new EngineHost(new EngineHostOptions { LogSink = null, RethrowHookExceptions = true });
        // The renderer is installed before the label exists, so the fitting uses real font
        // metrics. Set hands back the same engine, which measures the result at the end.
        var engine = host.Set<ITextRenderer>(TestFonts.NewEngine());
        var canvas = new GameObject("Canvas", typeof(RectTransform));
        canvas.AddComponent<Canvas>();
        var go = new GameObject("Prompt", typeof(RectTransform), canvas.transform);
        ((RectTransform)go.transform).sizeDelta = new Vector2(600, 120);
        var label = go.AddComponent<Text>();
        label.fontSize = 60;
        label.shrinkToFit = true;
        label.resizeTextMinSize = 10;

        // The text comes last, once the box and size limits are in place, and the fitted size is
        // read without running a frame.
        label.text = prompt;

        // An upper limit of 59 proves that the prompt really shrank from 60.
        Assert.InRange(label.fittedFontSize, 10, 59);
        // Measuring at the box's width of 600 checks the wrapped height as well as the width; half
        // a unit is left for rounding.
        var size = engine.Measure(prompt, label.style, 600);
        Assert.True(size.X <= 600.5f && size.Y <= 120.5f, $"{size} at {label.fittedFontSize}");
    }
}
