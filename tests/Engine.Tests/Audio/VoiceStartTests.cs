// A sound started and set up in the same frame (play, then volume or pause) is heard as it was set up,
// from its first sample, even when the device asks for samples in the middle of the frame.
using Engine.Audio;
using Engine.Audio.Mixing;

namespace Engine.Tests.Audio;

public class VoiceStartTests
{
    // A speaker whose device thread the test plays: it pulls samples whenever the test says.
    private sealed class PulledSpeaker : MixingAudioBackend
    {
        public override string Name => "pulled";
        public override bool Init() => true;

        public float[] Pull(int samples)
        {
            var output = new float[samples];
            RenderLocked(output);
            return output;
        }
    }

    [Theory]
    [InlineData("volume", 0.3f)]
    [InlineData("pause", 0f)]
    [InlineData("stop", 0f)]
    public void A_voice_sounds_as_it_was_set_up_in_its_first_frame(string setUp, float level)
    {
        var world = new AudioWorld();
        var speaker = new PulledSpeaker();
        Assert.True(world.Module.UseBackend(speaker));
        var music = world.Source("music", AudioWorld.Clip("tune", 1f, 44100, 1f));

        music.Play(); // the music player starts its source at full volume, then sets its level
        var midFrame = speaker.Pull(128);
        music.loop = true;
        switch (setUp)
        {
            case "volume": music.volume = 0.3f; break;
            case "pause": music.Pause(); break;
            default: music.Stop(); break;
        }
        world.Frames(1);
        var next = speaker.Pull(2048);

        Assert.All(midFrame, s => Assert.Equal(0f, s));
        Assert.All(next, s => Assert.Equal(level, s, 5));
    }
}
