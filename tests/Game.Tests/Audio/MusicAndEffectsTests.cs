// The two sources the way the music and sound players drive them: the music source silenced by
// volume 0 (adverts, the switch at start-up) versus paused (the music button), and the effects source
// whose Stop cuts off every effect in flight.
using Engine.Audio;
using Engine.Core;
using Engine.Hosting;
using Summitstride.Audio;

namespace Summitstride.Tests.Audio;

public class MusicAndEffectsTests
{
    private readonly EngineHost _host = new(new EngineHostOptions { LogSink = null, RethrowHookExceptions = true });
    private readonly AudioSource _music, _effects;

    /// <summary>
    /// The sounds must be registered before the tune is loaded, or the clip would be null. Music
    /// and effects get separate sources so that stopping one leaves the other alone.
    /// </summary>
    public MusicAndEffectsTests()
    {
        GameSounds.Register(_host);
        _music = new GameObject("BGM").AddComponent<AudioSource>();
        _effects = new GameObject("Sound").AddComponent<AudioSource>();
        _music.clip = _host.Resources.Load<AudioClip>(GameSounds.BackgroundTunePath);
    }

    private SilentAudioBackend Speaker => (SilentAudioBackend)AudioModule.Of(_host).Backend;
    /// <summary>
    /// The cast to a nullable float makes FirstOrDefault give null when the tune is not sounding,
    /// where a plain float would give 0. A tune playing at volume 0 is not listed as sounding, so
    /// it gives null too.
    /// </summary>
    private float? AudibleTuneVolume => Speaker.Sounding.Where(v => v.ClipName == "bgm").Select(v => (float?)v.Volume).FirstOrDefault();

    /// <summary>
    /// Looping and volume are set after Play and must still take effect on the sound already
    /// started.
    /// </summary>
    private void MusicOn() { _music.Play(); _music.loop = true; _music.volume = 0.3f; }
    private void Effect(string name) => _effects.PlayOneShot(_host.Resources.Load<AudioClip>(GameSounds.EffectPrefix + name));

    [Fact]
    public void An_advert_silences_the_tune_without_stopping_it_and_the_switch_brings_it_back()
    {
        MusicOn();
        _host.RunFor(1f);
        _music.volume = 0f; // before the advert
        _host.RunFor(2f);
        Assert.True(_music.isPlaying);
        Assert.Null(AudibleTuneVolume);
        // One second heard plus two silenced puts the position near 3: the tune ran on underneath
        // the advert.
        Assert.InRange(_music.time, 2.9f, 3.1f);

        MusicOn(); // the switch applied again after the advert: playing again at 0.3
        _host.RunFrames(1);
        Assert.Equal(0.3f, AudibleTuneVolume);
        Assert.True(Speaker.Find("bgm")!.Value.Loop);
    }

    [Fact]
    public void Starting_with_music_off_keeps_the_tune_at_volume_0_until_the_button_turns_it_on()
    {
        // Volume 0 is set without a call to Play, so the button code below has to cope with a
        // source in either state.
        _music.volume = 0f;
        _host.RunFor(1f);
        Assert.Null(AudibleTuneVolume);

        // The music button: resume at 0.3, looping, starting it if it never started.
        if (!_music.isPlaying) _music.Play(); else _music.UnPause();
        _music.loop = true;
        _music.volume = 0.3f;
        _host.RunFrames(1);
        Assert.Equal(0.3f, AudibleTuneVolume);
    }

    [Fact]
    public void The_music_button_pauses_the_tune_and_resumes_it_where_it_was()
    {
        MusicOn();
        _host.RunFor(2f);
        _music.Pause();
        // The position is read straight after the pause. The 3 seconds that follow must not move
        // it, and the last check allows only for the one frame run after resuming.
        float at = _music.time;
        _host.RunFor(3f);
        Assert.Null(AudibleTuneVolume);

        _music.UnPause();
        _music.volume = 0.3f;
        _host.RunFrames(1);
        Assert.Equal(0.3f, AudibleTuneVolume);
        Assert.InRange(_music.time, at, at + 0.05f);
    }

    [Fact]
    public void The_tune_loops_past_its_end()
    {
        MusicOn();
        float length = _music.clip!.length;
        // Running 2 seconds past the end must bring the position back to about 2; a position that
        // kept counting would read the length plus 2.
        _host.RunFor(length + 2f);
        Assert.True(_music.isPlaying);
        Assert.InRange(_music.time, 1.9f, 2.1f);
    }

    [Fact]
    public void Two_effects_in_one_frame_both_sound_and_stopping_the_source_silences_both()
    {
        Effect("eat_Right");
        Effect("point");
        _host.RunFrames(1);
        // The names are sorted first, so the test does not depend on the order in which the
        // backend lists its sounds.
        Assert.Equal(["eat_Right", "point"], Speaker.Sounding.Select(v => v.ClipName).Order());

        _effects.Stop();
        _host.RunFrames(1);
        Assert.Empty(Speaker.Sounding);
    }

    [Fact]
    public void Turning_sound_off_cuts_the_click_of_the_press_itself()
    {
        Effect("point");
        // No frame runs between the effect and the stop, so an effect that was only just requested
        // must be dropped as well, not started on the next frame.
        _effects.Stop();
        _host.RunFrames(1);
        Assert.Equal(0, Speaker.CountSounding("point"));
    }

    [Fact]
    public void The_wheel_stops_its_ratchet_and_plays_the_prize()
    {
        Effect("needle");
        _host.RunFor(1.5f);
        // The ratchet has to be sounding still after 1.5 seconds, or the stop below would have
        // nothing to cut.
        Assert.Equal(1, Speaker.CountSounding("needle"));
        // The stop must come before the prize: it cuts every effect on this source, so in the
        // other order it would silence the prize as well.
        _effects.Stop();
        Effect("wheelGet");
        _host.RunFrames(1);
        Assert.Equal(["wheelGet"], Speaker.Sounding.Select(v => v.ClipName));
    }
}
