// Programme loudness after ITU-R BS.1770 for one channel: K-weighting (a high shelf for the head's
// effect and a high-pass that ignores rumble), mean square over 400 ms blocks, and for the integrated
// figure the two gates (absolute at -70 LUFS, then 10 LU under the level of what passed).
namespace SoundCheck;

public static class Loudness
{
    private const double BlockSeconds = 0.4;

    /// <summary>The K-weighted signal. A loop is run round twice so its start hears its own end.</summary>
    public static double[] KWeighted(ReadOnlySpan<float> samples, int rate, bool loop = false)
    {
        var shelf = Biquad.HeadShelf(rate);
        var highPass = Biquad.RumbleCut(rate);
        var y = new double[samples.Length];
        int passes = loop ? 2 : 1;
        for (int p = 0; p < passes; p++)
            for (int i = 0; i < samples.Length; i++)
                y[i] = highPass.Process(shelf.Process(samples[i]));
        return y;
    }

    public static double Lufs(double meanSquare) => meanSquare <= 0 ? double.NegativeInfinity : -0.691 + 10 * Math.Log10(meanSquare);

    /// <summary>Mean squares of 400 ms blocks starting every <paramref name="stepSeconds"/>.</summary>
    public static List<double> Blocks(double[] weighted, int rate, double stepSeconds, bool loop)
    {
        int block = (int)Math.Round(BlockSeconds * rate), step = Math.Max(1, (int)Math.Round(stepSeconds * rate));
        var result = new List<double>();
        int n = weighted.Length;
        int last = loop ? n - 1 : n - block;
        for (int start = 0; start <= last; start += step)
        {
            double sum = 0;
            for (int k = 0; k < block; k++) { double v = weighted[(start + k) % n]; sum += v * v; }
            result.Add(sum / block);
        }
        return result;
    }

    /// <summary>Integrated (gated) loudness in LUFS.</summary>
    public static double Integrated(ReadOnlySpan<float> samples, int rate, bool loop = false)
    {
        var blocks = Blocks(KWeighted(AtLeastABlock(samples, rate, loop), rate, loop), rate, BlockSeconds / 4, loop);
        var loudEnough = blocks.Where(z => Lufs(z) > -70).ToList();
        if (loudEnough.Count == 0) return double.NegativeInfinity;
        double relativeGate = Lufs(loudEnough.Average()) - 10;
        var gated = loudEnough.Where(z => Lufs(z) > relativeGate).ToList();
        return Lufs(gated.Average());
    }

    /// <summary>The loudest 400 ms (maximum momentary loudness), a block every 10 ms.</summary>
    public static double MomentaryMax(ReadOnlySpan<float> samples, int rate, bool loop = false)
    {
        var blocks = Blocks(KWeighted(Padded(samples, rate, loop), rate, loop), rate, 0.01, loop);
        return Lufs(blocks.Max());
    }

    // A sound shorter than a block is measured as one block with silence after it.
    private static float[] AtLeastABlock(ReadOnlySpan<float> samples, int rate, bool loop)
    {
        int block = (int)Math.Round(BlockSeconds * rate);
        if (loop || samples.Length >= block) return samples.ToArray();
        var padded = new float[block];
        samples.CopyTo(padded);
        return padded;
    }

    // For the loudest 400 ms a sound is heard out of silence: a block's worth of it either side.
    private static float[] Padded(ReadOnlySpan<float> samples, int rate, bool loop)
    {
        if (loop) return samples.ToArray();
        int pad = (int)Math.Round(BlockSeconds * rate);
        var padded = new float[samples.Length + 2 * pad];
        samples.CopyTo(padded.AsSpan(pad));
        return padded;
    }

    // Both stages come from their analogue prototypes through the bilinear transform; at 48 kHz they
    // give the coefficients the recommendation lists.
    private struct Biquad
    {
        private double _b0, _b1, _b2, _a1, _a2, _x1, _x2, _y1, _y2;

        /// <summary>The +4 dB high shelf above about 1.7 kHz: the head's effect on what reaches the ear.</summary>
        public static Biquad HeadShelf(int rate)
        {
            const double hz = 1681.974450955533, gainDb = 3.999843853973347, q = 0.7071752369554196;
            double k = Math.Tan(Math.PI * hz / rate), vh = Math.Pow(10, gainDb / 20), vb = Math.Pow(vh, 0.4996667741545416);
            double a0 = 1 + k / q + k * k;
            return new Biquad
            {
                _b0 = (vh + vb * k / q + k * k) / a0, _b1 = 2 * (k * k - vh) / a0, _b2 = (vh - vb * k / q + k * k) / a0,
                _a1 = 2 * (k * k - 1) / a0, _a2 = (1 - k / q + k * k) / a0,
            };
        }

        /// <summary>The high-pass at about 38 Hz: rumble counts for little.</summary>
        public static Biquad RumbleCut(int rate)
        {
            const double hz = 38.13547087602444, q = 0.5003270373238773;
            double k = Math.Tan(Math.PI * hz / rate), a0 = 1 + k / q + k * k;
            return new Biquad { _b0 = 1, _b1 = -2, _b2 = 1, _a1 = 2 * (k * k - 1) / a0, _a2 = (1 - k / q + k * k) / a0 };
        }

        public double Process(double x)
        {
            double y = _b0 * x + _b1 * _x1 + _b2 * _x2 - _a1 * _y1 - _a2 * _y2;
            _x2 = _x1; _x1 = x; _y2 = _y1; _y1 = y;
            return y;
        }
    }
}
