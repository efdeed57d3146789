// What an ad does to the game's sound: effects stop and the music is silenced while it plays, and the
// music switch is applied again after. Players of a scene that is being replaced are left alone;
// the next scene's players start from the stored settings anyway.
namespace Summitstride;

internal static class AdAudio
{
    public static void Silence()
    {
        if (EngineObject.Exists(SoundManager.SoundInhere)) SoundManager.SoundInhere.StopSound();
        if (EngineObject.Exists(BGMManager.bgmManager)) BGMManager.bgmManager.BgmStop();
    }

    public static void RestoreMusic()
    {
        var music = BGMManager.bgmManager;
        if (EngineObject.Exists(music) && music._gameData is not null) music.AudioManager();
    }
}
