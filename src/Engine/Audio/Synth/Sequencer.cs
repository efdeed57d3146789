// Places notes and hits on a beat grid, from short texts:
//   melody  "E5 G5 C6:2 . B5 C6 G5:2"  note names, ":n" holds n steps (default 1), "." rests,
//           "C4+E4+G4:4" sounds a chord.
//   hits    "x..x..x.X"  one character per step: "x" a hit, "X" an accented one, anything else a rest.
namespace Engine.Audio.Synth;

public sealed class Sequencer
{
    public Sequencer(float bpm, int stepsPerBeat = 2)
    {
        ArgumentOutOfRangeException.ThrowIfLessThanOrEqual(bpm, 0f);
        ArgumentOutOfRangeException.ThrowIfLessThan(stepsPerBeat, 1);
        Bpm = bpm;
        StepsPerBeat = stepsPerBeat;
    }

    public float Bpm { get; }
    public int StepsPerBeat { get; }
    public float StepSeconds => 60f / Bpm / StepsPerBeat;

    /// <summary>Share of its steps that a note is held before its release (detached below 1).</summary>
    public float Gate { get; init; } = 0.85f;

    public float TimeOf(float step) => step * StepSeconds;

    /// <summary>Plays a melody with <paramref name="instrument"/> (its pitch and length are replaced per note); returns the steps used.</summary>
    public int Play(SampleBuffer buffer, in Tone instrument, string notes, float startStep = 0f,
        int transpose = 0, float velocity = 1f)
    {
        int step = 0;
        foreach (var token in notes.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var (pitches, steps) = ParseToken(token);
            float at = TimeOf(startStep + step);
            foreach (int midi in pitches)
            {
                var note = instrument with
                {
                    Frequency = Pitch.Hz(midi + transpose),
                    EndFrequency = 0f,
                    Duration = TimeOf(steps) * Gate,
                    Volume = instrument.Volume * velocity,
                };
                buffer.AddTone(at, note);
            }
            step += steps;
        }
        return step;
    }

    /// <summary>Calls <paramref name="hit"/>(buffer, time, strength) for every hit of the pattern; returns the steps used.</summary>
    public int Hits(SampleBuffer buffer, string pattern, Action<SampleBuffer, float, float> hit, float startStep = 0f)
    {
        for (int i = 0; i < pattern.Length; i++)
        {
            char c = pattern[i];
            if (c == 'x' || c == 'X') hit(buffer, TimeOf(startStep + i), c == 'X' ? 1f : 0.7f);
        }
        return pattern.Length;
    }

    private static (int[] pitches, int steps) ParseToken(string token)
    {
        int colon = token.IndexOf(':');
        string head = colon < 0 ? token : token[..colon];
        int steps = colon < 0 ? 1 : int.Parse(token[(colon + 1)..]);
        if (head == ".") return ([], steps);
        var names = head.Split('+');
        var pitches = new int[names.Length];
        for (int i = 0; i < names.Length; i++) pitches[i] = Pitch.Midi(names[i]);
        return (pitches, steps);
    }
}
