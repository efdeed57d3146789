// Where keyboard or pad focus goes among controls on screen, by their screen rectangles alone: the
// nearest control in a direction, and reading order (rows from the top, each row from the side a
// reader starts: left, or right for a right-to-left language). Knows nothing of what the controls are.
using System.Numerics;

namespace Engine.UI;

public enum FocusDirection { Up, Down, Left, Right }

public static class FocusGeometry
{
    /// <summary>
    /// The index of the rectangle nearest to <paramref name="from"/> in the direction, or -1 when none lies
    /// that way. A control that lies squarely that way (overlapping across the direction) wins over one
    /// off to the side; among those, the nearest edge to edge, then the nearest centre across.
    /// </summary>
    public static int Nearest(Rect from, IReadOnlyList<Rect> candidates, FocusDirection direction)
    {
        var (along, across) = Axes(direction);
        Vector2 centre = from.center;
        int best = -1;
        float bestScore = float.MaxValue;
        for (int i = 0; i < candidates.Count; i++)
        {
            var r = candidates[i];
            Vector2 d = r.center - centre;
            float forward = Vector2.Dot(d, along);
            if (forward <= 1f) continue;
            // Edge-to-edge gap along the direction, and the centres' distance across it.
            float gap = MathF.Max(0f, forward - (Extent(from, along) + Extent(r, along)) / 2f);
            float side = MathF.Abs(Vector2.Dot(d, across));
            bool overlaps = side < (Extent(from, across) + Extent(r, across)) / 2f;
            float score = (overlaps ? 0f : 1_000_000f) + gap + 2f * side;
            if (score < bestScore) { bestScore = score; best = i; }
        }
        return best;
    }

    /// <summary>
    /// The rectangles' indices in reading order: rows from the top (rectangles whose centres lie within
    /// half the lower one's height are one row), each row left to right, or right to left.
    /// </summary>
    public static int[] ReadingOrder(IReadOnlyList<Rect> rects, bool rightToLeft)
    {
        var order = Enumerable.Range(0, rects.Count).OrderByDescending(i => rects[i].center.Y).ToList();
        var result = new List<int>(rects.Count);
        int start = 0;
        while (start < order.Count)
        {
            var first = rects[order[start]];
            int end = start + 1;
            while (end < order.Count && first.center.Y - rects[order[end]].center.Y < MathF.Min(first.height, rects[order[end]].height) / 2f) end++;
            var row = order.GetRange(start, end - start);
            result.AddRange(rightToLeft ? row.OrderByDescending(i => rects[i].center.X) : row.OrderBy(i => rects[i].center.X));
            start = end;
        }
        return result.ToArray();
    }

    // Screen Y grows upwards.
    private static (Vector2 along, Vector2 across) Axes(FocusDirection d) => d switch
    {
        FocusDirection.Up => (Vector2.UnitY, Vector2.UnitX),
        FocusDirection.Down => (-Vector2.UnitY, Vector2.UnitX),
        FocusDirection.Left => (-Vector2.UnitX, Vector2.UnitY),
        _ => (Vector2.UnitX, Vector2.UnitY),
    };

    private static float Extent(Rect r, Vector2 axis) => axis.X != 0f ? r.width : r.height;
}
