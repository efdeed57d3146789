// The headless backend: no sound device, the same voices as the speaker would have. Time moves on with
// each frame, so a one-shot stops sounding when its clip has run out; tests read what is sounding now
// (Sounding, Find, CountSounding) and what happened (History, the most recent events).
using Engine.Audio.Mixing;

namespace Engine.Audio;

public sealed class SilentAudioBackend : MixingAudioBackend
{
    private const int HistoryLimit = 4096;
    private readonly List<AudioEvent> _history = new(HistoryLimit);
    private double _clock;

    public SilentAudioBackend() => Mixer.VoiceEnded = OnVoiceEnded;

    public override string Name => "silent";
    public override bool Init() => true;

    /// <summary>Recent events, oldest first (older ones are dropped once there are a few thousand).</summary>
    public IReadOnlyList<AudioEvent> History => _history;

    public void ClearHistory() => _history.Clear();

    public override int Start(AudioClip clip, float volume, bool loop, float startTime, VoiceKind kind)
    {
        int h = base.Start(clip, volume, loop, startTime, kind);
        if (h != 0) Record(AudioEventKind.Started, clip, kind, volume);
        return h;
    }

    public override void Stop(int voice)
    {
        if (TryGet(voice, out var v)) Record(AudioEventKind.Stopped, v.Clip, v.Kind, v.Volume);
        base.Stop(voice);
    }

    public override void SetPaused(int voice, bool paused)
    {
        if (TryGet(voice, out var v) && v.Paused != paused)
            Record(paused ? AudioEventKind.Paused : AudioEventKind.Resumed, v.Clip, v.Kind, v.Volume);
        base.SetPaused(voice, paused);
    }

    public override void Update(float unscaledDeltaTime)
    {
        if (Paused) return;
        _clock += unscaledDeltaTime;
        Mixer.Advance(unscaledDeltaTime);
    }

    /// <summary>Live voices, paused ones included.</summary>
    public IEnumerable<VoiceInfo> Voices
    {
        get
        {
            for (int i = 0; i < Mixer.Capacity; i++)
                if (Mixer.TryGetSlot(i, out var v)) yield return v;
        }
    }

    /// <summary>Voices that are audible right now: not paused, volume above zero, output not paused.</summary>
    public IEnumerable<VoiceInfo> Sounding => Paused ? [] : Voices.Where(static v => !v.Paused && v.Volume > 0f);

    /// <summary>The first live voice of the named clip, or null.</summary>
    public VoiceInfo? Find(string clipName)
    {
        foreach (var v in Voices) if (v.ClipName == clipName) return v;
        return null;
    }

    public int CountSounding(string? clipName = null)
        => Sounding.Count(v => clipName is null || v.ClipName == clipName);

    private bool TryGet(int handle, out VoiceInfo info) => Mixer.TryGetVoice(handle, out info);

    private void OnVoiceEnded(int handle, AudioClip clip, VoiceKind kind)
        => Record(AudioEventKind.Ended, clip, kind, 0f);

    private void Record(AudioEventKind kind, AudioClip clip, VoiceKind voice, float volume)
    {
        if (_history.Count >= HistoryLimit) _history.RemoveRange(0, HistoryLimit / 2);
        _history.Add(new AudioEvent(kind, clip.name, voice, volume, _clock));
    }
}
