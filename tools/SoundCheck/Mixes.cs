// The sounds the game starts in one frame, mixed the way the speaker hears them: the tune at the
// music player's volume and the effects at the effects source's, through the engine's own mixer.
// A tune that goes on under the effects is tried from every 50 ms of its loop; one that
// restarts with them (the music switch applied again after an advert) from its start.
using Engine.Audio;
using Summitstride.Audio;

namespace SoundCheck;

public sealed record MixScenario(string Name, string[] Effects, bool MusicRestarts);

public readonly record struct MixResult(string Name, double SamplePeak, double TruePeak, double WorstMusicTime);

public static class Mixes
{
    public const float MusicVolume = 0.3f;
    public const float MusicStepSeconds = 0.05f;

    public static readonly MixScenario[] Scenarios =
    [
        new("slider stop, wrong band", ["point", "wrong"], MusicRestarts: false),
        new("slider stop, right band", ["point", "yeah"], MusicRestarts: false),
        new("spring granted after an advert", ["point", "getSpring"], MusicRestarts: true),
        new("prize wheel stops", ["wheelGet"], MusicRestarts: false),
    ];

    /// <summary>Where the tune may be when the effects start: its start, or every step of its loop.</summary>
    public static IEnumerable<float> MusicTimes(MixScenario scenario, AudioClip tune)
    {
        if (scenario.MusicRestarts) { yield return 0f; yield break; }
        for (float t = 0f; t < tune.length; t += MusicStepSeconds) yield return t;
    }

    /// <summary>
    /// The loudest moment of the scenario as it reaches the mixer's limiter (the voices' plain sum at
    /// their volumes), over every place of the tune.
    /// </summary>
    public static MixResult Worst(MixScenario scenario)
    {
        var tune = GameSounds.Tune();
        var effects = scenario.Effects.Select(n => GameSounds.Effect(n)!).ToArray();
        var sum = new float[effects.Max(c => c.samples)];
        var worst = new MixResult(scenario.Name, 0, 0, 0);
        var music = tune.ToArray();
        var effectLevels = effects.Select(c => c.ToArray()).ToArray();
        foreach (float at in MusicTimes(scenario, tune))
        {
            int offset = (int)(at * tune.frequency);
            for (int i = 0; i < sum.Length; i++) sum[i] = MusicVolume * music[(offset + i) % music.Length];
            foreach (var d in effectLevels)
            {
                for (int i = 0; i < d.Length; i++) sum[i] += d[i];
            }
            double peak = 0;
            foreach (float s in sum) peak = Math.Max(peak, Math.Abs(s));
            if (peak < worst.SamplePeak - 0.05) continue;
            double truePeak = SoundCheck.TruePeak.Of(sum);
            if (truePeak > worst.TruePeak) worst = worst with { TruePeak = truePeak, WorstMusicTime = at };
            worst = worst with { SamplePeak = Math.Max(worst.SamplePeak, peak) };
        }
        return worst;
    }
}
