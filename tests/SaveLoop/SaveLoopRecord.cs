// The values save number i writes, shared with the tests that check what survived a kill.
using Summitstride;

public static class SaveLoopRecord
{
    public const string CounterKey = "Counter";
    public const string TextKey = "CounterText";

    public static void Fill(GameData d, int i)
    {
        d.levelNum = i;
        d.coinNum = -3 * i;
        d.music = i & 1;
        d.sound = (i >> 1) & 1;
        // Alternates between one- and two-byte length prefixes, so files of both lengths are replaced.
        d.springNum = (i & 4) == 0 ? i : int.MinValue + i;
        d.setLanguageNum = i ^ 0x5A5A;
    }

    /// <summary>The save number a record was written by, or -1 when it is no record the loop wrote.</summary>
    public static int SaveNumberOf(GameData d)
    {
        var expected = new GameData();
        Fill(expected, d.levelNum);
        return d.levelNum > 0 && expected.ToString() == d.ToString() ? d.levelNum : -1;
    }

    public static string Text(int i) => new string('x', 1 + i % 300) + i;
}
