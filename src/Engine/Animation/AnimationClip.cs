// A procedural animation: a length, whether it loops, and a sampler that poses the object at a time.
// Samplers run every frame for every animator in that state, so they must not allocate: pose limbs
// with Pose's methods and plain math, nothing else.
namespace Engine.Animation;

/// <param name="time">Seconds into the clip, already wrapped (looping) or clamped to [0, length].</param>
public delegate void PoseSampler(Pose pose, float time);

public sealed class AnimationClip
{
    private readonly PoseSampler _sampler;

    public AnimationClip(string name, float length, bool loop, PoseSampler sampler)
    {
        ArgumentNullException.ThrowIfNull(sampler);
        ArgumentOutOfRangeException.ThrowIfLessThanOrEqual(length, 0f);
        this.name = name ?? "";
        this.length = length;
        this.loop = loop;
        _sampler = sampler;
    }

    public string name { get; }
    public float length { get; }
    public bool loop { get; }

    /// <summary>Poses at <paramref name="time"/> seconds from the clip's start (any value; wrapped or clamped here).</summary>
    public void Sample(Pose pose, float time)
    {
        float t = loop ? time % length : Math.Clamp(time, 0f, length);
        if (t < 0f) t += length;
        _sampler(pose, t);
    }

    public override string ToString() => $"AnimationClip({name}, {length} s{(loop ? ", loop" : "")})";
}
