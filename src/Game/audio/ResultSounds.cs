// Win and loss, and the prize wheel: fanfare, sad trombone, the wheel's ratchet, the prize and the coins.
using Engine.Audio;
using Engine.Audio.Synth;

namespace Summitstride.Audio;

internal static class ResultSounds
{
    /// <summary>"Win": a short brass fanfare with a drum roll, a crash and a sparkle.</summary>
    public static AudioClip Win()
    {
        var b = SoundKit.Buffer(2.6f);
        var lead = SoundKit.Brass;
        (float at, string note, float len)[] line =
            [(0f, "G4", 0.1f), (0.12f, "C5", 0.1f), (0.24f, "E5", 0.1f), (0.36f, "G5", 0.28f), (0.7f, "E5", 0.1f), (0.84f, "G5", 0.9f)];
        foreach (var (at, note, len) in line)
            b.AddTone(at, lead with { Frequency = Pitch.Hz(note), Duration = len, VibratoRate = len > 0.5f ? 5.5f : 0f, VibratoDepth = 0.2f, VibratoDelay = 0.25f });
        foreach (var note in new[] { "C4", "E4", "G4", "C5" })
            b.AddTone(0.84f, SoundKit.Chip with { Frequency = Pitch.Hz(note), Duration = 0.95f, Volume = 0.16f, Envelope = new Envelope(0.01f, 0.3f, 0.7f, 0.3f) });
        b.AddTone(0.84f, new Tone(Pitch.Hz("C3"), 0.95f) { Wave = Waveform.Triangle, Volume = 0.5f, Envelope = new Envelope(0.01f, 0.3f, 0.7f, 0.3f) });
        for (int i = 0; i < 12; i++) Percussion.Snare(b, i * 0.06f, 0.3f + i * 0.05f);
        Percussion.Kick(b, 0.84f);
        Percussion.Crash(b, 0.84f, 0.9f, 1.4f);
        SoundKit.Sparkle(b, 1.05f, ["C6", "E6", "G6", "C7", "E7"], 0.06f, 0.18f);
        b.Echo(0.12f, 0.25f, 0.2f);
        return b.Finish("Win", 0.44f);
    }

    /// <summary>"Failed": the sad trombone, "wah wah wah waaah", sung by the formant voice.</summary>
    public static AudioClip Failed()
    {
        var b = SoundKit.Buffer(3f);
        new Speech(Formants.W)
            .To(Formants.A, 0.08f, 0.22f).To(Formants.W, 0.05f)
            .To(Formants.A, 0.08f, 0.22f).To(Formants.W, 0.05f)
            .To(Formants.A, 0.08f, 0.22f).To(Formants.W, 0.05f)
            .To(Formants.A, 0.1f, 1f).To(Formants.U, 0.3f)
            .Pitch((0f, 196f), (0.34f, 196f), (0.37f, 185f), (0.69f, 185f), (0.72f, 175f), (1.04f, 175f), (1.07f, 165f), (2.45f, 158f))
            .Vibrato(5f, 0.35f, 1.3f)
            .Release(0.4f) // the last "waaah" sags away rather than stopping
            .Render(b, 0f, 1f, seed: 19);
        (float at, string note, float len)[] bass = [(0f, "G2", 0.3f), (0.35f, "F#2", 0.3f), (0.7f, "F2", 0.3f), (1.05f, "E2", 1.2f)];
        foreach (var (at, note, len) in bass)
            b.AddTone(at, new Tone(Pitch.Hz(note), len)
            {
                Wave = Waveform.Triangle, Volume = 0.25f, Envelope = new Envelope(0.03f, 0.2f, 0.8f, len > 1f ? 0.4f : 0.2f),
            });
        return b.Finish("Failed", 0.37f);
    }

    /// <summary>
    /// "needle": the ratchet of the prize wheel, one tick per segment passing the needle. The ticks follow
    /// the wheel's own turn (ten turns and a bit over 2 s, slowing down), buzzing at first, then tick... tick.
    /// </summary>
    public static AudioClip Needle()
    {
        const float spin = 2f, degrees = 3600f + 36f * 3f, segment = 36f;
        var b = SoundKit.Buffer(spin + 0.15f);
        int ticks = (int)(degrees / segment);
        for (int k = 1; k <= ticks; k++)
        {
            // The wheel eases out: angle = degrees * (1 - (1 - t / spin)^2); solve for the time of tick k.
            float share = k * segment / degrees;
            float t = spin * (1f - MathF.Sqrt(1f - share));
            SoundKit.Tick(b, t, 0.6f + 0.4f * share, 2000f + 400f * (k % 2));
        }
        return b.Finish("needle", 0.263f);
    }

    /// <summary>"wheelGet": "ta-da!" for the prize, with a glittering run upwards.</summary>
    public static AudioClip WheelGet()
    {
        var b = SoundKit.Buffer(1.3f);
        var lead = SoundKit.Brass with { Volume = 0.3f };
        foreach (var note in new[] { "G4", "B4", "D5" }) b.AddTone(0f, lead with { Frequency = Pitch.Hz(note), Duration = 0.1f });
        foreach (var note in new[] { "C5", "E5", "G5", "C6" })
            b.AddTone(0.15f, lead with { Frequency = Pitch.Hz(note), Duration = 0.6f, VibratoRate = 5.5f, VibratoDepth = 0.15f, VibratoDelay = 0.2f });
        SoundKit.Sparkle(b, 0.15f, ["C6", "D6", "E6", "G6", "A6", "C7", "E7", "G7"], 0.03f, 0.15f);
        Percussion.Crash(b, 0.15f, 0.5f, 0.9f);
        return b.Finish("wheelGet", 0.282f);
    }

    /// <summary>"coinNoThanks": a shower of coins pouring into the balance.</summary>
    public static AudioClip CoinNoThanks()
    {
        var b = SoundKit.Buffer(1.2f);
        var noise = new NoiseSource(23);
        for (int i = 0; i < 9; i++)
        {
            float jitter = noise.Next() * 0.015f;
            SoundKit.Coin(b, i * 0.09f + jitter, 1f - i * 0.05f, MathF.Round(noise.Next() * 2f));
        }
        return b.Finish("coinNoThanks", 0.162f);
    }
}
