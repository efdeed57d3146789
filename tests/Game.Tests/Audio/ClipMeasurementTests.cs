// Every sound measured as a listener would hear it: no clipping between samples, no DC, silent edges,
// effects levelled against the music as it plays, a loss that dies away, and the sounds that start
// together leaving the mixer's limiter untouched.
using Engine.Audio;
using Engine.Audio.Mixing;
using SoundCheck;
using Summitstride.Audio;

namespace Summitstride.Tests.Audio;

public class ClipMeasurementTests
{
    /// <summary>
    /// As a linear amplitude, 10^(-1/20) = 0.891, so it compares directly with the measured peaks,
    /// which are turned into dBTP only for the failure messages.
    /// </summary>
    private const double MaxTruePeak = 0.891; // -1 dBTP
    /// <summary>
    /// The tune's loudness over its whole loop, shifted by its playing volume in decibels: a volume
    /// of 0.5 would lower it by 6.02. Effects get no such shift, as the mixes below start them at
    /// volume 1.
    /// </summary>
    private static readonly double s_musicInPlay =
        Loudness.Integrated(GameSounds.Tune().ToArray(), GameSounds.Tune().frequency, loop: true) + 20 * Math.Log10(BGMManager.MusicVolume);

    public static TheoryData<string> Sounds => new(GameSounds.EffectNames.Append("bgm"));

    [Theory]
    [MemberData(nameof(Sounds))]
    public void Every_sound_is_clean_and_every_effect_sits_above_the_music(string name)
    {
        bool tune = name == "bgm";
        var clip = tune ? GameSounds.Tune() : GameSounds.Effect(name)!;
        var s = ClipStats.Of(clip, loop: tune);

        Assert.True(s.TruePeak <= MaxTruePeak, $"{name}: true peak {TruePeak.Dbtp(s.TruePeak):0.00} dBTP");
        Assert.True(Math.Abs(s.Mean) <= 0.005, $"{name}: mean {s.Mean:0.0000}");
        if (tune) return; // a loop has no edges: its seam is checked with the tune
        Assert.True(Math.Abs(s.First) <= 0.001 && Math.Abs(s.Last) <= 0.001, $"{name}: edges {s.First:0.0000} / {s.Last:0.0000}");
        // An effect's loudest 400 ms is set against the music's overall loudness: with the music
        // at -30, an effect at -24 gives +6 and passes, while one at -19 gives +11 and fails.
        double aboveMusic = s.LoudestMomentary - s_musicInPlay;
        Assert.True(aboveMusic is >= 4 and <= 10, $"{name}: loudest 400 ms {aboveMusic:+0.0;-0.0} LU against the music in play");
    }

    [Fact]
    public void The_loss_dies_away_over_at_least_150_ms()
    {
        double release = ClipStats.ReleaseSeconds(GameSounds.Effect("Failed")!);
        Assert.True(release >= 0.15, $"release {release * 1000:0} ms");
    }

    public static TheoryData<string> Together => new(Mixes.Scenarios.Select(s => s.Name));

    [Theory]
    [MemberData(nameof(Together))]
    public void Sounds_started_together_never_reach_the_limiter(string scenarioName)
    {
        var scenario = Mixes.Scenarios.Single(s => s.Name == scenarioName);
        var tune = GameSounds.Tune();
        var effects = scenario.Effects.Select(n => GameSounds.Effect(n)!).ToArray();
        // Long enough for the longest effect plus a twentieth of a second (2205 samples at 44100
        // Hz), so the render runs on past its end.
        var output = new float[effects.Max(c => c.samples) + tune.frequency / 20];
        foreach (float at in Mixes.MusicTimes(scenario, tune))
        {
            // A new mixer for each start time keeps the voices of the previous round out of this
            // one. The tune and the effects are all started before the single render, so they
            // overlap from its first sample.
            var mixer = new AudioMixer(tune.frequency);
            mixer.Start(tune, BGMManager.MusicVolume, true, at, VoiceKind.Main);
            foreach (var clip in effects) mixer.Start(clip, 1f, false, 0f, VoiceKind.OneShot);
            mixer.Render(output);
            float peak = output.Max(MathF.Abs);
            Assert.True(peak < AudioMixer.LimiterKnee, $"the tune at {at:0.00} s: {peak:0.000} reaches the limiter");
            // Samples that stay below the knee can still have a higher wave between them, so the
            // true peak is held to its own limit.
            double truePeak = TruePeak.Of(output);
            Assert.True(truePeak <= MaxTruePeak, $"the tune at {at:0.00} s: {TruePeak.Dbtp(truePeak):0.00} dBTP");
        }
    }

    [Theory]
    [InlineData(PlayStyle.Perfect, 1)]
    [InlineData(PlayStyle.Sloppy, 2)]
    public void A_played_game_never_reaches_the_limiter(PlayStyle style, int seed)
    {
        var mix = PlayCapture.Play(style, 90f, seed);
        Assert.Equal(0, mix.OverKnee);
        double truePeak = TruePeak.Of(mix.Samples);
        Assert.True(truePeak <= MaxTruePeak, $"{TruePeak.Dbtp(truePeak):0.00} dBTP at about {mix.LoudestAt:0.0} s ({string.Join(" + ", mix.LoudestVoices)})");
    }
}
