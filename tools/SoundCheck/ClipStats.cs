// What one clip measures: loudness, true peak, DC and how it starts and ends.
using Engine.Audio;

namespace SoundCheck;

public sealed record ClipStats(string Name, double Seconds, double Integrated, double LoudestMomentary,
    double TruePeak, double Mean, float First, float Last)
{
    public static ClipStats Of(AudioClip clip, bool loop = false)
    {
        var d = clip.Data;
        double sum = 0;
        foreach (float s in d) sum += s;
        return new ClipStats(clip.name, clip.length,
            Loudness.Integrated(d, clip.frequency, loop), Loudness.MomentaryMax(d, clip.frequency, loop),
            SoundCheck.TruePeak.Of(d, loop), sum / d.Length, d[0], d[^1]);
    }
}
