/*
 * Covers what SkiaTextEngine keeps between calls: drawn bitmaps, limited by number and by bytes,
 * and layouts that measuring and drawing share. The tests observe this through object identity,
 * the engine's counters and the bytes allocated. Each test builds its own engine over the shared
 * fonts, so its counts start from nothing.
 */
using Engine.Desktop.Typesetting;
using Engine.Tests.Support;

namespace Engine.Tests.Typesetting;

public class TextCacheTests
{
    private static readonly LabelStyle Label = new() { FontSize = 40 };

    [Fact]
    public void A_label_asked_for_again_survives_a_counter_that_changes_every_frame()
    {
        // A 200 x 60 bitmap takes 48,000 bytes, so 64 of them need about 3 MB. That is under the 4
        // MiB budget, which leaves the count as the limit being tested.
        using var engine = new SkiaTextEngine(TestFonts.Collection, bitmapCapacity: 64, bitmapBudgetBytes: 4 << 20);
        var level = engine.Rasterize("Level", Label, 200, 60);
        // The second request is what earns the label its place. The 500 counter texts are asked
        // for once each, and plain least-recently-used eviction would have dropped the label after
        // 64 of them.
        engine.Rasterize("Level", Label, 200, 60);

        for (int coins = 0; coins < 500; coins++) engine.Rasterize(coins.ToString(), Label, 200, 60);

        Assert.Same(level, engine.Rasterize("Level", Label, 200, 60));
        Assert.True(engine.CachedBitmaps <= 64);
    }

    [Fact]
    public void The_pixel_budget_bounds_what_the_cache_keeps()
    {
        const long budget = 1 << 20; // 1 MiB: about 20 bitmaps of 200 x 60
        using var engine = new SkiaTextEngine(TestFonts.Collection, bitmapBudgetBytes: budget);

        for (int i = 0; i < 200; i++)
        {
            engine.Rasterize(i.ToString(), Label, 200, 60);
            engine.Rasterize(i.ToString(), Label, 200, 60);
        }

        // At 48,000 bytes each, 21 bitmaps pass and 22 (1,056,000 bytes) exceed the budget. The
        // lower bound of 1 rules out a cache that keeps nothing.
        Assert.InRange(engine.CachedBitmaps * 200L * 60 * 4, 1, budget);
    }

    [Fact]
    public void Measuring_and_drawing_share_one_layout()
    {
        using var engine = new SkiaTextEngine(TestFonts.Collection);

        // The two style types describe the same text at size 40, unwrapped and 200 wide, so both
        // calls must end at one layout entry.
        engine.Measure("Shop", new Engine.UI.TextStyle(null, 40, Engine.UI.FontStyle.Normal, Engine.UI.TextAnchor.MiddleCenter, false, 1f, false), 200);
        engine.Rasterize("Shop", Label with { Wrap = false }, 200, 60);

        Assert.Equal(1, engine.CachedLayouts);
    }

    [Fact]
    public void Asking_again_for_an_unchanged_label_allocates_nothing()
    {
        using var engine = new SkiaTextEngine(TestFonts.Collection);
        var style = new Engine.UI.TextStyle(null, 40, Engine.UI.FontStyle.Bold, Engine.UI.TextAnchor.MiddleCenter, true, 1f, false);
        // Warms the caches with the same requests as the loop, so only repeated lookups are
        // measured.
        engine.Rasterize("Level", Label, 200, 60);
        engine.Rasterize("Level", Label, 200, 60);
        engine.Measure("Level", style, 200);

        // The delegate is created before SteadyBytes starts counting, so its own allocation is not
        // included.
        Assert.Equal(0, Engine.Tests.Support.Allocations.SteadyBytes(() =>
        {
            for (int frame = 0; frame < 100; frame++)
            {
                engine.Rasterize("Level", Label, 200, 60);
                engine.Measure("Level", style, 200);
            }
        }));
    }
}
