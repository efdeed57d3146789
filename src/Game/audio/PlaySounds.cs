// Effects of the level itself: the slider verdict, the jump, the rhythm answers and the spring.
using Engine.Audio;
using Engine.Audio.Synth;

namespace Summitstride.Audio;

/// <summary>
/// Builds five short effects from nothing, each by laying tones into a fresh buffer at offsets in
/// seconds and handing it to SoundKit.Finish. Finish fades the edges, scales the mix to the given
/// peak and trims the quiet tail, so a tone's Volume only sets its balance against the other
/// layers, while the peak sets the loudness. SoundRecipes calls these methods by effect name, and
/// no state is shared between calls.
/// </summary>
internal static class PlaySounds
{
    /// <summary>"wrong": a flat two-tone buzzer, "eh-err".</summary>
    public static AudioClip Wrong()
    {
        var b = SoundKit.Buffer(0.6f);
        var buzz = new Tone(220f, 0.14f) { Wave = Waveform.Square, DetuneCents = 30f, LowPassHz = 3000f, Volume = 0.5f, Envelope = Envelope.Held };
        b.AddTone(0f, buzz);
        // Starts 0.03 s after the first tone's 0.14 s are up, which separates the two notes; the
        // copy keeps the buzz's wave, detune and filter and sags from 165 to 150 Hz.
        b.AddTone(0.17f, buzz with { Frequency = 165f, EndFrequency = 150f, Duration = 0.32f });
        return b.Finish("wrong", 0.157f);
    }

    /// <summary>"jump": the classic rising platform-game jump.</summary>
    public static AudioClip Jump()
    {
        var b = SoundKit.Buffer(0.35f);
        var up = SoundKit.Chip with { Frequency = 260f, EndFrequency = 780f, GlideTime = 0.2f, Duration = 0.18f, Envelope = new Envelope(0.005f, 0.15f, 0.6f, 0.08f) };
        b.AddTone(0f, up);
        // Half of 260 and 780 Hz with the same glide time, so this layer stays an octave below the
        // lead all the way up.
        b.AddTone(0f, up with { Wave = Waveform.Sine, Frequency = 130f, EndFrequency = 390f, Volume = 0.3f });
        return b.Finish("jump", 0.305f);
    }

    /// <summary>"eat_Right": a gulp and a bright "bling" for a caught ball.</summary>
    public static AudioClip EatRight()
    {
        var b = SoundKit.Buffer(0.4f);
        b.AddTone(0f, new Tone(400f, 0.01f) { Wave = Waveform.Sine, EndFrequency = 900f, GlideTime = 0.03f, Envelope = Envelope.Pluck(0.04f), Volume = 0.5f });
        b.AddTone(0.03f, SoundKit.Chip with { Frequency = Pitch.Hz("B5"), Duration = 0.05f });
        // Enters as the B5 ends, 0.03 + 0.05 = 0.08 s; the E7 below shares this start and adds a
        // quiet octave on top.
        b.AddTone(0.08f, SoundKit.Chip with { Frequency = Pitch.Hz("E6"), Duration = 0.02f, Envelope = Envelope.Pluck(0.25f) });
        b.AddTone(0.08f, new Tone(Pitch.Hz("E7"), 0.01f) { Wave = Waveform.Sine, Envelope = Envelope.Pluck(0.2f), Volume = 0.2f });
        return b.Finish("eat_Right", 0.372f);
    }

    /// <summary>"eat_Wrong": a dull, sagging "bonk".</summary>
    public static AudioClip EatWrong()
    {
        var b = SoundKit.Buffer(0.4f);
        b.AddTone(0f, new Tone(180f, 0.01f) { Wave = Waveform.Triangle, EndFrequency = 90f, GlideTime = 0.2f, Envelope = Envelope.Pluck(0.25f), Volume = 0.7f });
        // The low-pass at 800 Hz leaves only the dull part of the noise, a thud under the falling
        // tone.
        b.AddTone(0f, new Tone(22050f, 0.005f) { Wave = Waveform.Noise, Envelope = Envelope.Pluck(0.05f), Volume = 0.4f, LowPassHz = 800f });
        b.AddTone(0.02f, new Tone(110f, 0.12f) { Wave = Waveform.Square, DetuneCents = 35f, LowPassHz = 1200f, Volume = 0.25f });
        return b.Finish("eat_Wrong", 0.437f);
    }

    /// <summary>"getSpring": a springy "boing" that wobbles out, and a ding for the reward.</summary>
    public static AudioClip GetSpring()
    {
        var b = SoundKit.Buffer(0.85f);
        b.AddTone(0f, new Tone(220f, 0.6f)
        {
            Wave = Waveform.Triangle, EndFrequency = 520f, GlideTime = 0.12f, VibratoRate = 12f, VibratoDepth = 2.5f,
            Envelope = new Envelope(0.005f, 0.6f, 0f, 0.1f), Volume = 0.7f,
        });
        // Both ends are double the first layer's (220 to 520 Hz), and the glide and vibrato match,
        // so the two wobble together an octave apart.
        b.AddTone(0f, new Tone(440f, 0.5f)
        {
            Wave = Waveform.Square, Duty = 0.25f, EndFrequency = 1040f, GlideTime = 0.12f, VibratoRate = 12f, VibratoDepth = 2.5f,
            Envelope = new Envelope(0.005f, 0.5f, 0f, 0.1f), Volume = 0.15f, LowPassHz = 4000f,
        });
        SoundKit.Bell(b, 0.3f, Pitch.Hz("E6"), 0.4f, 0.25f);
        SoundKit.Bell(b, 0.38f, Pitch.Hz("B6"), 0.4f, 0.2f);
        return b.Finish("getSpring", 0.282f);
    }
}
