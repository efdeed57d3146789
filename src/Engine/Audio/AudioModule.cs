// The host's audio: which backend sounds, the focus pause and the master volume. Created on first use
// with the silent backend, so headless hosts and tests need no set-up; the desktop window plugs in the
// device backend with UseBackend when it opens and calls Shutdown when it closes.
// Runs late in the frame (after tweens and animators) to let the backend move its clock on.
using Engine.Hosting;

namespace Engine.Audio;

public sealed class AudioModule : IUpdatePhase
{
    private readonly EngineHost _host;
    private readonly List<AudioSource> _sources = new(32);
    private IAudioBackend _backend = new SilentAudioBackend();
    private bool _paused, _gamePaused;
    private float _masterVolume = 1f;

    private AudioModule(EngineHost host) => _host = host;

    public static AudioModule Of(EngineHost host) => host.GetOrCreate(static h => new AudioModule(h));

    public int Order => 200;

    public IAudioBackend Backend => _backend;

    /// <summary>
    /// Global pause: every voice holds where it is (sources keep reporting isPlaying), new ones start held.
    /// Set it when the window loses focus and clear it when focus comes back.
    /// </summary>
    public bool Paused
    {
        get => _paused;
        set { _paused = value; _backend.Paused = Held; }
    }

    /// <summary>
    /// The game's own pause (a pause key), apart from the focus pause: voices sound only while neither
    /// holds them, so getting the focus back does not unpause a game the player paused.
    /// </summary>
    public bool GamePaused
    {
        get => _gamePaused;
        set { _gamePaused = value; _backend.Paused = Held; }
    }

    private bool Held => _paused || _gamePaused;

    public float MasterVolume
    {
        get => _masterVolume;
        set { _masterVolume = Math.Clamp(value, 0f, 1f); _backend.MasterVolume = _masterVolume; }
    }

    /// <summary>
    /// Opens <paramref name="backend"/> and makes it the output. Sources that are playing move over (their
    /// clips go on from where they were; one-shots in flight are dropped). When the backend cannot open
    /// a device it is not used, the current one stays, and the result is false.
    /// </summary>
    public bool UseBackend(IAudioBackend backend)
    {
        ArgumentNullException.ThrowIfNull(backend);
        if (ReferenceEquals(backend, _backend)) return true;
        if (!backend.Init())
        {
            _host.Diagnostics.Warn($"audio backend '{backend.Name}' did not open; staying on '{_backend.Name}'");
            return false;
        }
        Switch(backend);
        return true;
    }

    /// <summary>Closes the current backend and goes back to a silent one (the window is closing).</summary>
    public void Shutdown()
    {
        if (_backend is SilentAudioBackend) return;
        Switch(new SilentAudioBackend());
    }

    private void Switch(IAudioBackend next)
    {
        var previous = _backend;
        next.Paused = Held;
        next.MasterVolume = _masterVolume;
        _backend = next;
        foreach (var s in _sources) s.MoveToBackend(previous, next);
        previous.Shutdown();
    }

    void IUpdatePhase.Update(float dt, float unscaledDt) => _backend.Update(unscaledDt);

    internal void Add(AudioSource s) { if (!_sources.Contains(s)) _sources.Add(s); }
    internal void Remove(AudioSource s) => _sources.Remove(s);
}
