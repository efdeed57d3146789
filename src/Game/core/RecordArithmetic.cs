// How wins, rewards and springs change the record's counters, and the safe values play reads from them.
// A save file may hold any 32-bit values (they are read back unchanged): coin and spring sums
// saturate instead of wrapping, springs are never granted beyond 100, and the level's difficulty,
// geometry and displays work from a level number kept within what a level can be built for.
namespace Summitstride;

public static class RecordArithmetic
{
    /// <summary>Most springs a player can hold: a grant at or above it gives nothing.</summary>
    public const int MaxSprings = 100;

    /// <summary>
    /// Highest level number play is built for; a record beyond it (a hand-edited file, say) plays
    /// this level's difficulty and geometry. Its pole is already 510 units tall.
    /// </summary>
    public const int MaxPlayLevel = 1000;

    /// <summary>Adds coins (a win, an offer), saturating at the 32-bit limits; the new balance.</summary>
    public static int CreditCoins(this GameData record, int coins)
        => record.coinNum = Saturate((long)record.coinNum + coins);

    /// <summary>One spring more, unless the stock is already at <see cref="MaxSprings"/>; a stock below 0 counts as 0.</summary>
    public static bool GrantSpring(this GameData record)
    {
        if (record.springNum >= MaxSprings) return false;
        record.springNum = Math.Max(record.springNum, 0) + 1;
        return true;
    }

    /// <summary>Uses one spring from the stock; false when there is none.</summary>
    public static bool UseSpring(this GameData record)
    {
        if (record.springNum <= 0) return false;
        record.springNum -= 1;
        return true;
    }

    /// <summary>One level more, never wrapping past the 32-bit limit; a negative count starts again from 0.</summary>
    public static void WinLevel(this GameData record)
        => record.levelNum = record.levelNum < 0 ? 1 : Saturate((long)record.levelNum + 1);

    /// <summary>The level number difficulty and geometry are built from: 0 to <see cref="MaxPlayLevel"/>.</summary>
    public static int PlayLevel(this GameData record) => Math.Clamp(record.levelNum, 0, MaxPlayLevel);

    /// <summary>The level shown on screen, counted from 1.</summary>
    public static int ShownLevel(this GameData record)
        => record.levelNum <= 0 ? 1 : record.levelNum == int.MaxValue ? int.MaxValue : record.levelNum + 1;

    /// <summary>The stock the spring counter and the spring pad go by: 0 to <see cref="MaxSprings"/>.</summary>
    public static int ShownSprings(this GameData record) => Math.Clamp(record.springNum, 0, MaxSprings);

    private static int Saturate(long value) => (int)Math.Clamp(value, int.MinValue, int.MaxValue);
}
