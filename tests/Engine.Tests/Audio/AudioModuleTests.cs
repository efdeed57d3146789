/*
 * Checks the audio module as a whole rather than single sources: the global pause, changing the
 * backend while sound is playing, and the cost of steady frames. Tests make sources in an
 * AudioWorld, advance it by frames and inspect the silent backend's voices.
 */
using Engine.Audio;

namespace Engine.Tests.Audio;

public class AudioModuleTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so no test inherits another's host,
    /// voices or pause.
    /// </summary>
    private readonly AudioWorld _w = new();

    [Fact]
    public void The_global_pause_holds_every_voice_and_lets_them_go_on_after()
    {
        var s = _w.Source(clip: AudioWorld.Clip("tune", 10f));
        s.Play();
        _w.Frames(6);
        _w.Module.Paused = true;
        float held = s.time;
        _w.Frames(60);

        Assert.Equal(held, s.time, 3);
        // The voices are held, not stopped: nothing sounds, yet the source goes on reporting that
        // it plays.
        Assert.Empty(_w.Silent.Sounding);
        Assert.True(s.isPlaying); // the source itself was never paused

        _w.Module.Paused = false;
        _w.Frames(60);
        Assert.Equal(held + 1f, s.time, 1);
    }

    [Fact]
    public void A_new_backend_takes_over_the_playing_clip_where_it_was()
    {
        var s = _w.Source(clip: AudioWorld.Clip("tune", 10f));
        s.loop = true;
        s.volume = 0.3f;
        s.Play();
        s.PlayOneShot(AudioWorld.Clip("pop"));
        _w.Frames(60);

        var next = new SilentAudioBackend();
        Assert.True(_w.Module.UseBackend(next));

        // Only the looping tune may cross over. A voice for the one-shot in the new backend would
        // make this fail.
        var v = Assert.Single(next.Voices);
        Assert.Equal(("tune", 0.3f, true), (v.ClipName, v.Volume, v.Loop));
        Assert.Equal(1f, v.Time, 1);
        Assert.True(s.isPlaying);
    }

    [Fact]
    public void A_backend_that_cannot_open_is_not_used()
    {
        var before = _w.Module.Backend;
        Assert.False(_w.Module.UseBackend(new ClosedBackend()));
        Assert.Same(before, _w.Module.Backend);
    }

    [Fact]
    public void Steady_frames_with_music_and_effects_allocate_nothing()
    {
        var music = _w.Source(clip: AudioWorld.Clip("tune", 30f));
        music.loop = true;
        music.Play();
        var effects = _w.Source();
        var pop = AudioWorld.Clip("pop", 0.1f);
        var module = (Engine.Hosting.IUpdatePhase)_w.Module;
        // Runs the same kind of load beforehand, so that first-use allocations are not counted.
        for (int i = 0; i < 120; i++) { if (i % 7 == 0) effects.PlayOneShot(pop); module.Update(1f / 60f, 1f / 60f); }

        Assert.Equal(0, Engine.Tests.Support.Allocations.SteadyBytes(() =>
        {
            for (int i = 0; i < 600; i++)
            {
                if (i % 7 == 0) effects.PlayOneShot(pop);
                // Brings the volume setter and isPlaying into the measurement, at silence and
                // back.
                if (i % 100 == 0) { music.volume = 0f; music.volume = 0.3f; _ = music.isPlaying; }
                module.Update(1f / 60f, 1f / 60f);
            }
        }));
    }

    /// <summary>
    /// Its Init reports failure, which must make UseBackend return false and keep the current
    /// backend.
    /// </summary>
    private sealed class ClosedBackend : Engine.Audio.Mixing.MixingAudioBackend
    {
        public override string Name => "closed";
        public override bool Init() => false;
        public override void Update(float unscaledDeltaTime) { }
    }
}
