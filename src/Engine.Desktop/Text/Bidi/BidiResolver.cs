// Embedding levels of one paragraph by the Unicode bidirectional algorithm (UAX #9): the
// paragraph level (P2, P3), weak types (W1-W7), neutrals (N1, N2), implicit levels (I1, I2) and
// the separator part of L1. One isolating run sequence covers the paragraph, since explicit
// embeddings are not supported. Boundary neutrals and the second half of a surrogate pair take
// the level of the character before them, which keeps them inside its run.
using System.Text;

namespace Engine.Desktop.Typesetting.Bidi;

internal static partial class BidiResolver
{
    /// <summary>Fills one level per UTF-16 unit of <paramref name="text"/> and returns the paragraph level (0 or 1).</summary>
    public static byte Resolve(ReadOnlySpan<char> text, BaseDirection direction, Span<byte> levels)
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
            BaseDirection.LeftToRight => 0,
            BaseDirection.RightToLeft => 1,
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
