// The background tune, rendered into a wrapping buffer so its end runs seamlessly into its start:
// a chip-tune lead with an echo, a thin arpeggio, a bouncing triangle bass and a drum kit.
using Engine.Audio;
using Engine.Audio.Synth;

namespace Summitstride.Audio;

internal static partial class BackgroundTune
{
    /// <summary>
    /// Mixes the parts into one buffer of exactly 16 bars: 128 eighths at 140 beats a minute, about
    /// 27.43 s. Both grids share that tempo, so 8 eighths and 16 sixteenths cover the same bar.
    /// </summary>
    public static AudioClip Build(string name)
    {
        var eighths = new Sequencer(Bpm, stepsPerBeat: 2);
        var sixteenths = new Sequencer(Bpm, stepsPerBeat: 4);
        float seconds = eighths.TimeOf(Bars * 8);

        var mix = new SampleBuffer(seconds, wrap: true);
        // The lead has its own buffer so that the echo colours it alone, not the arpeggio, bass or
        // drums.
        var lead = new SampleBuffer(seconds, wrap: true);
        var leadTone = new Tone(440f, 0.2f)
        {
            Wave = Waveform.Square, Duty = 0.25f, Volume = 0.3f, LowPassHz = 5000f,
            Envelope = new Envelope(0.004f, 0.12f, 0.55f, 0.06f), VibratoRate = 6f, VibratoDepth = 0.12f, VibratoDelay = 0.18f,
        };
        var body = new Tone(440f, 0.2f) { Wave = Waveform.Triangle, Volume = 0.18f, Envelope = new Envelope(0.01f, 0.1f, 0.7f, 0.08f) };
        for (int bar = 0; bar < Bars; bar++)
        {
            eighths.Play(lead, leadTone, Lead[bar], bar * 8);
            if (bar >= 8) eighths.Play(lead, body, Lead[bar], bar * 8, transpose: -12); // the chorus gets fuller
        }
        // Has to run after every lead note is in and before the lead joins the mix.
        lead.Echo(eighths.TimeOf(1.5f), 0.3f, 0.3f); // a dotted-eighth echo: the bright arcade shimmer
        mix.Mix(lead, 0f);

        AddArpeggio(mix, sixteenths);
        AddBass(mix, eighths);
        AddDrums(mix, sixteenths);
        // Levelling comes last, because a part added later would change the peak.
        return mix.Normalize(0.88f).ToClip(name); // just under -1 dBTP between samples
    }

    /// <summary>
    /// Needs the sixteenth grid, as it places 16 notes a bar. Bar index 2 has root 57 and a minor
    /// third, so its notes are 57, 60, 64 and 69, and ArpOrder starts by climbing through them.
    /// </summary>
    private static void AddArpeggio(SampleBuffer mix, Sequencer grid)
    {
        var pluck = new Tone(440f, 0.05f) { Wave = Waveform.Square, Duty = 0.125f, Volume = 0.1f, Envelope = Envelope.Pluck(0.1f), LowPassHz = 4000f };
        for (int bar = 0; bar < Bars; bar++)
        {
            var (root, minor) = Chords[bar];
            Span<int> notes = [root, root + (minor ? 3 : 4), root + 7, root + 12];
            for (int i = 0; i < ArpOrder.Length; i++)
                mix.AddTone(grid.TimeOf(bar * 16 + i), pluck with { Frequency = Pitch.Hz(notes[ArpOrder[i]]) });
        }
    }

    /// <summary>
    /// Needs the eighth grid; on sixteenths the line would fill only half the time. Bar index 0 has
    /// root 60, lowered to 36, and plays 36, 48, 36, 48, 36, 48, 43, 48.
    /// </summary>
    private static void AddBass(SampleBuffer mix, Sequencer grid)
    {
        // A length of 0.8 of a step, about 0.17 s, keeps repeated notes apart.
        var bass = new Tone(110f, grid.StepSeconds * 0.8f) { Wave = Waveform.Triangle, Volume = 0.45f, Envelope = new Envelope(0.005f, 0.1f, 0.7f, 0.05f) };
        for (int bar = 0; bar < Bars; bar++)
        {
            int root = Chords[bar].root - 24;
            for (int i = 0; i < BassLine.Length; i++)
                mix.AddTone(grid.TimeOf(bar * 8 + i), bass with { Frequency = Pitch.Hz(root + BassLine[i]) });
        }
    }

    private static void AddDrums(SampleBuffer mix, Sequencer grid)
    {
        for (int bar = 0; bar < Bars; bar++)
        {
            int start = bar * 16;
            // Bar indexes 7 and 15 swap the snare for the fill, leading into the crashes at index
            // 8 and, through the loop, index 0.
            bool fill = bar % 8 == 7, chorus = bar >= 8;
            grid.Hits(mix, Kick, static (b, t, v) => Percussion.Kick(b, t, 0.8f * v), start);
            grid.Hits(mix, fill ? Fill : Snare, static (b, t, v) => Percussion.Snare(b, t, 0.55f * v), start);
            grid.Hits(mix, chorus ? HatsChorus : Hats, static (b, t, v) => Percussion.HiHat(b, t, 0.4f * v), start);
            // The claps fall on steps 4 and 12, where both the snare and the fill patterns also
            // hit.
            if (chorus) grid.Hits(mix, "....x.......x...", static (b, t, v) => Percussion.Clap(b, t, 0.4f * v), start);
            if (bar % 8 == 0) Percussion.Crash(mix, grid.TimeOf(start), 0.45f);
        }
    }
}
