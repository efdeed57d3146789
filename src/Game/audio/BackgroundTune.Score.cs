// The background tune's score: 16 bars in C major at 140 beats a minute, about 27 s, then round again.
// Verse (bars 1-8) over C G Am F twice; chorus (bars 9-16) climbs over F G Em Am F G C C and falls
// back into the verse. Lead steps are eighth notes; drums are sixteenths.
namespace Summitstride.Audio;

internal static partial class BackgroundTune
{
    public const float Bpm = 140f;
    public const int Bars = 16;

    // Chord of each bar: root (MIDI, around C4) and whether the third is minor.
    private static readonly (int root, bool minor)[] Chords =
    [
        (60, false), (55, false), (57, true), (53, false), (60, false), (55, false), (57, true), (53, false),
        (53, false), (55, false), (52, true), (57, true), (53, false), (55, false), (60, false), (60, false),
    ];

    private static readonly string[] Lead =
    [
        "E5 G5 C6:2 B5 C6 G5:2",
        "D5 G5 B5:2 A5 B5 G5:2",
        "C6 B5 A5:2 E5 A5 C6:2",
        "A5 G5 F5:2 A5:2 G5:2",
        "E5 G5 C6:2 D6 E6 D6 C6",
        "B5:2 G5 A5 B5:2 D6:2",
        "C6 B5 A5 G5 A5:2 E5:2",
        "F5 A5 C6 A5 G5:2 .:2",
        "A5:2 C6 A5 F5:2 G5 A5",
        "B5:2 G5 B5 D6:2 C6 B5",
        "G5:2 E5 G5 B5:2 A5 G5",
        "A5 B5 C6:2 E6:2 C6:2",
        "A5 C6 F6:2 E6 D6 C6:2",
        "B5 C6 D6:2 G5:2 B5:2",
        "C6 E6 G6:2 E6 D6 C6:2",
        "G5 A5 B5 D6 C6:2 .:2",
    ];

    private const string Kick = "X.....x.X.....x.";
    private const string Snare = "....X.......X...";
    private const string Fill = "....X...X.x.XxXX";
    private const string Hats = "x.x.x.x.x.x.x.x.";
    private const string HatsChorus = "x.xxx.x.x.xxx.xx";

    // Arpeggio over a chord's four notes (root, third, fifth, octave), one per sixteenth.
    private static readonly int[] ArpOrder = [0, 1, 2, 3, 2, 1, 0, 1, 0, 1, 2, 3, 2, 1, 2, 1];

    // Bass in eighths, in semitones above the chord's root two octaves down: a bouncing octave.
    private static readonly int[] BassLine = [0, 12, 0, 12, 0, 12, 7, 12];
}
