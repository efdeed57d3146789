/*
 * Checks the software mixer by rendering short blocks and looking at the samples, voice states and
 * clip times. Start returns a handle through which a voice is queried, changed or stopped. Clips
 * hold one constant level, which makes the expected output simple arithmetic, and most tests use
 * an output rate of 1000 so that one sample is one millisecond.
 */
using Engine.Audio;
using Engine.Audio.Mixing;

namespace Engine.Tests.Audio;

public class AudioMixerTests
{
    private static float[] Render(AudioMixer m, int samples)
    {
        var buffer = new float[samples];
        m.Render(buffer);
        return buffer;
    }

    [Fact]
    public void A_voice_sounds_at_its_volume_and_ends_with_its_clip()
    {
        var m = new AudioMixer(outputRate: 1000);
        // Level 0.5 times volume 0.5 gives 0.25. The clip has 500 samples, so the first block of
        // 400 lies wholly inside it and the next 200 run past its end.
        int h = m.Start(AudioWorld.Clip("c", 0.5f, 1000, 0.5f), 0.5f, false, 0f, VoiceKind.OneShot);
        var out1 = Render(m, 400);
        Assert.All(out1, s => Assert.Equal(0.25f, s, 4));
        var out2 = Render(m, 200);
        Assert.Equal(0f, out2[^1]);
        Assert.Equal(VoiceStatus.None, m.GetStatus(h));
    }

    [Fact]
    public void A_looping_voice_wraps_round()
    {
        var m = new AudioMixer(outputRate: 1000);
        int h = m.Start(AudioWorld.Clip("c", 0.1f, 1000), 1f, true, 0f, VoiceKind.Main);
        Render(m, 250);
        Assert.Equal(VoiceStatus.Playing, m.GetStatus(h));
        // The clip is 100 samples long, so 250 samples make two full rounds and 50 samples, or
        // 0.05 s, of a third.
        Assert.Equal(0.05f, m.GetTime(h), 3);
    }

    [Fact]
    public void A_clip_at_another_rate_keeps_its_length()
    {
        var m = new AudioMixer(outputRate: 2000);
        int h = m.Start(AudioWorld.Clip("c", 1f, 1000), 1f, false, 0f, VoiceKind.Main);
        // One second at an output rate of 2000 takes 2000 samples. The voice must last through
        // 1990 and be gone by 2010; without rate conversion it would end after 1000.
        Render(m, 1990);
        Assert.Equal(VoiceStatus.Playing, m.GetStatus(h));
        Render(m, 20);
        Assert.Equal(VoiceStatus.None, m.GetStatus(h));
    }

    [Fact]
    public void Stop_fades_out_within_a_few_milliseconds_instead_of_clicking()
    {
        var m = new AudioMixer(outputRate: 44100);
        int h = m.Start(AudioWorld.Clip("c", 1f, 44100, 0.5f), 1f, true, 0f, VoiceKind.Main);
        Render(m, 100);
        m.Stop(h);
        // The handle reports None at once, although the voice is still fading in the output.
        Assert.Equal(VoiceStatus.None, m.GetStatus(h));
        // 441 samples are 10 ms at this rate. The fade must begin near the clip's 0.5, never rise,
        // and reach zero within that time.
        var tail = Render(m, 441);
        Assert.True(tail[0] > 0.4f);
        Assert.Equal(0f, tail[^1]);
        Assert.True(tail.Zip(tail.Skip(1)).All(p => p.First >= p.Second));
    }

    [Fact]
    public void Loud_voices_together_stay_within_full_scale()
    {
        var m = new AudioMixer(outputRate: 1000);
        // Six voices at 0.9 would add up to 5.4, so the output has to be limited to 1 and still
        // stay loud.
        for (int i = 0; i < 6; i++) m.Start(AudioWorld.Clip("c", 1f, 1000, 0.9f), 1f, false, 0f, VoiceKind.OneShot);
        Assert.All(Render(m, 100), s => Assert.InRange(s, 0.8f, 1f));
    }

    [Fact]
    public void When_every_voice_is_busy_the_oldest_one_shot_gives_way_not_the_music()
    {
        var m = new AudioMixer(outputRate: 1000, voiceCount: 3);
        int music = m.Start(AudioWorld.Clip("tune"), 1f, true, 0f, VoiceKind.Main);
        int first = m.Start(AudioWorld.Clip("a"), 1f, false, 0f, VoiceKind.OneShot);
        int second = m.Start(AudioWorld.Clip("b"), 1f, false, 0f, VoiceKind.OneShot);
        // The fourth start finds all three voices taken. The music is older than the first
        // one-shot, but its kind protects it.
        int third = m.Start(AudioWorld.Clip("c"), 1f, false, 0f, VoiceKind.OneShot);

        Assert.Equal(VoiceStatus.Playing, m.GetStatus(music));
        Assert.Equal(VoiceStatus.None, m.GetStatus(first));
        Assert.Equal(VoiceStatus.Playing, m.GetStatus(second));
        Assert.Equal(VoiceStatus.Playing, m.GetStatus(third));
    }

    [Fact]
    public void A_dead_handle_is_ignored()
    {
        var m = new AudioMixer(outputRate: 1000);
        int h = m.Start(AudioWorld.Clip("a", 0.01f), 1f, false, 0f, VoiceKind.OneShot);
        // Moves past the end of the 0.01 s clip without rendering, so h is dead before the next
        // voice starts. Calls through h must then leave that voice alone.
        m.Advance(1);
        int reused = m.Start(AudioWorld.Clip("b"), 1f, false, 0f, VoiceKind.OneShot);
        m.Stop(h);
        m.SetVolume(h, 0f);
        Assert.Equal(VoiceStatus.Playing, m.GetStatus(reused));
        Assert.True(m.TryGetVoice(reused, out var v) && v.Volume == 1f);
    }
}
