// Captions for the announcer: with the setting on, each word it speaks ("ready", "Go", "yeah") is
// written low on the screen as it is heard, for a moment, in the interface language. Shown even with
// the sound switched off, since that is when they are needed most.
namespace Summitstride;

public sealed class Captions : Component
{
    private const float Seconds = 1.2f;

    private static readonly Dictionary<string, string> s_words = new(StringComparer.Ordinal)
    {
        ["ready"] = "rhythm.ready", ["Go"] = "rhythm.go", ["yeah"] = "caption.yeah",
    };

    public GameObject panel = null!;
    public LocalizedText line = null!;

    private SoundManager? _sounds;
    private Action<string>? _onPlayed;
    private float _left;

    protected override void Start()
    {
        _sounds = SoundManager.SoundInhere;
        _onPlayed = Heard;
        if (EngineObject.Exists(_sounds)) _sounds.played += _onPlayed;
    }

    protected override void OnDestroy()
    {
        if (_sounds is not null && _onPlayed is not null) _sounds.played -= _onPlayed;
    }

    private void Heard(string sound)
    {
        if (!s_words.TryGetValue(sound, out var key) || !GameSettings.IsOn(GameSettings.Captions)) return;
        line.key = key;
        panel.SetActive(true);
        _left = Seconds;
    }

    protected override void Update()
    {
        if (_left <= 0f) return;
        _left -= Time.unscaledDeltaTime;
        if (_left <= 0f) panel.SetActive(false);
    }
}
