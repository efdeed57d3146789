// Note names and frequencies: MIDI numbers with A4 = 69 = 440 Hz and C4 = 60 (middle C).
namespace Engine.Audio.Synth;

public static class Pitch
{
    public static float Hz(int midi) => 440f * MathF.Pow(2f, (midi - 69) / 12f);

    public static float Hz(string note) => Hz(Midi(note));

    /// <summary>Shifts a frequency by a number of semitones.</summary>
    public static float Shift(float hz, float semitones) => hz * MathF.Pow(2f, semitones / 12f);

    /// <summary>"C4" 60, "F#5" 78, "Bb3" 58; throws on anything else.</summary>
    public static int Midi(string note)
    {
        if (!TryMidi(note, out int midi)) throw new FormatException($"Not a note name: '{note}'");
        return midi;
    }

    public static bool TryMidi(ReadOnlySpan<char> note, out int midi)
    {
        midi = 0;
        if (note.Length < 2) return false;
        int step = char.ToUpperInvariant(note[0]) switch
        {
            'C' => 0, 'D' => 2, 'E' => 4, 'F' => 5, 'G' => 7, 'A' => 9, 'B' => 11, _ => -1,
        };
        if (step < 0) return false;
        int i = 1;
        while (i < note.Length && (note[i] == '#' || note[i] == 'b'))
        {
            step += note[i] == '#' ? 1 : -1;
            i++;
        }
        if (!int.TryParse(note[i..], out int octave) || octave < -1 || octave > 9) return false;
        midi = (octave + 1) * 12 + step;
        return true;
    }
}
