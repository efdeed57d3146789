// Interface effects: button clicks, the start whistle and the shop's sounds.
using Engine.Audio;
using Engine.Audio.Synth;

namespace Summitstride.Audio;

internal static class InterfaceSounds
{
    /// <summary>"point": a short bright pop for every button.</summary>
    public static AudioClip Point()
    {
        // The click sounds together with other effects (the slider's verdict, the spring), so it has to be
        // heard at a low peak: a plain square (a narrow pulse peaks higher for its loudness), ringing a
        // little longer, with the sine's sweep a few milliseconds behind it.
        var b = SoundKit.Buffer(0.2f);
        b.AddTone(0f, SoundKit.Chip with
        {
            Frequency = 1400f, EndFrequency = 2000f, GlideTime = 0.03f, Duration = 0.01f, Duty = 0.5f,
            Envelope = Envelope.Pluck(0.1f), LowPassHz = 6000f,
        });
        b.AddTone(0.004f, new Tone(700f, 0.01f) { Wave = Waveform.Sine, EndFrequency = 1400f, GlideTime = 0.03f, Envelope = Envelope.Pluck(0.09f), Volume = 0.3f });
        return b.Finish("point", 0.44f);
    }

    /// <summary>"whistle": a referee's pea whistle, short then long, with the pea's rattle.</summary>
    public static AudioClip Whistle()
    {
        var b = SoundKit.Buffer(0.8f);
        Blast(b, 0f, 0.12f);
        Blast(b, 0.2f, 0.45f);
        return b.Finish("whistle", 0.097f);
    }

    private static void Blast(SampleBuffer b, float at, float seconds)
    {
        var env = new Envelope(0.015f, 0.05f, 0.9f, 0.06f);
        b.AddTone(at, new Tone(2850f, seconds)
        {
            Wave = Waveform.Sine, EndFrequency = 3000f, VibratoRate = 38f, VibratoDepth = 0.6f, Envelope = env, Volume = 0.6f,
        });
        b.AddTone(at, new Tone(5700f, seconds) { Wave = Waveform.Sine, VibratoRate = 38f, VibratoDepth = 0.6f, Envelope = env, Volume = 0.08f });
        b.AddTone(at, new Tone(22050f, seconds) { Wave = Waveform.Noise, Envelope = env, Volume = 0.12f, HighPassHz = 2000f, LowPassHz = 4500f });
    }

    /// <summary>"randomChoose": the tick of the shop's highlight hopping from cell to cell.</summary>
    public static AudioClip RandomChoose()
    {
        var b = SoundKit.Buffer(0.1f);
        b.AddTone(0f, SoundKit.Chip with { Frequency = Pitch.Hz("G6"), EndFrequency = Pitch.Hz("E6"), GlideTime = 0.04f, Duty = 0.125f, Duration = 0.01f, Envelope = Envelope.Pluck(0.05f) });
        b.AddTone(0f, new Tone(Pitch.Hz("G5"), 0.01f) { Wave = Waveform.Sine, Envelope = Envelope.Pluck(0.05f), Volume = 0.4f });
        return b.Finish("randomChoose", 0.755f);
    }

    /// <summary>"ShopGet": a sparkling chime for each blink of the new skin.</summary>
    public static AudioClip ShopGet()
    {
        var b = SoundKit.Buffer(0.45f);
        SoundKit.Sparkle(b, 0f, ["E6", "B6", "E7"], 0.03f, 0.4f);
        SoundKit.Bell(b, 0f, Pitch.Hz("E6"), 0.3f, 0.3f);
        b.Echo(0.06f, 0.3f, 0.35f);
        return b.Finish("ShopGet", 0.279f);
    }

    /// <summary>"ShopCoins": a cash register's "ka-ching" and a jingle of coins.</summary>
    public static AudioClip ShopCoins()
    {
        var b = SoundKit.Buffer(0.9f);
        // "ka": the drawer's mechanism.
        b.AddTone(0f, new Tone(22050f, 0.005f) { Wave = Waveform.Noise, Envelope = Envelope.Pluck(0.04f), Volume = 0.6f, LowPassHz = 2500f });
        b.AddTone(0f, new Tone(300f, 0.005f) { Wave = Waveform.Square, EndFrequency = 120f, GlideTime = 0.03f, Envelope = Envelope.Pluck(0.04f), Volume = 0.3f });
        // "ching": the bell.
        SoundKit.Bell(b, 0.08f, Pitch.Hz("C7"), 0.6f, 0.5f);
        SoundKit.Bell(b, 0.08f, Pitch.Hz("G7"), 0.4f, 0.2f);
        float[] jingle = [0.22f, 0.29f, 0.34f, 0.42f, 0.5f];
        for (int i = 0; i < jingle.Length; i++) SoundKit.Bell(b, jingle[i], 3600f + 420f * (i % 3), 0.09f, 0.2f - i * 0.025f);
        return b.Finish("ShopCoins", 0.287f);
    }
}
