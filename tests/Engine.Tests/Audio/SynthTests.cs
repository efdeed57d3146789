/*
 * Checks the synthesizer by numbers: note names against MIDI numbers, waveforms by their average,
 * and rendered buffers by looking for sound or silence in chosen sample ranges. The loop tests
 * render at 1000 Hz, so a time in seconds becomes an index by simple arithmetic.
 */
using Engine.Audio.Synth;

namespace Engine.Tests.Audio;

public class SynthTests
{
    [Theory]
    [InlineData("C4", 60)]
    [InlineData("A4", 69)]
    [InlineData("F#5", 78)]
    [InlineData("Bb3", 58)]
    [InlineData("c-1", 0)]
    public void Note_names(string name, int midi) => Assert.Equal(midi, Pitch.Midi(name));

    /// <summary>
    /// By the counting that puts C4 at 60, C10 would be 132, above MIDI's top note of 127.
    /// </summary>
    [Theory]
    [InlineData("H4")]
    [InlineData("C")]
    [InlineData("C10")]
    [InlineData("")]
    public void Not_note_names(string name) => Assert.False(Pitch.TryMidi(name, out _));

    /// <summary>
    /// A bare pulse at +1 for a quarter of the cycle and -1 for the rest would average 0.25 - 0.75
    /// = -0.5; that offset must be gone.
    /// </summary>
    [Theory]
    [InlineData(Waveform.Square, 0.5f)]
    [InlineData(Waveform.Square, 0.25f)]
    [InlineData(Waveform.Square, 0.125f)]
    [InlineData(Waveform.Saw, 0.5f)]
    [InlineData(Waveform.Triangle, 0.5f)]
    [InlineData(Waveform.Sine, 0.5f)]
    public void Every_wave_averages_zero_so_notes_carry_no_DC(Waveform wave, float duty)
    {
        const int perCycle = 441, cycles = 10; // 100 Hz at 44.1 kHz
        double sum = 0, increment = 1.0 / perCycle;
        // The phase is passed unwrapped and climbs to almost 10; summing whole cycles keeps a
        // partial one from tilting the average.
        for (int i = 0; i < perCycle * cycles; i++) sum += Oscillator.Sample(wave, i * increment, increment, duty);
        Assert.Equal(0.0, sum / (perCycle * cycles), 3);
    }

    [Fact]
    public void A_note_past_the_end_of_a_loop_comes_back_in_at_the_start()
    {
        var loop = new SampleBuffer(1f, sampleRate: 1000, wrap: true);
        // The tone covers samples 900 to 1199, so its last 200 land on 0 to 199.
        loop.AddTone(0.9f, new Tone(50f, 0.3f) { Wave = Waveform.Square, Envelope = Envelope.Held });
        Assert.Contains(loop.Samples[..150], s => MathF.Abs(s) > 0.2f);
        Assert.All(loop.Samples[300..850], s => Assert.Equal(0f, s));
    }

    [Fact]
    public void The_sequencer_puts_notes_and_rests_on_the_grid()
    {
        var seq = new Sequencer(bpm: 120, stepsPerBeat: 2) { Gate = 0.5f }; // a step is 0.25 s
        var b = new SampleBuffer(2f, sampleRate: 8000);
        // The lengths add up to 1 + 2 + 3 + 1 = 7 steps. With half the step gated, the first A4
        // ends at 0.125 s, the long one runs from 0.75 s to 1.125 s, and the chord starts at 1.5
        // s.
        int steps = seq.Play(b, new Tone(440f, 0f) { Envelope = new Envelope(0.001f, 0f, 1f, 0.001f) }, "A4 .:2 A4:3 C5+E5");
        Assert.Equal(7, steps);

        bool Sounds(float from, float to) => b.Samples[(int)(from * 8000)..(int)(to * 8000)].Any(s => MathF.Abs(s) > 0.1f);
        Assert.True(Sounds(0f, 0.1f));
        Assert.False(Sounds(0.2f, 0.7f));   // the rest
        Assert.True(Sounds(0.8f, 1.1f));
        Assert.True(Sounds(1.5f, 1.6f));    // the chord
    }

    [Fact]
    public void An_echo_in_a_loop_wraps_its_repeats_round()
    {
        var loop = new SampleBuffer(1f, sampleRate: 1000, wrap: true);
        loop.Samples[900] = 1f;
        // The delay is 200 samples, so the impulse at 900 repeats at 1100, which is 100 in the
        // loop, then at half strength at 300.
        loop.Echo(0.2f, 0.5f, 1f);
        // Five repeats fit in the loop, so each point also hears the repeats from earlier times round.
        float steady = 1f / (1f - MathF.Pow(0.5f, 5));
        Assert.Equal(steady, loop.Samples[100], 3);   // the first repeat, past the end
        Assert.Equal(0.5f * steady, loop.Samples[300], 3);
    }
}
