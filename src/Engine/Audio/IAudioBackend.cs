// What an audio source needs from a sound output: voices that play a clip, addressed by handle.
// A handle is a non-zero int; once its voice has ended or was stopped the handle is dead and every
// call with it is ignored (status None), so sources never have to track endings themselves.
// Implementations: SilentAudioBackend (headless, keeps state for tests) and the desktop backend.
// All calls come from the engine's main thread.
namespace Engine.Audio;

public interface IAudioBackend
{
    string Name { get; }

    /// <summary>Opens the output. False when no output could be opened; the backend is then unusable.</summary>
    bool Init();

    /// <summary>Stops every voice and closes the output. Safe to call twice.</summary>
    void Shutdown();

    /// <summary>Starts a voice at <paramref name="startTime"/> seconds into the clip; 0 when it could not start.</summary>
    int Start(AudioClip clip, float volume, bool loop, float startTime, VoiceKind kind);

    void Stop(int voice);
    void SetPaused(int voice, bool paused);
    void SetVolume(int voice, float volume);
    void SetLoop(int voice, bool loop);
    void Seek(int voice, float seconds);
    VoiceStatus GetStatus(int voice);

    /// <summary>Seconds into the clip; 0 for a dead handle.</summary>
    float GetTime(int voice);

    /// <summary>Holds every voice where it is (the window lost focus); voices keep their state.</summary>
    bool Paused { get; set; }

    float MasterVolume { get; set; }

    /// <summary>Once per frame with the real time that passed.</summary>
    void Update(float unscaledDeltaTime);
}

public enum VoiceStatus { None, Playing, Paused }

/// <summary>What a voice is for: a source's own clip, or an overlapping one-shot.</summary>
public enum VoiceKind { Main, OneShot }
