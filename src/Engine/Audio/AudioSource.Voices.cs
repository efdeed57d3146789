// AudioSource's bookkeeping: its voices on the backend, its lifecycle, and moving between backends.
using Engine.Core;

namespace Engine.Audio;

public sealed partial class AudioSource
{
    /// <summary>
    /// Looked up on first need. While _module is null no voice was ever started, so the volume,
    /// pause and stop paths return early without creating the module.
    /// </summary>
    private AudioModule Module => _module ??= AudioModule.Of(Host);
    private IAudioBackend Backend => Module.Backend;

    /// <summary>
    /// Volume 0.5 with a one-shot scale of 0.8 gives 0.4; the main clip passes 1.
    /// </summary>
    private float Effective(float scale) => _mute ? 0f : _volume * scale;

    private void ApplyVolumes()
    {
        if (_module is null) return;
        if (_main != 0) Backend.SetVolume(_main, Effective(1f));
        for (int i = 0; i < MaxOneShots; i++)
            if (_oneShots[i] != 0) Backend.SetVolume(_oneShots[i], Effective(_oneShotScales[i]));
    }

    private void SetPaused(bool paused)
    {
        if (_module is null) return;
        // Only voices in the opposite state are switched, so ended ones are left alone.
        var from = paused ? VoiceStatus.Playing : VoiceStatus.Paused;
        if (_main != 0 && Backend.GetStatus(_main) == from) Backend.SetPaused(_main, paused);
        for (int i = 0; i < MaxOneShots; i++)
            if (_oneShots[i] != 0 && Backend.GetStatus(_oneShots[i]) == from) Backend.SetPaused(_oneShots[i], paused);
    }

    /// <summary>
    /// Searches round the ring from _nextOneShot. An ended voice keeps its nonzero id here, so its
    /// status is asked too.
    /// </summary>
    private int FreeOneShotSlot()
    {
        for (int i = 0; i < MaxOneShots; i++)
        {
            int k = (_nextOneShot + i) % MaxOneShots;
            if (_oneShots[k] == 0 || Backend.GetStatus(_oneShots[k]) == VoiceStatus.None)
            {
                _nextOneShot = (k + 1) % MaxOneShots;
                return k;
            }
        }
        // All slots are busy. After 16 starts in a row _nextOneShot is back at 0, the oldest,
        // which PlayOneShot then stops and replaces.
        int oldest = _nextOneShot;
        _nextOneShot = (oldest + 1) % MaxOneShots;
        return oldest;
    }

    /// <summary>The module switched output: carry the clip over at its place, drop one-shots in flight.</summary>
    internal void MoveToBackend(IAudioBackend from, IAudioBackend to)
    {
        if (_main != 0 && _clip is not null)
        {
            // Status and time must be read while the old backend is still open; the module shuts
            // it down after every source has moved.
            var status = from.GetStatus(_main);
            float t = from.GetTime(_main);
            _main = 0;
            if (status != VoiceStatus.None)
            {
                _main = to.Start(_clip, Effective(1f), _loop, t, VoiceKind.Main);
                if (status == VoiceStatus.Paused) to.SetPaused(_main, true);
            }
        }
        // These ids belong to the old backend and would mean nothing, or another voice, on the new
        // one.
        Array.Clear(_oneShots);
    }

    protected internal override void OnEnable()
    {
        if (playOnAwake && _clip is not null) Play();
    }

    protected internal override void OnDisable()
    {
        Stop();
        _module?.Remove(this);
    }

    protected internal override void OnCloned(Component source)
    {
        _main = 0;
        // New arrays, not cleared ones, so the clone can never wipe or overwrite the ids of its
        // source.
        _oneShots = new int[MaxOneShots];
        _oneShotScales = new float[MaxOneShots];
        _nextOneShot = 0;
        _module = null;
    }
}
