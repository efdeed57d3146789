// The sound player: short effects by name, loaded from "Sound/" + name and played as one-shots
// over one effects source. A live player keeps the slot; a reload's new player takes it.
namespace Summitstride;

public class SoundManager : Component
{
    public static SoundManager SoundInhere = null!;
    public GameData _gameData = null!;
    internal AudioSource _audioSource = null!;

    protected override void Awake()
    {
        if (!SingleInstance.HoldsLive(SoundInhere, this)) SoundInhere = this;
        _audioSource = GetComponent<AudioSource>()!;
    }

    protected override void Start()
    {
        _gameData = GameManager.instence.gameData;
        AudioManager();
    }

    /// <summary>Raised with an effect's name each time one is asked for (captions listen).</summary>
    public event Action<string>? played;

    public void PlaySound(string name)
    {
        played?.Invoke(name);
        // With the sound switch off no effect is heard at all, not only the ones already playing.
        if (_gameData is not null && _gameData.sound == 1) return;
        var clip = Host.Resources.Load<AudioClip>(ClipPath(name));
        if (clip is null) return;
        _audioSource.PlayOneShot(clip);
    }

    // The few effect names, each joined to its folder once rather than at every play.
    private static readonly Dictionary<string, string> s_paths = new(StringComparer.Ordinal);

    private static string ClipPath(string name)
    {
        if (!s_paths.TryGetValue(name, out var path)) s_paths[name] = path = "Sound/" + name;
        return path;
    }

    public void StopSound() => _audioSource.Stop();

    public void AudioManager()
    {
        if (_gameData.sound == 1)
        {
            _audioSource.Stop();
        }
        else if (_gameData.sound == 0)
        {
            _audioSource.volume = 1f;
            _audioSource.loop = false;
            _audioSource.Play();
        }
    }
}
