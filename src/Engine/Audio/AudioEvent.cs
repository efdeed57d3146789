// One entry of the silent backend's log: what happened to which clip, and when (backend time in seconds).
namespace Engine.Audio;

public enum AudioEventKind { Started, Stopped, Paused, Resumed, Ended }

public readonly record struct AudioEvent(AudioEventKind Kind, string ClipName, VoiceKind Voice, float Volume, double Time);
