// Attack-decay-sustain-release loudness of a note, in seconds. The decay and release fall on a curve
// (fast at first), which sounds more natural than a straight line. An envelope without sustain is a
// struck sound (bell, drum, pluck): it rings out over its decay however short the note is held.
namespace Engine.Audio.Synth;

public readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>Soft start, full while held, short release: organs and leads.</summary>
    public static Envelope Held => new(0.005f, 0.05f, 0.8f, 0.05f);

    /// <summary>Instant hit that dies away over <paramref name="decay"/> seconds, whatever the held time: plucks, bells, clicks.</summary>
    public static Envelope Pluck(float decay) => new(0.002f, decay, 0f, 0.02f);

    /// <summary>Level from 0 to 1 at <paramref name="t"/> seconds for a note held <paramref name="held"/> seconds.</summary>
    public float At(float t, float held)
    {
        if (t < 0f) return 0f;
        if (Sustain <= 0f) return t < Attack + Decay ? Holding(t) : 0f;
        if (t < held) return Holding(t);
        if (Release <= 0f) return 0f;
        float r = (t - held) / Release;
        if (r >= 1f) return 0f;
        float k = 1f - r;
        return Holding(held) * k * k;
    }

    /// <summary>When the note has fallen silent.</summary>
    public float End(float held) => Sustain <= 0f ? Attack + Decay : held + Math.Max(0f, Release);

    private float Holding(float t)
    {
        if (t < Attack) return t / Attack;
        float d = Decay <= 0f ? 1f : Math.Min(1f, (t - Attack) / Decay);
        float k = 1f - d;
        return Sustain + (1f - Sustain) * k * k;
    }
}
