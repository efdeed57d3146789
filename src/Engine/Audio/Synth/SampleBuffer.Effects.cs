// Whole-buffer processing: level, filters, fades and echo.
namespace Engine.Audio.Synth;

public sealed partial class SampleBuffer
{
    public float Peak()
    {
        float p = 0f;
        foreach (float s in Samples) p = Math.Max(p, MathF.Abs(s));
        return p;
    }

    /// <summary>Scales so that the loudest sample reaches <paramref name="peak"/>.</summary>
    public SampleBuffer Normalize(float peak = 0.9f)
    {
        float p = Peak();
        if (p > 1e-6f) Gain(peak / p);
        return this;
    }

    public SampleBuffer Gain(float gain)
    {
        var s = Samples;
        for (int i = 0; i < s.Length; i++) s[i] *= gain;
        return this;
    }

    public SampleBuffer LowPass(float hz)
    {
        var f = new OnePole(hz, SampleRate);
        var s = Samples;
        for (int i = 0; i < s.Length; i++) s[i] = f.LowPass(s[i]);
        return this;
    }

    public SampleBuffer HighPass(float hz)
    {
        var f = new OnePole(hz, SampleRate);
        var s = Samples;
        for (int i = 0; i < s.Length; i++) s[i] = f.HighPass(s[i]);
        return this;
    }

    /// <summary>Ramps the last <paramref name="seconds"/> down to silence (and the first few samples up), so a clip ends without a click.</summary>
    public SampleBuffer FadeEdges(float seconds = 0.01f)
    {
        var s = Samples;
        int n = Math.Min(s.Length / 2, Math.Max(1, Index(seconds)));
        int lead = Math.Min(n, 32);
        for (int i = 0; i < lead; i++) s[i] *= (float)i / lead;
        for (int i = 0; i < n; i++) s[s.Length - 1 - i] *= (float)i / n;
        return this;
    }

    /// <summary>
    /// Feedback echo: repeats every <paramref name="delay"/> seconds, each <paramref name="feedback"/> times
    /// the last, mixed in at <paramref name="mix"/>. In a wrapping buffer the repeats run round the loop.
    /// </summary>
    public SampleBuffer Echo(float delay, float feedback, float mix)
    {
        // The dry signal is read from Samples itself, which stays untouched until the last loop: a copy
        // of it would be one more loop-long array of garbage (the tune's is several megabytes).
        var dry = Samples;
        int n = dry.Length, d = Math.Max(1, Index(delay));
        var wet = new float[n];
        // A loop needs the echo's steady state: go round a few times so the tail from the end is in the start.
        int passes = Wrap ? 4 : 1;
        for (int k = 0; k < n * passes; k++)
        {
            int i = k % n, j = k - d;
            if (j < 0 && !Wrap) continue;
            int jj = ((j % n) + n) % n;
            wet[i] = dry[jj] + feedback * wet[jj];
        }
        for (int i = 0; i < n; i++) Samples[i] += mix * wet[i];
        return this;
    }
}
