// A snapshot of one live voice, for inspection (tests, the silent backend's queries).
namespace Engine.Audio.Mixing;

public readonly record struct VoiceInfo(int Handle, AudioClip Clip, float Volume, bool Loop, bool Paused, VoiceKind Kind, float Time)
{
    public string ClipName => Clip.name;
}
