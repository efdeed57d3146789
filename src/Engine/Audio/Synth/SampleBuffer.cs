// A mono buffer that sounds are mixed into, turned into an AudioClip at the end. A wrapping buffer is
// for loops: whatever runs past the end (a note's tail, an echo) comes back in at the start, so the
// loop joins without a seam.
namespace Engine.Audio.Synth;

public sealed partial class SampleBuffer
{
    public const int DefaultRate = 44100;

    public SampleBuffer(float seconds, int sampleRate = DefaultRate, bool wrap = false)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(sampleRate, 1);
        SampleRate = sampleRate;
        Samples = new float[Math.Max(1, (int)MathF.Round(seconds * sampleRate))];
        Wrap = wrap;
    }

    public float[] Samples { get; }
    public int SampleRate { get; }
    public bool Wrap { get; }
    public float Seconds => (float)Samples.Length / SampleRate;

    public int Index(float seconds) => (int)MathF.Round(seconds * SampleRate);

    public void Add(int index, float value)
    {
        int n = Samples.Length;
        if (Wrap) { index %= n; if (index < 0) index += n; }
        else if ((uint)index >= (uint)n) return;
        Samples[index] += value;
    }

    /// <summary>Mixes another buffer in, starting at <paramref name="at"/> seconds.</summary>
    public void Mix(SampleBuffer other, float at, float gain = 1f)
    {
        int start = Index(at);
        var src = other.Samples;
        for (int i = 0; i < src.Length; i++) Add(start + i, src[i] * gain);
    }

    /// <summary>Renders a tone starting at <paramref name="at"/> seconds.</summary>
    public void AddTone(float at, in Tone tone)
    {
        int start = Index(at);
        int count = (int)(tone.Length * SampleRate);
        var noise = new NoiseSource(tone.Seed != 0 ? tone.Seed : (uint)(start * 2654435761u + 1));
        var low = new OnePole(tone.LowPassHz, SampleRate);
        var high = new OnePole(tone.HighPassHz, SampleRate);
        float detune = tone.DetuneCents != 0f ? MathF.Pow(2f, tone.DetuneCents / 1200f) : 1f;
        double phase = 0, phase2 = 0.25;
        float held = 0f;
        for (int i = 0; i < count; i++)
        {
            float t = (float)i / SampleRate;
            double inc = tone.FrequencyAt(t) / SampleRate;
            phase += inc;
            float s;
            if (tone.Wave == Waveform.Noise)
            {
                // Sample-and-hold noise: the pitch sets how often it changes, chip-style.
                if (phase >= 1.0 || i == 0) { phase -= Math.Floor(phase); held = noise.Next(); }
                s = held;
            }
            else
            {
                s = Oscillator.Sample(tone.Wave, phase, inc, tone.Duty);
                if (tone.DetuneCents != 0f)
                {
                    phase2 += inc * detune;
                    s = 0.5f * (s + Oscillator.Sample(tone.Wave, phase2, inc * detune, tone.Duty));
                }
            }
            if (tone.LowPassHz > 0f) s = low.LowPass(s);
            if (tone.HighPassHz > 0f) s = high.HighPass(s);
            Add(start + i, s * tone.Envelope.At(t, tone.Duration) * tone.Volume);
        }
    }

    public AudioClip ToClip(string name) => new(name, Samples, SampleRate);

    /// <summary>
    /// The clip without its silent tail (below <paramref name="threshold"/>), so a source stops reporting
    /// it as playing once it can no longer be heard. The last 10 ms fade out.
    /// </summary>
    public AudioClip ToTrimmedClip(string name, float threshold = 0.002f)
    {
        int last = Samples.Length - 1;
        while (last > 0 && MathF.Abs(Samples[last]) < threshold) last--;
        int length = Math.Min(Samples.Length, last + 1 + Index(0.01f));
        var data = Samples[..length];
        int fade = Math.Min(length, Index(0.01f));
        for (int i = 0; i < fade; i++) data[length - 1 - i] *= (float)i / fade;
        return new AudioClip(name, data, SampleRate);
    }
}
