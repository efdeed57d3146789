// Greedy line breaking of one paragraph inside a width: lines end at break opportunities
// (after spaces, between CJK characters, after a hyphen inside a word); trailing spaces do not
// count towards a line's width; a word wider than the whole width is cut between characters.
namespace Engine.Desktop.Typesetting;

internal static class LineBreaker
{
    /// <param name="advances">Advance width of each character of <paramref name="text"/> (0 inside a cluster).</param>
    /// <returns>Line ranges, relative to <paramref name="text"/>, spaces at their ends included.</returns>
    public static List<(int Start, int End)> Break(ReadOnlySpan<char> text, ReadOnlySpan<float> advances, float maxWidth)
    {
        var lines = new List<(int, int)>();
        int n = text.Length;
        int lineStart = 0;
        float lineWidth = 0f; // up to the end of the last segment, its spaces included
        int segStart = 0;
        while (segStart < n)
        {
            int segEnd = NextBreak(text, segStart);
            Measure(text, advances, segStart, segEnd, out float ink, out float full);
            if (segStart > lineStart && lineWidth + ink > maxWidth)
            {
                lines.Add((lineStart, segStart));
                lineStart = segStart;
                lineWidth = 0f;
                continue;
            }
            if (segStart == lineStart && ink > maxWidth)
            {
                int cut = CutToFit(text, advances, segStart, segEnd, maxWidth);
                if (cut < segEnd)
                {
                    lines.Add((lineStart, cut));
                    lineStart = segStart = cut;
                    lineWidth = 0f;
                    continue;
                }
            }
            lineWidth += full;
            segStart = segEnd;
        }
        lines.Add((lineStart, n));
        return lines;
    }

    private static int NextBreak(ReadOnlySpan<char> text, int from)
    {
        int i = from + 1;
        while (i < text.Length && !TextChars.CanBreakBefore(text, i)) i++;
        return i;
    }

    private static void Measure(ReadOnlySpan<char> text, ReadOnlySpan<float> advances, int start, int end, out float ink, out float full)
    {
        full = 0f;
        ink = 0f;
        for (int i = start; i < end; i++)
        {
            full += advances[i];
            if (!TextChars.IsSpace(text[i])) ink = full;
        }
    }

    // The end of the longest run of whole clusters from start that fits; at least one cluster.
    private static int CutToFit(ReadOnlySpan<char> text, ReadOnlySpan<float> advances, int start, int end, float maxWidth)
    {
        float width = 0f;
        int i = start;
        while (i < end)
        {
            int next = i + 1;
            float w = advances[i];
            while (next < end && !TextChars.IsClusterStart(text, next)) w += advances[next++];
            if (i > start && width + w > maxWidth) return i;
            width += w;
            i = next;
        }
        return end;
    }
}
