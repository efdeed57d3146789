// The music player and the sound player, each on an object with its own audio source.
namespace Summitstride.Scenes;

internal static class AudioBuilder
{
    public static void Build()
    {
        var music = World.Node("BGM", null);
        var source = music.AddComponent<AudioSource>();
        source.loop = true;
        source.playOnAwake = false;
        var bgm = music.AddComponent<BGMManager>();
        var tune = music.Host.Resources.Load<AudioClip>(Summitstride.Audio.GameSounds.BackgroundTunePath);
        bgm.audioClips = tune is null ? [] : [tune];

        var sound = World.Node("Sound", null);
        var effects = sound.AddComponent<AudioSource>();
        effects.playOnAwake = false;
        sound.AddComponent<SoundManager>();
    }
}
