// The announcer's words, spoken by the formant voice over a beep: "ready", "Go" and "yeah".
// The beeps are the race start lights: low for "ready", high for "Go".
using Engine.Audio;
using Engine.Audio.Synth;

namespace Summitstride.Audio;

/// <summary>
/// Builds three short spoken clips. Each method takes a buffer from SoundKit, renders a chain of
/// formant targets into it with a pitch curve and a fixed seed, layers a beep or a sparkle on top,
/// and calls Finish last, once every layer is in. The class holds no state of its own.
/// </summary>
internal static class AnnouncerSounds
{
    public static AudioClip Ready()
    {
        // The holds and glides below add up to about 0.455 s, so the 0.75 s buffer leaves room
        // after the word.
        var b = SoundKit.Buffer(0.75f);
        new Speech(Formants.R)
            .Hold(0.05f)
            .To(Formants.E, 0.07f, 0.09f)
            .To(new Formants(300f, 1700f, 2600f, 0.2f), 0.02f, 0.015f) // the quick tap of the "d"
            .To(Formants.I, 0.04f, 0.17f)
            .Pitch((0f, 175f), (0.12f, 215f), (0.25f, 190f), (0.45f, 160f))
            .Render(b, 0f, 0.9f, seed: 11);
        Beep(b, 0f, "D5", 0.15f, 0.22f);
        return b.Finish("ready", 0.271f);
    }

    public static AudioClip Go()
    {
        var b = SoundKit.Buffer(0.75f);
        new Speech(Formants.Closure)
            .Hold(0.03f)
            .To(new Formants(300f, 1300f, 2300f).Breathy(0.8f), 0.005f, 0.02f) // the "g" burst
            .To(Formants.O, 0.04f, 0.2f)
            .To(Formants.U, 0.14f, 0.06f)
            .Pitch((0f, 230f), (0.1f, 290f), (0.45f, 205f))
            .Render(b, 0f, 1f, seed: 13);
        // Starts at 0.03 s, the length of the opening closure, so the tone comes in with the "g"
        // burst; D6 is an octave above the D5 of "ready".
        Beep(b, 0.03f, "D6", 0.35f, 0.25f);
        return b.Finish("Go", 0.288f);
    }

    public static AudioClip Yeah()
    {
        var b = SoundKit.Buffer(0.85f);
        new Speech(Formants.Y)
            .Hold(0.04f)
            .To(Formants.E, 0.08f, 0.08f)
            .To(Formants.A, 0.12f, 0.16f)
            .Pitch((0f, 210f), (0.22f, 330f), (0.5f, 250f))
            .Vibrato(6f, 0.3f, 0.3f)
            .Render(b, 0f, 1f, seed: 17);
        SoundKit.Sparkle(b, 0.05f, ["C6", "E6", "G6", "C7"], 0.05f, 0.22f);
        return b.Finish("yeah", 0.33f);
    }

    /// <summary>
    /// Layers two waves on one note; the chip layer gets 0.35 of the volume, so 0.22 gives it
    /// 0.077.
    /// </summary>
    private static void Beep(SampleBuffer b, float at, string note, float seconds, float volume)
    {
        b.AddTone(at, new Tone(Pitch.Hz(note), seconds) { Wave = Waveform.Triangle, Volume = volume, Envelope = Envelope.Held });
        b.AddTone(at, SoundKit.Chip with { Frequency = Pitch.Hz(note), Duration = seconds, Volume = volume * 0.35f, Duty = 0.5f });
    }
}
