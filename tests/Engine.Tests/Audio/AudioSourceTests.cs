/*
 * Checks the playback controls of a single AudioSource: play, pause, mute, restart, clip changes
 * and enabling. Each test takes a source from AudioWorld, works it and runs frames, then compares
 * what the source reports with the voices and history the silent backend recorded. Sixty frames
 * count as one second of sound. Voices are held by the backend, so a source can be silent while
 * its voice still exists.
 */
using Engine.Audio;

namespace Engine.Tests.Audio;

public class AudioSourceTests
{
    private readonly AudioWorld _w = new();

    [Fact]
    public void Play_sounds_the_clip_at_the_source_volume_and_loop()
    {
        var s = _w.Source(clip: AudioWorld.Clip("tune"));
        s.loop = true;
        s.volume = 0.3f;
        s.Play();
        _w.Frames(3);

        var v = Assert.Single(_w.Silent.Sounding);
        Assert.Equal(("tune", 0.3f, true, VoiceKind.Main), (v.ClipName, v.Volume, v.Loop, v.Kind));
        Assert.True(s.isPlaying);
    }

    [Fact]
    public void Pause_holds_the_place_and_UnPause_goes_on_from_it()
    {
        var s = _w.Source(clip: AudioWorld.Clip("tune", 10f));
        s.Play();
        _w.Frames(30);
        s.Pause();
        float held = s.time;
        _w.Frames(30);

        Assert.False(s.isPlaying);
        Assert.Equal(held, s.time, 3);
        // The paused voice stays in the backend and is only marked, which lets UnPause go on from
        // the held time.
        Assert.True(_w.Silent.Find("tune")!.Value.Paused);

        s.UnPause();
        _w.Frames(30);
        Assert.True(s.isPlaying);
        Assert.Equal(held + 0.5f, s.time, 1);
    }

    [Fact]
    public void UnPause_does_not_start_a_source_that_never_played()
    {
        var s = _w.Source(clip: AudioWorld.Clip("tune"));
        s.UnPause();
        _w.Frames();
        Assert.False(s.isPlaying);
        // With nothing to resume, UnPause must not even create a paused voice.
        Assert.Empty(_w.Silent.Voices);
    }

    // Volume 0 silences without stopping: the tune runs on and comes back where it would have been.
    // Pause stops the clock. The music switch relies on the difference.
    [Theory]
    [InlineData("volume 0", true, 1.0f)]
    [InlineData("mute", true, 1.0f)]
    [InlineData("pause", false, 0.0f)]
    public void Silencing_a_playing_source(string how, bool stillPlaying, float secondsMoved)
    {
        var s = _w.Source(clip: AudioWorld.Clip("tune", 10f));
        s.loop = true;
        s.volume = 0.3f;
        s.Play();
        _w.Frames(6);
        float before = s.time;

        switch (how)
        {
            case "volume 0": s.volume = 0f; break;
            case "mute": s.mute = true; break;
            case "pause": s.Pause(); break;
        }
        // Sixty frames are one second, so the position moves by 1.0 while the clock runs and by
        // 0.0 under Pause.
        _w.Frames(60);

        Assert.Equal(stillPlaying, s.isPlaying);
        Assert.Equal(before + secondsMoved, s.time, 1);
        // None of the three cases counts as sounding, including the two whose clip is still
        // running.
        Assert.Equal(0, _w.Silent.CountSounding());
    }

    [Fact]
    public void Play_restarts_a_playing_clip_from_the_start()
    {
        var s = _w.Source(clip: AudioWorld.Clip("tune", 10f));
        s.Play();
        _w.Frames(60);
        s.Play();
        // Checked before another frame runs, so Play itself must reset the time. The single voice
        // shows that the clip restarted instead of overlapping itself.
        Assert.Equal(0f, s.time, 3);
        Assert.Single(_w.Silent.Voices);
    }

    [Fact]
    public void A_clip_that_does_not_loop_stops_when_it_runs_out()
    {
        var s = _w.Source(clip: AudioWorld.Clip("blip", 0.2f));
        s.Play();
        // The 0.2 s clip lasts 12 frames: it is halfway at 6 and well over at 18.
        _w.Frames(6);
        Assert.True(s.isPlaying);
        _w.Frames(12);
        Assert.False(s.isPlaying);
        Assert.Contains(_w.Silent.History, e => e is { Kind: AudioEventKind.Ended, ClipName: "blip" });
    }

    [Fact]
    public void Playing_without_a_clip_sounds_nothing()
    {
        var s = _w.Source();
        s.Play();
        s.PlayOneShot(null);
        _w.Frames();
        Assert.False(s.isPlaying);
        // The history is empty as well, so neither call started a voice that was then dropped.
        Assert.Empty(_w.Silent.History);
    }

    [Fact]
    public void Setting_another_clip_stops_the_one_playing()
    {
        var s = _w.Source(clip: AudioWorld.Clip("a"));
        s.Play();
        // Assigning a clip stops the old one but does not start the new: "b" would need its own
        // Play.
        s.clip = AudioWorld.Clip("b");
        _w.Frames();
        Assert.False(s.isPlaying);
        Assert.Empty(_w.Silent.Voices);
    }

    [Fact]
    public void Disabling_the_object_stops_its_sound()
    {
        var s = _w.Source(clip: AudioWorld.Clip("tune"));
        s.Play();
        s.PlayOneShot(AudioWorld.Clip("pop"));
        // Both the main clip and the one-shot must go, since the two belong to the same source.
        s.gameObject.SetActive(false);
        _w.Frames();
        Assert.Empty(_w.Silent.Voices);
    }

    [Fact]
    public void PlayOnAwake_plays_the_clip_when_enabled()
    {
        var go = new Engine.Core.GameObject("radio");
        // The object is off while it is set up, so the clip is in place before the component is
        // first enabled. playOnAwake keeps its default here, whereas AudioWorld.Source turns it
        // off, so this test builds its source by hand.
        go.SetActive(false);
        var s = go.AddComponent<AudioSource>();
        s.clip = AudioWorld.Clip("tune");
        go.SetActive(true);
        _w.Frames();
        Assert.True(s.isPlaying);
    }
}
