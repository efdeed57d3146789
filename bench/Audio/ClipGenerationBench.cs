// How long the synthesiser takes to make the game's sounds from nothing (straight from the recipes, no cache):
// the tune alone, and every clip the game has.
using BenchmarkDotNet.Attributes;
using Summitstride.Audio;

namespace Bench.Audio;

[MemoryDiagnoser]
public class ClipGenerationBench
{
    [Benchmark]
    public int BackgroundTune() => SoundRecipes.Tune().samples;

    [Benchmark]
    public int AllEffects()
    {
        int total = 0;
        foreach (var name in SoundRecipes.EffectNames) total += SoundRecipes.Effect(name).samples;
        return total;
    }

    [Benchmark]
    public int EverythingCold() => BackgroundTune() + AllEffects();
}
