// The music and sound players of the small scene.
using Engine.Audio;

namespace Summitstride.Tests.Support;

public sealed partial class MiniLevelScene
{
    /// <summary>
    /// Both stay null until BuildAudio has run.
    /// </summary>
    public AudioSource Music = null!, Effects = null!;

    private void BuildAudio()
    {
        var bgm = new GameObject("BGM");
        Music = bgm.AddComponent<AudioSource>();
        // The clip list is filled in before the component is attached, so whatever runs on
        // attachment already finds the tune.
        var player = new BGMManager { audioClips = [TestClips.Tune] };
        bgm.AddComponent(player);

        var sound = new GameObject("Sound");
        Effects = sound.AddComponent<AudioSource>();
        sound.AddComponent<SoundManager>();
    }
}
