// The music and sound switches of the settings panel. Each button's child 0 is its "on" picture
// (with an animator reading "voice"), child 1 its "off" picture. 0 is on, 1 is off; any other
// value is left alone, though a press still saves.
namespace Summitstride;

public class Setting : Component
{
    public GameData _gameData = null!;
    public Transform musicButton = null!;
    public Transform soundButton = null!;

    protected override void Start()
    {
        _gameData = GameManager.instence.gameData;
        ShowState(musicButton, _gameData.music, 1);
        ShowState(soundButton, _gameData.sound, 2);
    }

    private static void ShowState(Transform button, int value, int voice)
    {
        if (value == 1) ShowPicture(button, on: false, voice);
        else if (value == 0) ShowPicture(button, on: true, voice);
    }

    private static void ShowPicture(Transform button, bool on, int voice)
    {
        var onPicture = button.GetChild(0).gameObject;
        onPicture.SetActive(on);
        button.GetChild(1).gameObject.SetActive(!on);
        if (on) onPicture.GetComponent<Animator>()!.SetInteger("voice", voice);
    }

    public void ChangeMusicPicture()
    {
        SoundManager.SoundInhere.PlaySound("point");
        var music = BGMManager.bgmManager._audioSource;
        if (_gameData.music == 1)
        {
            ShowPicture(musicButton, on: true, 1);
            _gameData.music = 0;
            music.volume = BGMManager.MusicVolume;
            music.loop = true;
            // Resume where it was paused; a tune that was never started (music off at scene start) starts now.
            music.UnPause();
            if (!music.isPlaying) music.Play();
        }
        else if (_gameData.music == 0)
        {
            ShowPicture(musicButton, on: false, 1);
            _gameData.music = 1;
            music.Pause();
        }
        GameManager.instence.SaveData();
    }

    public void ChangeSoundPicture()
    {
        // Switching off cuts this very click short.
        SoundManager.SoundInhere.PlaySound("point");
        var effects = SoundManager.SoundInhere._audioSource;
        if (_gameData.sound == 1)
        {
            ShowPicture(soundButton, on: true, 2);
            effects.Play();
            _gameData.sound = 0;
        }
        else if (_gameData.sound == 0)
        {
            ShowPicture(soundButton, on: false, 2);
            effects.Stop();
            _gameData.sound = 1;
        }
        GameManager.instence.SaveData();
    }
}
