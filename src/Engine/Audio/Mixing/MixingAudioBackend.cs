// The part every backend shares: voices kept by an AudioMixer behind one lock. Subclasses decide where
// the mixed samples go (nowhere, or a sound device whose thread pulls them through RenderLocked).
// Voices started during a frame join the output in the frame's audio phase (Update).
namespace Engine.Audio.Mixing;

public abstract class MixingAudioBackend : IAudioBackend
{
    private readonly Lock _gate = new();

    protected MixingAudioBackend(int outputRate = 44100, int voiceCount = AudioMixer.DefaultVoiceCount)
        => Mixer = new AudioMixer(outputRate, voiceCount) { HoldNewVoices = true };

    /// <summary>Touch only while holding <see cref="Gate"/> when a render thread is running.</summary>
    protected AudioMixer Mixer { get; }
    protected Lock Gate => _gate;

    public abstract string Name { get; }
    public abstract bool Init();

    public virtual void Shutdown() { lock (_gate) Mixer.Clear(); }

    public virtual int Start(AudioClip clip, float volume, bool loop, float startTime, VoiceKind kind)
    {
        lock (_gate) return Mixer.Start(clip, volume, loop, startTime, kind);
    }

    public virtual void Stop(int voice) { lock (_gate) Mixer.Stop(voice); }
    public virtual void SetPaused(int voice, bool paused) { lock (_gate) Mixer.SetPaused(voice, paused); }
    public virtual void SetVolume(int voice, float volume) { lock (_gate) Mixer.SetVolume(voice, volume); }
    public void SetLoop(int voice, bool loop) { lock (_gate) Mixer.SetLoop(voice, loop); }
    public void Seek(int voice, float seconds) { lock (_gate) Mixer.Seek(voice, seconds); }
    public VoiceStatus GetStatus(int voice) { lock (_gate) return Mixer.GetStatus(voice); }
    public float GetTime(int voice) { lock (_gate) return Mixer.GetTime(voice); }

    public bool Paused
    {
        get { lock (_gate) return Mixer.Paused; }
        set { lock (_gate) Mixer.Paused = value; }
    }

    public float MasterVolume
    {
        get { lock (_gate) return Mixer.MasterVolume; }
        set { lock (_gate) Mixer.MasterVolume = Math.Clamp(value, 0f, 1f); }
    }

    /// <summary>
    /// Once a frame, in the audio phase (after Update and routines): the sounds started since join the
    /// output, each as the game left it (a volume set right after Play holds from the first sample).
    /// </summary>
    public virtual void Update(float unscaledDeltaTime) { lock (_gate) Mixer.CommitStarts(); }

    /// <summary>Mixes the next block of output; safe to call from a device thread.</summary>
    protected void RenderLocked(Span<float> output)
    {
        lock (_gate) Mixer.Render(output);
    }
}
