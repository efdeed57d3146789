// A fixed pool of voices mixed to one mono float output. Shared by every backend, so the silent
// backend keeps exactly the state the speaker would have: which clips sound, how loud, paused or not,
// and when a clip runs out. Not thread-safe: a backend that renders on an audio thread locks around it.
// Allocates nothing after construction.
namespace Engine.Audio.Mixing;

public sealed partial class AudioMixer
{
    public const int DefaultVoiceCount = 48;
    private const int SlotBits = 8;
    private const int SlotMask = (1 << SlotBits) - 1;

    private readonly MixerVoice[] _voices;
    private long _startCounter;

    public AudioMixer(int outputRate = 44100, int voiceCount = DefaultVoiceCount)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(outputRate, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(voiceCount, SlotMask + 1);
        OutputRate = outputRate;
        _voices = new MixerVoice[voiceCount];
        RampStep = 1f / Math.Max(1, outputRate / 200); // about 5 ms from silence to full
    }

    public int OutputRate { get; }
    public int Capacity => _voices.Length;

    /// <summary>While true the output is silent and no voice moves on.</summary>
    public bool Paused { get; set; }

    public float MasterVolume { get; set; } = 1f;

    /// <summary>
    /// When true a new voice stays silent until <see cref="CommitStarts"/>, and whatever is set on it
    /// before then (volume, pause, stop) holds from its first sample. A game starts a sound and then
    /// sets it up in the same frame (play, then volume); a render thread that came in between would
    /// otherwise play its first milliseconds at the wrong level.
    /// </summary>
    public bool HoldNewVoices { get; set; }

    /// <summary>Called when a voice reaches the end of a clip that does not loop (not when stopped). May run on the render thread.</summary>
    public Action<int, AudioClip, VoiceKind>? VoiceEnded { get; set; }

    private float RampStep { get; }

    /// <summary>Starts a voice; when every slot is busy the oldest one-shot (else the oldest voice) gives way.</summary>
    public int Start(AudioClip clip, float volume, bool loop, float startTime, VoiceKind kind)
    {
        ArgumentNullException.ThrowIfNull(clip);
        int slot = FreeSlot();
        if (slot < 0) slot = OldestSlot();
        if (slot < 0 || clip.samples == 0) return 0;
        ref var v = ref _voices[slot];
        int gen = v.Generation + 1;
        if (gen > (int.MaxValue >> SlotBits)) gen = 1;
        v = new MixerVoice
        {
            Clip = clip,
            Position = Math.Clamp(startTime, 0f, clip.length) * clip.frequency,
            Volume = Math.Max(0f, volume),
            Gain = Math.Max(0f, volume),
            Loop = loop,
            Active = true,
            Generation = gen,
            Kind = kind,
            StartOrder = ++_startCounter,
            Pending = HoldNewVoices,
        };
        return (gen << SlotBits) | slot;
    }

    /// <summary>Lets the voices started since the last call into the output.</summary>
    public void CommitStarts()
    {
        for (int i = 0; i < _voices.Length; i++) _voices[i].Pending = false;
    }

    public void Stop(int handle)
    {
        int s = SlotOf(handle);
        if (s < 0) return;
        _voices[s].Releasing = true;
        if (_voices[s].Pending) End(s); // never heard: nothing to fade
    }

    public void SetPaused(int handle, bool paused)
    {
        int s = SlotOf(handle);
        if (s < 0) return;
        _voices[s].Paused = paused;
        if (_voices[s].Pending) _voices[s].Gain = paused ? 0f : _voices[s].Volume;
    }

    public void SetVolume(int handle, float volume)
    {
        int s = SlotOf(handle);
        if (s < 0) return;
        ref var v = ref _voices[s];
        v.Volume = Math.Max(0f, volume);
        if (v.Pending && !v.Paused) v.Gain = v.Volume; // no ramp from a level it never sounded at
    }
    public void SetLoop(int handle, bool loop) { int s = SlotOf(handle); if (s >= 0) _voices[s].Loop = loop; }

    public void Seek(int handle, float seconds)
    {
        int s = SlotOf(handle);
        if (s < 0) return;
        ref var v = ref _voices[s];
        v.Position = Math.Clamp(seconds, 0f, v.Clip!.length) * v.Clip.frequency;
    }

    /// <summary>Stops everything at once, without fading.</summary>
    public void Clear()
    {
        for (int i = 0; i < _voices.Length; i++) { _voices[i].Active = false; _voices[i].Clip = null; }
    }

    private int SlotOf(int handle)
    {
        if (handle <= 0) return -1;
        int slot = handle & SlotMask;
        if (slot >= _voices.Length) return -1;
        ref var v = ref _voices[slot];
        return v.Active && !v.Releasing && v.Generation == handle >> SlotBits ? slot : -1;
    }

    private int FreeSlot()
    {
        for (int i = 0; i < _voices.Length; i++) if (!_voices[i].Active) return i;
        return -1;
    }

    private int OldestSlot()
    {
        int best = -1;
        bool bestIsOneShot = false;
        for (int i = 0; i < _voices.Length; i++)
        {
            ref var v = ref _voices[i];
            bool oneShot = v.Kind == VoiceKind.OneShot || v.Releasing;
            if (best < 0 || (oneShot && !bestIsOneShot) || (oneShot == bestIsOneShot && v.StartOrder < _voices[best].StartOrder))
            { best = i; bestIsOneShot = oneShot; }
        }
        return best;
    }

    private void End(int slot)
    {
        ref var v = ref _voices[slot];
        var clip = v.Clip!;
        bool natural = !v.Releasing;
        int handle = (v.Generation << SlotBits) | slot;
        v.Active = false;
        v.Clip = null;
        if (natural) VoiceEnded?.Invoke(handle, clip, v.Kind);
    }
}
