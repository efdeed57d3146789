// One playing clip inside the mixer. Plain data; the mixer owns every rule about it.
namespace Engine.Audio.Mixing;

internal struct MixerVoice
{
    public AudioClip? Clip;
    /// <summary>Read position in clip samples (fractional when the clip's rate differs from the output's).</summary>
    public double Position;
    /// <summary>Level the voice should sound at.</summary>
    public float Volume;
    /// <summary>Level it sounds at now: ramps towards Volume (or to 0 when paused or stopping) to avoid clicks.</summary>
    public float Gain;
    public bool Loop, Paused, Active, Releasing;
    /// <summary>Started but not yet let into the output: settings made meanwhile apply from its first sample.</summary>
    public bool Pending;
    public int Generation;
    public VoiceKind Kind;
    public long StartOrder;
}
