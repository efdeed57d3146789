/*
 * Checks the layout cache of the text engine from outside, through its layout count and the bytes
 * allocated by repeated measuring.
 */
using Engine.Desktop.Typesetting;
using Engine.Tests.Support;

namespace Engine.Tests.Typesetting;

public class TextCacheTests
{
    [Fact]
    public void Measuring_and_drawing_share_one_layout()
    {
        using var engine = new SkiaTextEngine(TestFonts.Collection);

        var style = new Engine.UI.TextStyle(null, 40, Engine.UI.FontStyle.Normal, Engine.UI.TextAnchor.MiddleCenter, false, 1f, false);
        var target = new Engine.UI.TextBitmap();
        target.Reset(200, 60);
        engine.Measure("Shop", style, 200);
        // Text, style and width (200) match the Measure call, so drawing must find that layout; a
        // second entry would mean shaping the same text twice.
        engine.Render("Shop", style, new System.Numerics.Vector2(200, 60), 1f, target);

        Assert.Equal(1, engine.CachedLayouts);
    }

    [Fact]
    public void Measuring_an_unchanged_label_again_allocates_nothing()
    {
        using var engine = new SkiaTextEngine(TestFonts.Collection);
        var style = new Engine.UI.TextStyle(null, 40, Engine.UI.FontStyle.Bold, Engine.UI.TextAnchor.MiddleCenter, true, 1f, false);
        // Fills the cache before the measured windows start, so that they see only repeated
        // lookups.
        engine.Measure("Level", style, 200);

        // The closure is created before measuring begins, so its own allocation is not counted.
        Assert.Equal(0, Engine.Tests.Support.Allocations.SteadyBytes(() =>
        {
            for (int frame = 0; frame < 100; frame++)
            {
                engine.Measure("Level", style, 200);
            }
        }));
    }
}
