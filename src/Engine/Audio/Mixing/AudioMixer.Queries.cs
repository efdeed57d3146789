// Reading voices back: status, position and snapshots for inspection.
namespace Engine.Audio.Mixing;

public sealed partial class AudioMixer
{
    public VoiceStatus GetStatus(int handle)
    {
        int s = SlotOf(handle);
        if (s < 0) return VoiceStatus.None;
        return _voices[s].Paused ? VoiceStatus.Paused : VoiceStatus.Playing;
    }

    public float GetTime(int handle)
    {
        int s = SlotOf(handle);
        return s < 0 ? 0f : (float)(_voices[s].Position / _voices[s].Clip!.frequency);
    }

    /// <summary>The live voice in a slot (0 to Capacity - 1), for walking over all voices.</summary>
    public bool TryGetSlot(int slot, out VoiceInfo info)
    {
        info = default;
        if ((uint)slot >= (uint)_voices.Length) return false;
        ref var v = ref _voices[slot];
        if (!v.Active || v.Releasing) return false;
        info = new VoiceInfo((v.Generation << SlotBits) | slot, v.Clip!, v.Volume, v.Loop, v.Paused, v.Kind,
            (float)(v.Position / v.Clip!.frequency));
        return true;
    }

    /// <summary>The live voice behind a handle; false for a dead handle.</summary>
    public bool TryGetVoice(int handle, out VoiceInfo info)
    {
        info = default;
        int s = SlotOf(handle);
        return s >= 0 && TryGetSlot(s, out info);
    }
}
