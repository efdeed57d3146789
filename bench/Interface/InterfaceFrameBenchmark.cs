// One headless frame of the interface showcase (layout, pointer dispatch, control looks, 2D triggers,
// moving wheel, slider and balls), without its changing coin counter. Allocated bytes per frame should be 0.
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Hosting;
using Engine.UI;
using EngineShowcase;

namespace Bench.Interface;

[MemoryDiagnoser]
public class InterfaceFrameBenchmark
{
    private EngineHost _host = null!;
    private Vector2 _start;

    [GlobalSetup]
    public void Setup()
    {
        _host = new EngineHost(new EngineHostOptions { LogSink = null });
        _host.Screen.width = 540;
        _host.Screen.height = 960;
        var canvas = ShowcaseInterface.Build();
        foreach (var counter in canvas.GetComponentsInChildren<CountingLabel>()) counter.enabled = false;
        _start = RectTransformUtility.ScreenCenterOf((RectTransform)canvas.transform.Find("Buttons/Start")!);
        _host.RunFrames(120);
    }

    [Benchmark(Description = "steady interface frame")]
    public void SteadyFrame() => _host.Step(1f / 60f);

    [Benchmark(Description = "interface frame with a tap")]
    public void FrameWithTap()
    {
        _host.Input.Tap(_start);
        _host.Step(1f / 60f);
    }
}
