// Headless frames of the tutorial mask's demonstration scene (`--scene guide`) with the mask on
// screen: still, and with a hole that keeps shrinking and gliding between the two buttons while a
// finger taps through it. Allocated bytes per frame should be 0. The drawing cost is measured in
// the window: `frametime --scene guide`, and `--hide GuidePanel` for the same screen without the mask.
using BenchmarkDotNet.Attributes;
using Engine.Core;
using Engine.Hosting;
using Engine.UI;
using Summitstride;

namespace Bench.Tutorial;

[MemoryDiagnoser]
public class GuideMaskBenchmark
{
    private EngineHost _host = null!;
    private GuideController _controller = null!;
    private Canvas _canvas = null!;
    private RectTransform _first = null!, _second = null!;
    private System.Numerics.Vector2 _tapAt;
    private int _frame;

    [GlobalSetup]
    public void Setup()
    {
        var dataDir = Directory.CreateTempSubdirectory("summitstride-bench-").FullName;
        _host = GameSetup.CreateHost(new GameOptions { DataDir = dataDir, Seed = 1, Headless = true }, platformLog: null);
        _host.MakeCurrent();
        _host.Scenes.LoadScene(GameScenes.Guide);
        _host.RunFrames(180);
        _controller = GameObject.Find("GuidePanel")!.GetComponent<GuideController>()!;
        _canvas = _controller.GetComponentInParent<Canvas>()!;
        _first = (RectTransform)GameObject.Find("Button")!.transform;
        _second = (RectTransform)GameObject.Find("Button (1)")!.transform;
        _tapAt = RectTransformUtility.ScreenCenterOf(_second);
    }

    [Benchmark(Description = "frame with the mask still")]
    public void StillMask() => _host.Step(1f / 60f);

    [Benchmark(Description = "frame with the hole shrinking and gliding, a tap every 10 frames")]
    public void MovingMask()
    {
        if (++_frame % 30 == 0)
        {
            bool toFirst = _frame % 60 == 0;
            _controller.Guide(_canvas, toFirst ? _first : _second, toFirst ? GuideType.Rect : GuideType.Circle, 2f, 0.4f, TranslateType.Slow, 0.3f);
        }
        if (_frame % 10 == 0) _host.Input.Tap(_tapAt);
        _host.Step(1f / 60f);
    }
}
