/*
 * Checks sounds started with PlayOneShot, which run beside the source's main clip and beside each
 * other. Every call gets a voice of its own, yet the source still governs them all through its
 * volume, Pause and Stop. The tests read the resulting voices from the silent backend, some
 * directly after the call and others after running frames.
 */
using Engine.Audio;

namespace Engine.Tests.Audio;

public class OneShotTests
{
    private readonly AudioWorld _w = new();

    [Fact]
    public void Two_one_shots_in_the_same_frame_both_sound_and_Stop_silences_both()
    {
        var s = _w.Source();
        s.PlayOneShot(AudioWorld.Clip("eat_Right"));
        s.PlayOneShot(AudioWorld.Clip("whistle"));
        _w.Frames();

        // Sorting the names keeps the test independent of the order in which the backend lists its
        // voices.
        Assert.Equal(["eat_Right", "whistle"], _w.Silent.Sounding.Select(v => v.ClipName).Order());
        Assert.True(s.isPlaying);

        s.Stop();
        _w.Frames();
        Assert.Empty(_w.Silent.Voices);
        Assert.False(s.isPlaying);
        Assert.Equal(2, _w.Silent.History.Count(e => e.Kind == AudioEventKind.Stopped));
    }

    [Fact]
    public void The_same_clip_twice_overlaps_rather_than_restarting()
    {
        var s = _w.Source();
        var pop = AudioWorld.Clip("point", 0.5f);
        s.PlayOneShot(pop);
        // Six frames are 0.1 s, so the 0.5 s clip is still sounding when it is started again.
        _w.Frames(6);
        s.PlayOneShot(pop);
        _w.Frames();
        Assert.Equal(2, _w.Silent.CountSounding("point"));
    }

    [Fact]
    public void One_shots_follow_the_source_volume_times_their_scale()
    {
        var s = _w.Source();
        s.volume = 0.5f;
        s.PlayOneShot(AudioWorld.Clip("ping"), 0.5f);
        Assert.Equal(0.25f, _w.Silent.Find("ping")!.Value.Volume, 4);

        // The voice is already running, so the new volume has to reach it: 0.5 * 0.5 = 0.25
        // becomes 1 * 0.5 = 0.5.
        s.volume = 1f;
        Assert.Equal(0.5f, _w.Silent.Find("ping")!.Value.Volume, 4);
    }

    [Fact]
    public void One_shots_run_out_by_themselves_and_leave_the_clip_playing()
    {
        var s = _w.Source(clip: AudioWorld.Clip("tune", 5f));
        s.loop = true;
        s.Play();
        s.PlayOneShot(AudioWorld.Clip("tick", 0.1f));
        // Twelve frames are 0.2 s, twice the length of the tick.
        _w.Frames(12);
        Assert.Equal(["tune"], _w.Silent.Sounding.Select(v => v.ClipName));
    }

    [Fact]
    public void A_stopped_source_still_plays_new_one_shots()
    {
        var s = _w.Source();
        s.Stop();
        s.PlayOneShot(AudioWorld.Clip("point"));
        Assert.Equal(1, _w.Silent.CountSounding("point"));
    }

    [Fact]
    public void Pause_holds_one_shots_too()
    {
        var s = _w.Source();
        s.PlayOneShot(AudioWorld.Clip("ping"));
        s.Pause();
        // The source has no main clip, so isPlaying here depends on the one-shot alone.
        Assert.False(s.isPlaying);
        s.UnPause();
        Assert.True(s.isPlaying);
    }
}
