// One physics step (with the rest of its frame, which is nearly empty here) of a level-like scene and
// of 500 boxes piling up. The memory diagnoser's bytes per operation are the steady step's garbage:
// the goal is zero.
using BenchmarkDotNet.Attributes;
using Engine.Hosting;

namespace Bench.Physics;

[MemoryDiagnoser]
public class PhysicsStepBenchmarks
{
    private EngineHost _level = null!, _boxes = null!;

    [GlobalSetup]
    public void Setup()
    {
        _level = PhysicsBenchScenes.Level();
        _boxes = PhysicsBenchScenes.FallingBoxes(warmUpSteps: 100);
    }

    [Benchmark]
    public void LevelStep()
    {
        _level.MakeCurrent();
        _level.Step(0.02f);
    }

    [Benchmark]
    public void FiveHundredBoxesStep()
    {
        _boxes.MakeCurrent();
        _boxes.Step(0.02f);
    }
}
