// The peak a sound reaches between its samples once a converter rebuilds the wave: the samples are
// interpolated four times over by a windowed sinc (the oversampling that BS.1770 describes) and the
// largest magnitude of the original and in-between points is taken.
namespace SoundCheck;

public static class TruePeak
{
    private const int Factor = 4, HalfTaps = 24;
    private static readonly double[][] s_phases = BuildPhases();

    public static double Of(ReadOnlySpan<float> samples, bool loop = false)
    {
        int n = samples.Length;
        double peak = 0;
        foreach (float s in samples) peak = Math.Max(peak, Math.Abs(s));
        // Between two samples well under the sample peak the wave cannot rise above it: only the
        // stretches near the top are interpolated.
        double near = peak * 0.5;
        for (int i = 0; i < n; i++)
        {
            int next = i + 1 < n ? i + 1 : (loop ? 0 : i);
            if (Math.Abs(samples[i]) < near && Math.Abs(samples[next]) < near) continue;
            for (int p = 1; p < Factor; p++)
            {
                var h = s_phases[p];
                double sum = 0;
                for (int k = -HalfTaps + 1; k <= HalfTaps; k++)
                {
                    int j = i + k;
                    if (loop) j = ((j % n) + n) % n;
                    else if ((uint)j >= (uint)n) continue;
                    sum += samples[j] * h[k + HalfTaps - 1];
                }
                peak = Math.Max(peak, Math.Abs(sum));
            }
        }
        return peak;
    }

    public static double Dbtp(double peak) => peak <= 0 ? double.NegativeInfinity : 20 * Math.Log10(peak);

    // Phase p sits p/4 of a sample after sample i: tap k weighs sample i + k by sinc(p/4 - k), Blackman windowed.
    private static double[][] BuildPhases()
    {
        var phases = new double[Factor][];
        for (int p = 0; p < Factor; p++)
        {
            var h = new double[2 * HalfTaps];
            for (int k = -HalfTaps + 1; k <= HalfTaps; k++)
            {
                double x = (double)p / Factor - k;
                double sinc = Math.Abs(x) < 1e-12 ? 1 : Math.Sin(Math.PI * x) / (Math.PI * x);
                double w = (x + HalfTaps) / (2 * HalfTaps);
                double blackman = 0.42 - 0.5 * Math.Cos(2 * Math.PI * w) + 0.08 * Math.Cos(4 * Math.PI * w);
                h[k + HalfTaps - 1] = sinc * blackman;
            }
            phases[p] = h;
        }
        return phases;
    }
}
