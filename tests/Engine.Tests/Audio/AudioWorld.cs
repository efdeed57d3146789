// A headless host with the silent backend and helpers to make clips and sources.
using Engine.Audio;
using Engine.Core;
using Engine.Hosting;

namespace Engine.Tests.Audio;

internal sealed class AudioWorld
{
    public readonly EngineHost Host = new(new EngineHostOptions { LogSink = null, RethrowHookExceptions = true });

    public AudioModule Module => AudioModule.Of(Host);
    public SilentAudioBackend Silent => (SilentAudioBackend)Module.Backend;

    /// <summary>A clip of constant level, long enough to tell playing from ended.</summary>
    public static AudioClip Clip(string name, float seconds = 1f, int rate = 1000, float level = 0.5f)
    {
        var data = new float[(int)(seconds * rate)];
        Array.Fill(data, level);
        return new AudioClip(name, data, rate);
    }

    public AudioSource Source(string name = "speaker", AudioClip? clip = null)
    {
        var go = new GameObject(name);
        var s = go.AddComponent<AudioSource>();
        s.playOnAwake = false;
        s.clip = clip;
        return s;
    }

    public void Frames(int n = 1) => Host.RunFrames(n);
}
