// A sound emitter on a game object: its own clip (Play, Pause, UnPause, Stop) plus any number of
// overlapping one-shots (PlayOneShot) that share its volume and mute and that Stop cuts off.
// Rules worth knowing:
//  - Play restarts the clip from the start, also when it is already playing; with no clip it does nothing.
//  - UnPause resumes only what Pause held; it does not start a source that was never played.
//  - volume 0 (or mute) keeps everything running silently: isPlaying stays true and time moves on.
//  - isPlaying is true while the clip or any one-shot sounds (paused voices do not count).
//  - Disabling the component or its object stops it (and a disabled source plays nothing); enabling
//    plays the clip again when playOnAwake is set.
using Engine.Core;

namespace Engine.Audio;

public sealed partial class AudioSource : Component
{
    /// <summary>One-shots that can overlap on one source; a further one replaces the oldest.</summary>
    public const int MaxOneShots = 16;

    private AudioClip? _clip;
    private float _volume = 1f;
    private bool _loop, _mute;
    private int _main;
    private int[] _oneShots = new int[MaxOneShots];
    private float[] _oneShotScales = new float[MaxOneShots];
    private int _nextOneShot;
    private AudioModule? _module;

    /// <summary>Plays the clip when the component is enabled (on by default).</summary>
    public bool playOnAwake { get; set; } = true;

    /// <summary>Setting another clip stops the one that is playing.</summary>
    public AudioClip? clip
    {
        get => _clip;
        set
        {
            if (ReferenceEquals(_clip, value)) return;
            if (_main != 0) { Backend.Stop(_main); _main = 0; }
            _clip = value;
        }
    }

    /// <summary>0 to 1; applies at once to the clip and to one-shots that are sounding.</summary>
    public float volume
    {
        get => _volume;
        set { _volume = Math.Clamp(value, 0f, 1f); ApplyVolumes(); }
    }

    public bool mute
    {
        get => _mute;
        set { _mute = value; ApplyVolumes(); }
    }

    public bool loop
    {
        get => _loop;
        set { _loop = value; if (_main != 0) Backend.SetLoop(_main, value); }
    }

    public bool isPlaying
    {
        get
        {
            if (_main != 0 && Backend.GetStatus(_main) == VoiceStatus.Playing) return true;
            for (int i = 0; i < MaxOneShots; i++)
                if (_oneShots[i] != 0 && Backend.GetStatus(_oneShots[i]) == VoiceStatus.Playing) return true;
            return false;
        }
    }

    /// <summary>Seconds into the clip. Setting it while the clip plays jumps there.</summary>
    public float time
    {
        get => _main != 0 ? Backend.GetTime(_main) : 0f;
        set { if (_main != 0) Backend.Seek(_main, Math.Max(0f, value)); }
    }

    /// <summary>Plays the clip from the start. Nothing happens without a clip or on a disabled source.</summary>
    public void Play()
    {
        if (_clip is null || !isActiveAndEnabled) return;
        if (_main != 0) Backend.Stop(_main);
        _main = Backend.Start(_clip, Effective(1f), _loop, 0f, VoiceKind.Main);
        Module.Add(this);
    }

    /// <summary>Plays <paramref name="clip"/> once over this source, on top of whatever it is playing. Null plays nothing; so does a disabled source.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip is null || !isActiveAndEnabled) return;
        int slot = FreeOneShotSlot();
        if (_oneShots[slot] != 0) Backend.Stop(_oneShots[slot]);
        float scale = Math.Max(0f, volumeScale);
        _oneShots[slot] = Backend.Start(clip, Effective(scale), false, 0f, VoiceKind.OneShot);
        _oneShotScales[slot] = scale;
        Module.Add(this);
    }

    /// <summary>Stops the clip and cuts off every one-shot of this source.</summary>
    public void Stop()
    {
        if (_module is null) return;
        if (_main != 0) { Backend.Stop(_main); _main = 0; }
        for (int i = 0; i < MaxOneShots; i++)
            if (_oneShots[i] != 0) { Backend.Stop(_oneShots[i]); _oneShots[i] = 0; }
    }

    /// <summary>Holds the clip and every one-shot where they are.</summary>
    public void Pause() => SetPaused(true);

    /// <summary>Resumes what Pause held.</summary>
    public void UnPause() => SetPaused(false);
}
