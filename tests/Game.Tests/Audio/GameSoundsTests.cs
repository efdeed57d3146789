/*
 * Checks the sounds as the game gets them, by resource path from a host they were registered on.
 * The constructor registers them on a fresh host for each test case, and the tests then load clips
 * by path and look at their raw samples. Effects must exist, be finite and keep within set length
 * and peak ranges; a path without a sound must give null and play nothing; the tune must join its
 * end to its start. The clips outlive the host, since a second one hands out the same objects.
 */
using Engine.Audio;
using Engine.Hosting;
using Summitstride.Audio;

namespace Summitstride.Tests.Audio;

public class GameSoundsTests
{
    private readonly EngineHost _host = new(new EngineHostOptions { LogSink = null, RethrowHookExceptions = true });

    public GameSoundsTests() => GameSounds.Register(_host);

    public static TheoryData<string> EffectNames =>
    [
        "point", "whistle", "ready", "Go", "yeah", "wrong", "jump", "eat_Right", "eat_Wrong", "Win", "Failed",
        "needle", "wheelGet", "coinNoThanks", "getSpring", "randomChoose", "ShopGet", "ShopCoins",
    ];

    [Theory]
    [MemberData(nameof(EffectNames))]
    public void Every_effect_the_game_plays_is_a_sound(string name)
    {
        var clip = _host.Resources.Load<AudioClip>("Sound/" + name);
        Assert.NotNull(clip);
        Assert.Equal(name, clip.name);
        Assert.InRange(clip.length, 0.05f, 3f);
        float peak = 0f;
        foreach (float s in clip.ToArray()) { Assert.True(float.IsFinite(s)); peak = Math.Max(peak, MathF.Abs(s)); }
        Assert.InRange(peak, 0.05f, 1f); // the quietest (the whistle) peaks near 0.1: it is loud to the ear for its level
    }

    /// <summary>
    /// An empty name, a name wrong only in its case ("point" is a sound, "Point" is not) and an
    /// unknown one: the lookup has to match exactly.
    /// </summary>
    [Theory]
    [InlineData("Sound/")]
    [InlineData("Sound/Point")]
    [InlineData("Sound/nothing")]
    public void A_name_without_a_sound_loads_as_nothing_and_plays_nothing(string path)
    {
        var clip = _host.Resources.Load<AudioClip>(path);
        Assert.Null(clip);

        var source = new Engine.Core.GameObject("sound").AddComponent<AudioSource>();
        source.PlayOneShot(clip);
        _host.RunFrames(1);
        Assert.Empty(((SilentAudioBackend)AudioModule.Of(_host).Backend).History);
    }

    [Fact]
    public void The_tune_is_a_seamless_loop_of_twenty_to_forty_seconds()
    {
        var tune = _host.Resources.Load<AudioClip>(GameSounds.BackgroundTunePath);
        Assert.NotNull(tune);
        Assert.InRange(tune.length, 20f, 40f);
        // Across the seam the wave moves no more than between any two neighbouring samples inside.
        var d = tune.ToArray();
        float largestStep = 0f;
        for (int i = 1; i < d.Length; i++) largestStep = Math.Max(largestStep, MathF.Abs(d[i] - d[i - 1]));
        Assert.True(MathF.Abs(d[0] - d[^1]) <= largestStep);
        // A fixed ceiling is needed as well, since a jump of 0.3 inside the tune would let an
        // equally large seam pass the check above.
        Assert.True(MathF.Abs(d[0] - d[^1]) < 0.1f);
    }

    [Fact]
    public void Sounds_are_made_once_per_process_so_a_new_scene_or_host_reuses_them()
    {
        var other = new EngineHost(new EngineHostOptions { LogSink = null });
        GameSounds.Register(other);
        // The references are compared, so a second clip made with equal samples would fail here.
        Assert.Same(_host.Resources.Load<AudioClip>("Sound/jump"), other.Resources.Load<AudioClip>("Sound/jump"));
        Assert.Same(_host.Resources.Load<AudioClip>(GameSounds.BackgroundTunePath), other.Resources.Load<AudioClip>(GameSounds.BackgroundTunePath));
    }
}
