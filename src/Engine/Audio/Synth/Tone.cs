// One synthesised note: a waveform at a pitch (optionally gliding to another), shaped by an envelope,
// with optional vibrato, a second detuned voice for width, and low/high cuts. Build with `with`:
//     new Tone(880, 0.1f) { Wave = Waveform.Triangle, EndFrequency = 1320 }
namespace Engine.Audio.Synth;

public readonly record struct Tone
{
    public Tone(float frequency, float duration)
    {
        Frequency = frequency;
        Duration = duration;
    }

    public float Frequency { get; init; }

    /// <summary>Seconds the note is held; the envelope's release follows.</summary>
    public float Duration { get; init; }

    /// <summary>Pitch the note glides to (0: no glide), in equal steps of pitch.</summary>
    public float EndFrequency { get; init; }

    /// <summary>Seconds the glide takes (0: the whole held time).</summary>
    public float GlideTime { get; init; }

    public Waveform Wave { get; init; } = Waveform.Square;
    public float Duty { get; init; } = 0.5f;
    public Envelope Envelope { get; init; } = Envelope.Held;
    public float Volume { get; init; } = 0.5f;

    public float VibratoRate { get; init; }
    /// <summary>Vibrato swing in semitones either way.</summary>
    public float VibratoDepth { get; init; }
    public float VibratoDelay { get; init; }

    /// <summary>A second voice this many cents sharp, mixed in equally (0: none).</summary>
    public float DetuneCents { get; init; }

    /// <summary>Cuts above this frequency (0: off).</summary>
    public float LowPassHz { get; init; }
    /// <summary>Cuts below this frequency (0: off).</summary>
    public float HighPassHz { get; init; }

    /// <summary>Seed for noise; 0 picks one from the note's place in the buffer.</summary>
    public uint Seed { get; init; }

    /// <summary>Seconds until the note is silent.</summary>
    public float Length => Envelope.End(Duration);

    public float FrequencyAt(float t)
    {
        float f = Frequency;
        if (EndFrequency > 0f && Frequency > 0f)
        {
            float glide = GlideTime > 0f ? GlideTime : Duration;
            float k = glide <= 0f ? 1f : Math.Clamp(t / glide, 0f, 1f);
            f = Frequency * MathF.Pow(EndFrequency / Frequency, k);
        }
        if (VibratoDepth > 0f && t > VibratoDelay)
            f = Pitch.Shift(f, VibratoDepth * MathF.Sin(2f * MathF.PI * VibratoRate * (t - VibratoDelay)));
        return f;
    }
}
