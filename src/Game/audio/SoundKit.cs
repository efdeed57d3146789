// Shared building blocks for the game's effects: instrument presets and a few recurring sounds
// (bells, coin pings, clicks) so each effect reads as a short score.
using Engine.Audio;
using Engine.Audio.Synth;

namespace Summitstride.Audio;

internal static class SoundKit
{
    public static SampleBuffer Buffer(float seconds) => new(seconds);

    /// <summary>
    /// Trims clicks at the edges and the silent tail, and scales the effect to <paramref name="peak"/>.
    /// Each effect's peak is set with the loudness meter (tools/SoundCheck) so that its loudest moment
    /// sits 4 to 10 LU above the music as it plays, and so that the effects the game starts together
    /// still leave the mix headroom. The tail is cut where it falls 52 dB under the peak.
    /// </summary>
    public static AudioClip Finish(this SampleBuffer b, string name, float peak)
        => b.FadeEdges(0.01f).Normalize(peak).ToTrimmedClip(name, threshold: peak * 0.0025f);

    /// <summary>A bright brass-like lead: two slightly detuned saws, rounded off.</summary>
    public static Tone Brass => new(440f, 0.2f)
    {
        Wave = Waveform.Saw, DetuneCents = 9f, LowPassHz = 3200f,
        Envelope = new Envelope(0.02f, 0.2f, 0.7f, 0.15f), Volume = 0.45f,
    };

    /// <summary>The chip-tune square with a quarter duty: nasal and cheerful.</summary>
    public static Tone Chip => new(440f, 0.1f)
    {
        Wave = Waveform.Square, Duty = 0.25f, Envelope = new Envelope(0.003f, 0.08f, 0.6f, 0.05f), Volume = 0.35f,
    };

    /// <summary>A bell: a few inharmonic partials that die away at different speeds.</summary>
    public static void Bell(SampleBuffer b, float at, float hz, float decay, float volume)
    {
        ReadOnlySpan<float> ratio = [1f, 2f, 2.76f, 5.4f];
        ReadOnlySpan<float> level = [1f, 0.5f, 0.35f, 0.15f];
        for (int i = 0; i < ratio.Length; i++)
            b.AddTone(at, new Tone(hz * ratio[i], 0.005f)
            {
                Wave = Waveform.Sine, Envelope = Envelope.Pluck(decay / (1f + i * 0.6f)), Volume = volume * level[i],
            });
    }

    /// <summary>The classic two-note coin: a short B, then a ringing E a fourth above.</summary>
    public static void Coin(SampleBuffer b, float at, float volume, float semitones = 0f)
    {
        var tone = Chip with { Duty = 0.5f, Volume = 0.4f * volume };
        b.AddTone(at, tone with { Frequency = Pitch.Shift(Pitch.Hz("B5"), semitones), Duration = 0.05f });
        b.AddTone(at + 0.05f, tone with
        {
            Frequency = Pitch.Shift(Pitch.Hz("E6"), semitones), Duration = 0.02f, Envelope = Envelope.Pluck(0.22f),
        });
    }

    /// <summary>A dry tick: a high click and a pinch of noise.</summary>
    public static void Tick(SampleBuffer b, float at, float volume, float hz = 2200f)
    {
        b.AddTone(at, new Tone(hz, 0.002f) { Wave = Waveform.Square, Envelope = Envelope.Pluck(0.008f), Volume = 0.5f * volume });
        b.AddTone(at, new Tone(22050f, 0.002f)
        {
            Wave = Waveform.Noise, Envelope = Envelope.Pluck(0.006f), Volume = 0.3f * volume, HighPassHz = 3000f,
        });
    }

    /// <summary>A quick rising run of bell-like plucks, the sparkle after a success.</summary>
    public static void Sparkle(SampleBuffer b, float at, string[] notes, float spacing, float volume)
    {
        for (int i = 0; i < notes.Length; i++)
            b.AddTone(at + i * spacing, new Tone(Pitch.Hz(notes[i]), 0.01f)
            {
                Wave = Waveform.Triangle, Envelope = Envelope.Pluck(0.3f), Volume = volume,
            });
    }
}
