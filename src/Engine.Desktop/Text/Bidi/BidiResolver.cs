// Embedding levels of one paragraph by the Unicode bidirectional algorithm (UAX #9): the
// paragraph level (P2, P3), weak types (W1-W7), neutrals (N1, N2), implicit levels (I1, I2) and
// the separator part of L1. One isolating run sequence covers the paragraph, since explicit
// embeddings are not supported. Boundary neutrals and the second half of a surrogate pair take
// the level of the character before them, which keeps them inside its run.
using System.Text;
using Engine.UI;

namespace Engine.Desktop.Text.Bidi;

internal static class BidiResolver
{
    /// <summary>Fills one level per UTF-16 unit of <paramref name="text"/> and returns the paragraph level (0 or 1).</summary>
    public static byte Resolve(ReadOnlySpan<char> text, TextDirection direction, Span<byte> levels)
    {
        int n = text.Length;
        var original = new BidiClass[n];
        for (int i = 0; i < n;)
        {
            Rune.DecodeFromUtf16(text[i..], out var rune, out int used);
            original[i] = BidiClasses.Of(rune.Value);
            for (int k = 1; k < used; k++) original[i + k] = BidiClass.BN;
            i += used;
        }

        byte e = direction switch
        {
            TextDirection.LeftToRight => 0,
            TextDirection.RightToLeft => 1,
            _ => FirstStrongLevel(original),
        };

        var index = new List<int>(n);
        for (int i = 0; i < n; i++) if (original[i] != BidiClass.BN) index.Add(i);
        var c = new BidiClass[index.Count];
        for (int k = 0; k < c.Length; k++) c[k] = original[index[k]];

        var sos = (e & 1) == 0 ? BidiClass.L : BidiClass.R;
        ResolveWeak(c, sos);
        ResolveNeutral(c, sos, e);

        levels[..n].Fill(e);
        for (int k = 0; k < c.Length; k++) levels[index[k]] = ImplicitLevel(c[k], e);
        for (int i = 0; i < n; i++) if (original[i] == BidiClass.BN && i > 0) levels[i] = levels[i - 1];
        ResetSeparators(original, levels, e);
        return e;
    }

    private static byte FirstStrongLevel(BidiClass[] classes)
    {
        foreach (var c in classes)
        {
            if (c == BidiClass.L) return 0;
            if (c is BidiClass.R or BidiClass.AL) return 1;
        }
        return 0;
    }

    private static void ResolveWeak(BidiClass[] c, BidiClass sos)
    {
        int n = c.Length;
        for (int i = 0; i < n; i++) // W1
            if (c[i] == BidiClass.NSM) c[i] = i == 0 ? sos : c[i - 1];

        var lastStrong = sos;
        for (int i = 0; i < n; i++) // W2
        {
            if (BidiClasses.IsStrong(c[i])) lastStrong = c[i];
            else if (c[i] == BidiClass.EN && lastStrong == BidiClass.AL) c[i] = BidiClass.AN;
        }
        for (int i = 0; i < n; i++) if (c[i] == BidiClass.AL) c[i] = BidiClass.R; // W3

        for (int i = 1; i + 1 < n; i++) // W4
        {
            if (c[i] == BidiClass.ES && c[i - 1] == BidiClass.EN && c[i + 1] == BidiClass.EN) c[i] = BidiClass.EN;
            else if (c[i] == BidiClass.CS && c[i - 1] == c[i + 1] && c[i - 1] is BidiClass.EN or BidiClass.AN) c[i] = c[i - 1];
        }

        for (int i = 0; i < n;) // W5
        {
            if (c[i] != BidiClass.ET) { i++; continue; }
            int end = i;
            while (end < n && c[end] == BidiClass.ET) end++;
            bool touchesNumber = (i > 0 && c[i - 1] == BidiClass.EN) || (end < n && c[end] == BidiClass.EN);
            if (touchesNumber) c.AsSpan(i, end - i).Fill(BidiClass.EN);
            i = end;
        }
        for (int i = 0; i < n; i++) if (c[i] is BidiClass.ES or BidiClass.ET or BidiClass.CS) c[i] = BidiClass.ON; // W6

        lastStrong = sos;
        for (int i = 0; i < n; i++) // W7
        {
            if (c[i] is BidiClass.L or BidiClass.R) lastStrong = c[i];
            else if (c[i] == BidiClass.EN && lastStrong == BidiClass.L) c[i] = BidiClass.L;
        }
    }

    private static void ResolveNeutral(BidiClass[] c, BidiClass sos, byte e)
    {
        int n = c.Length;
        var embedding = (e & 1) == 0 ? BidiClass.L : BidiClass.R;
        for (int i = 0; i < n;)
        {
            if (!IsNeutral(c[i])) { i++; continue; }
            int end = i;
            while (end < n && IsNeutral(c[end])) end++;
            var before = i == 0 ? sos : StrongDirection(c[i - 1]);
            var after = end == n ? sos : StrongDirection(c[end]); // eos equals sos without embeddings
            c.AsSpan(i, end - i).Fill(before == after ? before : embedding);
            i = end;
        }
    }

    private static bool IsNeutral(BidiClass c) => c is BidiClass.B or BidiClass.S or BidiClass.WS or BidiClass.ON;

    // N1 counts European and Arabic numbers as right-to-left.
    private static BidiClass StrongDirection(BidiClass c) => c == BidiClass.L ? BidiClass.L : BidiClass.R;

    private static byte ImplicitLevel(BidiClass c, byte e) => (e & 1) == 0
        ? c switch { BidiClass.R => (byte)(e + 1), BidiClass.AN or BidiClass.EN => (byte)(e + 2), _ => e }
        : c switch { BidiClass.L or BidiClass.EN or BidiClass.AN => (byte)(e + 1), _ => e };

    // L1: separators, and the whitespace before them or at the paragraph's end, go back to the paragraph level.
    private static void ResetSeparators(BidiClass[] original, Span<byte> levels, byte e)
    {
        bool trailing = true;
        for (int i = original.Length - 1; i >= 0; i--)
        {
            var c = original[i];
            if (c is BidiClass.S or BidiClass.B) { levels[i] = e; trailing = true; }
            else if (c is BidiClass.WS or BidiClass.BN) { if (trailing) levels[i] = e; }
            else trailing = false;
        }
    }
}
