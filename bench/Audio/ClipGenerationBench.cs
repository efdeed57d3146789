// How long the synthesiser takes to make the game's sounds from nothing (the process cache bypassed):
// the tune alone, and every clip the game has.
using BenchmarkDotNet.Attributes;
using Summitstride.Audio;

namespace Bench.Audio;

[MemoryDiagnoser]
public class ClipGenerationBench
{
    [Benchmark]
    public int BackgroundTune() => GameSounds.BuildUncached("bgm").samples;

    [Benchmark]
    public int AllEffects()
    {
        int total = 0;
        foreach (var name in GameSounds.EffectNames) total += GameSounds.BuildUncached(name).samples;
        return total;
    }

    [Benchmark]
    public int EverythingCold() => BackgroundTune() + AllEffects();
}
