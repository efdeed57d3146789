// What a game label (colours, outline and shadow baked in) costs per frame: the coin counter,
// whose digits change every frame, is shaped and drawn anew each time; a label that has not
// changed is one cache lookup.
using BenchmarkDotNet.Attributes;
using Engine.Desktop.Typesetting;
using Engine.Rendering;
using Engine.UI;

namespace Bench.Typesetting;

[MemoryDiagnoser]
public class TextLabelBenchmarks
{
    private static readonly LabelStyle CoinStyle = new()
    {
        FontSize = 56, Bold = true, Alignment = TextAnchor.MiddleLeft, OutlineWidth = 3,
        ShadowColor = new Color(0, 0, 0, 0.5f), ShadowOffset = new(0, 3),
    };

    private SkiaTextEngine _engine = null!;
    private int _coins = 3000;
    private string _arabic = "";

    [GlobalSetup]
    public void Setup()
    {
        _engine = SkiaTextEngine.FromFolder(ShippedFonts.Folder());
        _arabic = "افتح مقابل 3000";
        _engine.Rasterize("Level", CoinStyle, 260, 80);
        _engine.Rasterize(_arabic, CoinStyle, 420, 80);
    }

    [GlobalCleanup]
    public void Cleanup() => _engine.Dispose();

    [Benchmark(Description = "coin counter, new digits every frame")]
    public LabelBitmap ChangingCounter() => _engine.Rasterize((++_coins).ToString(), CoinStyle, 260, 80);

    [Benchmark(Description = "Arabic label with changing digits")]
    public LabelBitmap ChangingArabicLabel() => _engine.Rasterize("افتح مقابل " + (++_coins), CoinStyle, 420, 80);

    [Benchmark(Baseline = true, Description = "unchanged label (cached)")]
    public LabelBitmap UnchangedLabel() => _engine.Rasterize("Level", CoinStyle, 260, 80);

    [Benchmark(Description = "unchanged Arabic label (cached)")]
    public LabelBitmap UnchangedArabicLabel() => _engine.Rasterize(_arabic, CoinStyle, 420, 80);

}
