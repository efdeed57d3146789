// The resolving rules for weak types (W1-W7) and neutrals (N1, N2) over one isolating run
// sequence, in the order UAX #9 lists them.
namespace Engine.Desktop.Typesetting.Bidi;

internal static partial class BidiResolver
{
    /// <summary>
    /// Each pass rewrites c in place and reads what earlier passes left, so their order matters.
    /// The caller has already removed BN, which makes neighbours in c adjacent for the rules. An
    /// empty array passes through untouched.
    /// </summary>
    private static void ResolveWeak(BidiClass[] c, BidiClass sos)
    {
        int n = c.Length;
        // Going left to right lets a chain of marks inherit one class: AL NSM NSM becomes AL AL
        // AL.
        for (int i = 0; i < n; i++) // W1
            if (c[i] == BidiClass.NSM) c[i] = i == 0 ? sos : c[i - 1];

        var lastStrong = sos;
        // Must run before W3 erases AL: AL EN becomes AL AN here, then R AN.
        for (int i = 0; i < n; i++) // W2
        {
            if (BidiClasses.IsStrong(c[i])) lastStrong = c[i];
            else if (c[i] == BidiClass.EN && lastStrong == BidiClass.AL) c[i] = BidiClass.AN;
        }
        for (int i = 0; i < n; i++) if (c[i] == BidiClass.AL) c[i] = BidiClass.R; // W3

        // Only a single separator joins numbers: "1,2" becomes all EN, but both commas in "1,,2"
        // stay CS until W6 makes them ON.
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
            // One number at either end converts the whole run, so "$$5" becomes EN EN EN.
            bool touchesNumber = (i > 0 && c[i - 1] == BidiClass.EN) || (end < n && c[end] == BidiClass.EN);
            if (touchesNumber) c.AsSpan(i, end - i).Fill(BidiClass.EN);
            i = end;
        }
        for (int i = 0; i < n; i++) if (c[i] is BidiClass.ES or BidiClass.ET or BidiClass.CS) c[i] = BidiClass.ON; // W6

        lastStrong = sos;
        // AL is gone by now, so L and R are the only strong classes left to track.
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
            // Only L, R, EN and AN can border a neutral run after the weak rules. At level 0, R WS
            // EN fills with R because both sides agree, while L WS R falls back to L.
            var before = i == 0 ? sos : StrongDirection(c[i - 1]);
            var after = end == n ? sos : StrongDirection(c[end]); // eos equals sos without embeddings
            c.AsSpan(i, end - i).Fill(before == after ? before : embedding);
            i = end;
        }
    }

    /// <summary>
    /// S and B are filled here too, but ResetSeparators later returns them to the paragraph level.
    /// </summary>
    private static bool IsNeutral(BidiClass c) => c is BidiClass.B or BidiClass.S or BidiClass.WS or BidiClass.ON;

    // N1 counts European and Arabic numbers as right-to-left.
    private static BidiClass StrongDirection(BidiClass c) => c == BidiClass.L ? BidiClass.L : BidiClass.R;
}
