// One whole engine frame of the standard busy world, and the share of the scheduler and the tweens.
// MemoryDiagnoser's "Allocated" column is the garbage of one steady-state frame (the goal is none).
using BenchmarkDotNet.Attributes;
using Engine.Tweening;

namespace Bench.Engine;

[MemoryDiagnoser]
public class FrameBenchmarks
{
    private BenchWorld _full = null!, _tweensOnly = null!, _schedulerOnly = null!;
    private TweenManager _tweens = null!;

    [GlobalSetup]
    public void Setup()
    {
        _full = BenchWorld.Create(objects: 2000, tweens: 500, pendingCalls: 200);
        _tweensOnly = BenchWorld.Create(objects: 500, tweens: 500, pendingCalls: 0);
        _tweens = _tweensOnly.Host.Get<TweenManager>();
        _schedulerOnly = BenchWorld.Create(objects: 0, tweens: 0, pendingCalls: 200, routines: 100);
    }

    /// <summary>2,000 objects, 500 running tweens, 200 pending delayed calls.</summary>
    [Benchmark(Baseline = true)]
    public void Frame_2000_objects_500_tweens_200_calls() => _full.Step();

    /// <summary>The tween phase alone: 500 running tweens.</summary>
    [Benchmark]
    public void Tween_phase_500_tweens()
    {
        _tweensOnly.Host.MakeCurrent();
        _tweens.Update(BenchWorld.Frame, BenchWorld.Frame);
    }

    /// <summary>A frame of an empty scene with 200 pending calls and 100 routines.</summary>
    [Benchmark]
    public void Frame_200_calls_100_routines() => _schedulerOnly.Step();
}
