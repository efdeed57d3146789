// The coin counter rewritten every frame: new text, refit (shrink to fit) and rasterised by the shaping
// text engine over the shipped fonts into a reused bitmap. The GPU upload is not included (it needs a window).
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Core;
using Engine.Desktop.Typesetting;
using Engine.Desktop.UI;
using Engine.Hosting;
using Engine.UI;

namespace Bench.Interface;

[MemoryDiagnoser]
public class CoinCounterLabelBenchmark
{
    private EngineHost _host = null!;
    private Text _label = null!;
    private readonly TextBitmap _bitmap = new();
    private SkiaTextEngine _renderer = null!;
    private int _coins = 12000;

    [GlobalSetup]
    public void Setup()
    {
        _renderer = SkiaTextEngine.FromFolder(Bench.Typesetting.ShippedFonts.Folder());
        (_host, _label) = CoinCounterLabel.Build(_renderer);
    }

    [Benchmark(Description = "coin counter: set text + fit")]
    public int SetAndFit()
    {
        _coins += 7;
        _label.text = _coins.ToString();
        return _label.fittedFontSize;
    }

    [Benchmark(Description = "coin counter: set text + fit + rasterise")]
    public int SetFitAndRasterise()
    {
        _coins += 7;
        _label.text = _coins.ToString();
        var style = _label.style;
        var box = _label.rectTransform.rect.size;
        _bitmap.Reset(240, 80);
        _renderer.Render(_label.text, style, box, 1f, _bitmap);
        return _bitmap.Width;
    }
}
