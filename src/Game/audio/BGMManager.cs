// The music player: loops the background tune at 0.3 while the music switch is on.
// The most recently created player always takes the slot.
namespace Summitstride;

public class BGMManager : Component
{
    public static BGMManager bgmManager = null!;
    public GameData _gameData = null!;
    public AudioClip[] audioClips = [];
    internal AudioSource _audioSource = null!;

    internal const float MusicVolume = 0.3f;

    protected override void Awake()
    {
        bgmManager = this;
        _audioSource = GetComponent<AudioSource>()!;
    }

    protected override void Start()
    {
        _gameData = GameManager.instence.gameData;
        AudioManagement(audioClips[0]);
    }

    public void AudioManagement(AudioClip clip)
    {
        _audioSource = GetComponent<AudioSource>()!;
        _audioSource.clip = clip;
        AudioManager();
    }

    /// <summary>Applies the music switch; also how the music comes back after an advertisement.</summary>
    public void AudioManager()
    {
        if (_gameData.music == 1)
        {
            // Silenced, not stopped, so switching back on resumes the same tune.
            _audioSource.volume = 0f;
        }
        else if (_gameData.music == 0)
        {
            _audioSource.Play();
            _audioSource.loop = true;
            _audioSource.volume = MusicVolume;
        }
    }

    public void BgmStop() => _audioSource.volume = 0f;
}
