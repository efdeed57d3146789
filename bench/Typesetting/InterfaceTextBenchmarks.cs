// The interface path with the shaping engine behind ITextRenderer: the coin counter rewritten every
// frame (new text, shrink to fit, white coverage into a reused bitmap), and the measuring that an
// unchanged label's best fit repeats. The GPU upload is not included (it needs a window).
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Core;
using Engine.Desktop.Typesetting;
using Engine.Hosting;
using Engine.UI;

namespace Bench.Typesetting;

[MemoryDiagnoser]
public class InterfaceTextBenchmarks
{
    private EngineHost _host = null!;
    private SkiaTextEngine _engine = null!;
    private Text _label = null!;
    private readonly TextBitmap _bitmap = new();
    private int _coins = 12000;

    [GlobalSetup]
    public void Setup()
    {
        _engine = SkiaTextEngine.FromFolder(ShippedFonts.Folder());
        (_host, _label) = Bench.Interface.CoinCounterLabel.Build(_engine);
    }

    [GlobalCleanup]
    public void Cleanup() => _engine.Dispose();

    [Benchmark(Description = "coin counter: set text + fit + render (shaping engine)")]
    public int SetFitAndRender()
    {
        _coins += 7;
        _label.text = _coins.ToString();
        var style = _label.style;
        _bitmap.Reset(240, 80);
        _engine.Render(_label.text, style, _label.rectTransform.rect.size, 1f, _bitmap);
        return _bitmap.Width;
    }

    [Benchmark(Description = "measure an unchanged label (cached layout)")]
    public float MeasureUnchanged() => _engine.Measure("Level", _label.style, float.PositiveInfinity).X;
}
