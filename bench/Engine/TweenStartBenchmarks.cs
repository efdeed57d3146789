// What starting a tween costs: a pooled transform tween allocates only its handle; a free value
// with capturing closures allocates the closures as well. Each operation starts a tween, kills it and
// runs the tween phase once, which returns the tween's storage to the pool.
using BenchmarkDotNet.Attributes;
using Engine.Core;
using Engine.Hosting;
using Engine.Tweening;

namespace Bench.Engine;

[MemoryDiagnoser]
public class TweenStartBenchmarks
{
    private EngineHost _host = null!;
    private TweenManager _manager = null!;
    private Transform _t = null!;
    private float _value;

    [GlobalSetup]
    public void Setup()
    {
        _host = new EngineHost(new EngineHostOptions { LogSink = null });
        _t = new GameObject("Mover").transform;
        _manager = TweenManager.Of(_host);
        // Fill the pools, then let every warm-up tween finish so the phase runs over an empty list.
        for (int i = 0; i < 64; i++) { _t.DOLocalMoveY(1f, 0.01f); Closure(); }
        _host.RunFrames(60);
    }

    [Benchmark(Baseline = true)]
    public void Start_transform_tween()
    {
        _t.DOLocalMoveY(1f, 0.5f).SetEase(Ease.Linear).Kill();
        _manager.Update(0f, 0f);
    }

    [Benchmark]
    public void Start_closure_tween()
    {
        Closure().Kill();
        _manager.Update(0f, 0f);
    }

    private Tween Closure() => DOTween.To(() => _value, v => _value = v, 1f, 0.5f);
}
