// Visual order of a line's runs (UAX #9, L2): from the highest level down to the lowest odd
// level, every maximal sequence of runs at that level or above is reversed.
namespace Engine.Desktop.Typesetting.Bidi;

internal static class BidiReorder
{
    /// <summary>Indices of the runs in visual order, left to right.</summary>
    public static int[] VisualOrder(ReadOnlySpan<byte> runLevels)
    {
        var order = new int[runLevels.Length];
        for (int i = 0; i < order.Length; i++) order[i] = i;
        if (order.Length < 2) return order;

        byte highest = 0, lowestOdd = byte.MaxValue;
        foreach (var level in runLevels)
        {
            if (level > highest) highest = level;
            if ((level & 1) == 1 && level < lowestOdd) lowestOdd = level;
        }
        var levels = runLevels.ToArray();
        for (int level = highest; level >= lowestOdd && level > 0; level--)
        {
            for (int i = 0; i < levels.Length;)
            {
                if (levels[i] < level) { i++; continue; }
                int end = i;
                while (end < levels.Length && levels[end] >= level) end++;
                Array.Reverse(order, i, end - i);
                Array.Reverse(levels, i, end - i);
                i = end;
            }
        }
        return order;
    }
}
