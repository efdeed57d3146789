// Drum sounds made from tones and noise: kick, snare, hi-hat, clap and crash.
namespace Engine.Audio.Synth;

/// <summary>
/// Adds drum hits to the caller's SampleBuffer, each layered from one or more short tones. The
/// methods are independent and keep no state; volume scales every layer alike, so the balance
/// within a drum holds. Every envelope here has zero sustain, so it lasts attack plus decay,
/// whatever the held time or release.
/// </summary>
public static class Percussion
{
    /// <summary>A punchy bass drum: a sine falling fast from 160 to 45 Hz with a click on top.</summary>
    public static void Kick(SampleBuffer b, float at, float volume = 1f)
    {
        b.AddTone(at, new Tone(160f, 0.01f)
        {
            Wave = Waveform.Sine, EndFrequency = 45f, GlideTime = 0.12f,
            Envelope = new Envelope(0.001f, 0.25f, 0f, 0.05f), Volume = 0.9f * volume,
        });
        b.AddTone(at, new Tone(6000f, 0.005f)
        {
            Wave = Waveform.Noise, Envelope = Envelope.Pluck(0.01f), Volume = 0.2f * volume, LowPassHz = 4000f,
        });
    }

    public static void Snare(SampleBuffer b, float at, float volume = 1f)
    {
        b.AddTone(at, new Tone(220f, 0.01f)
        {
            Wave = Waveform.Triangle, EndFrequency = 160f, GlideTime = 0.05f,
            Envelope = Envelope.Pluck(0.08f), Volume = 0.45f * volume,
        });
        // The noise outlasts the triangle body, 0.162 s against 0.082 s, so the tail is noise
        // alone.
        b.AddTone(at, new Tone(22050f, 0.01f)
        {
            Wave = Waveform.Noise, Envelope = Envelope.Pluck(0.16f), Volume = 0.5f * volume,
            HighPassHz = 1200f, LowPassHz = 9000f,
        });
    }

    public static void HiHat(SampleBuffer b, float at, float volume = 1f, bool open = false)
    {
        // Only the decay tells the two apart: the envelope ends after 0.047 s closed, 0.222 s
        // open.
        b.AddTone(at, new Tone(22050f, 0.005f)
        {
            Wave = Waveform.Noise, Envelope = Envelope.Pluck(open ? 0.22f : 0.045f), Volume = 0.28f * volume,
            HighPassHz = 7000f,
        });
    }

    /// <summary>Three quick noise bursts, the way hands never quite clap at once.</summary>
    public static void Clap(SampleBuffer b, float at, float volume = 1f)
    {
        // Bursts start 0, 11 and 22 ms after at; the first two last 22 ms, so neighbours overlap,
        // and the longer third ends at 164 ms.
        for (int i = 0; i < 3; i++)
            b.AddTone(at + i * 0.011f, new Tone(22050f, 0.002f)
            {
                Wave = Waveform.Noise, Envelope = Envelope.Pluck(i == 2 ? 0.14f : 0.02f), Volume = 0.4f * volume,
                HighPassHz = 900f, LowPassHz = 5000f,
            });
    }

    public static void Crash(SampleBuffer b, float at, float volume = 1f, float seconds = 1.2f)
    {
        // The attack comes on top of seconds: the default 1.2 ends at 1.202 s.
        b.AddTone(at, new Tone(22050f, 0.01f)
        {
            Wave = Waveform.Noise, Envelope = new Envelope(0.002f, seconds, 0f, 0.05f), Volume = 0.35f * volume,
            HighPassHz = 3500f,
        });
    }
}
