// A playing voice on an object: one looping or single clip plus fire-and-forget one-shots. Without
// a sound card it keeps its state (what is playing, at what volume), so headless runs and tests can
// read what would be heard.
using Engine.Core;

namespace Engine.Audio;

public sealed class AudioSource : Component
{
    private readonly List<AudioClip> _oneShots = new(8);

    public AudioClip? clip;
    public float volume = 1f;
    public bool loop;
    public bool mute;

    public bool isPlaying { get; private set; }
    public bool isPaused { get; private set; }

    /// <summary>Every clip started with PlayOneShot, in order (cleared by <see cref="Stop"/>).</summary>
    public IReadOnlyList<AudioClip> OneShots => _oneShots;

    public void Play() { isPlaying = clip is not null; isPaused = false; }
    public void Pause() { if (isPlaying) { isPlaying = false; isPaused = true; } }
    public void UnPause() { if (isPaused) { isPlaying = true; isPaused = false; } }

    public void Stop()
    {
        isPlaying = false;
        isPaused = false;
        _oneShots.Clear();
    }

    public void PlayOneShot(AudioClip one) => _oneShots.Add(one);
}
