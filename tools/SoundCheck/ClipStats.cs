// What one clip measures: loudness, true peak, DC and how it starts and ends.
using Engine.Audio;

namespace SoundCheck;

public sealed record ClipStats(string Name, double Seconds, double Integrated, double LoudestMomentary,
    double TruePeak, double Mean, float First, float Last)
{
    public static ClipStats Of(AudioClip clip, bool loop = false)
    {
        var d = clip.ToArray();
        double sum = 0;
        foreach (float s in d) sum += s;
        return new ClipStats(clip.name, clip.length,
            Loudness.Integrated(d, clip.frequency, loop), Loudness.MomentaryMax(d, clip.frequency, loop),
            SoundCheck.TruePeak.Of(d, loop), sum / d.Length, d[0], d[^1]);
    }

    /// <summary>
    /// How long the clip's ending takes to die away: from half the level of its last held second
    /// (-6 dB) to a hundredth of it (-40 dB), in 10 ms steps of RMS level.
    /// </summary>
    public static double ReleaseSeconds(AudioClip clip)
    {
        var d = clip.ToArray();
        int window = clip.frequency / 100;
        var rms = new double[d.Length / window];
        for (int w = 0; w < rms.Length; w++)
        {
            double sum = 0;
            for (int i = w * window; i < (w + 1) * window; i++) sum += d[i] * d[i];
            rms[w] = Math.Sqrt(sum / window);
        }
        double held = rms.Skip(Math.Max(0, rms.Length - 100)).Max();
        int fromHalf = Array.FindLastIndex(rms, r => r >= held / 2);
        int toSilence = Array.FindIndex(rms, fromHalf, r => r < held / 100);
        if (toSilence < 0) toSilence = rms.Length;
        return (toSilence - fromHalf) * 0.01;
    }
}
