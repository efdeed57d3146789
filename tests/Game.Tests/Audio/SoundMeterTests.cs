// The meter the levels are set by, against figures every BS.1770 meter must read.
using SoundCheck;

namespace Summitstride.Tests.Audio;

public class SoundMeterTests
{
    private static float[] Sine(double hz, double amplitude, double seconds, double phase = 0, int rate = 44100)
    {
        var s = new float[(int)(seconds * rate)];
        for (int i = 0; i < s.Length; i++) s[i] = (float)(amplitude * Math.Sin(2 * Math.PI * hz * i / rate + phase));
        return s;
    }

    [Theory]
    [InlineData(1.0, -3.01)]  // the recommendation's own check: a full-scale 997 Hz tone in one channel
    [InlineData(0.1, -23.01)]
    public void A_997_Hz_tone_reads_its_defined_loudness(double amplitude, double lufs)
    {
        var tone = Sine(997, amplitude, 5);
        Assert.Equal(lufs, Loudness.Integrated(tone, 44100), 1);
        Assert.Equal(lufs, Loudness.MomentaryMax(tone, 44100), 1);
    }

    [Fact]
    public void Silence_gates_out_and_a_short_sound_is_heard_in_its_400_ms()
    {
        var blip = Sine(997, 1.0, 0.1); // a quarter of a block: 6 dB under the steady tone
        Assert.Equal(-3.01 - 6.02, Loudness.MomentaryMax(blip, 44100), 0);
        Assert.Equal(double.NegativeInfinity, Loudness.Integrated(new float[44100], 44100));
    }

    [Fact]
    public void The_true_peak_finds_what_lies_between_the_samples()
    {
        // A quarter of the sample rate, 45 degrees off: every sample at 0.707, the wave itself at 1.
        var tone = Sine(44100 / 4.0, 1.0, 0.1, phase: Math.PI / 4);
        Assert.InRange(tone.Max(), 0.70f, 0.71f);
        Assert.Equal(1.0, TruePeak.Of(tone), 1);
    }
}
