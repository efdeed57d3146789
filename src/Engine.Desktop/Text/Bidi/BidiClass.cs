// Bidirectional character classes (Unicode UAX #9), for the characters a game's labels carry.
// Explicit embeddings and isolates are not supported: their controls count as boundary neutrals.
using System.Globalization;
using System.Text;

namespace Engine.Desktop.Typesetting.Bidi;

/// <summary>
/// Sorts code points into the classes that the bidi rules work on. BidiClasses.Of tries explicit
/// code points first, then the Unicode general category, then right-to-left block ranges, and the
/// first match wins. BidiResolver calls it once per decoded rune and then rewrites the resulting
/// array in place, so a class there may no longer be the character's own.
/// </summary>
internal enum BidiClass : byte
{
    L, R, AL, EN, ES, ET, AN, CS, NSM, BN, B, S, WS, ON,
}

internal static class BidiClasses
{
    public static BidiClass Of(int cp)
    {
        switch (cp)
        {
            case 0x09 or 0x0B or 0x1F: return BidiClass.S;
            case 0x0A or 0x0D or 0x1C or 0x1D or 0x1E or 0x85 or 0x2029: return BidiClass.B;
            case 0x20 or 0x0C or 0x2028 or 0x205F or 0x3000: return BidiClass.WS;
            case >= 0x2000 and <= 0x200A: return BidiClass.WS;
            // The three direction marks have category Format, so without these cases the test
            // below would make them BN.
            case 0x200E: return BidiClass.L;
            case 0x200F: return BidiClass.R;
            case 0x061C: return BidiClass.AL;
            case '+' or '-' or 0x207A or 0x207B or 0x208A or 0x208B or 0x2212 or 0xFE62 or 0xFE63 or 0xFF0B or 0xFF0D:
                return BidiClass.ES;
            case '#' or '$' or '%' or 0xB0 or 0xB1 or 0x066A or 0x0609 or 0x060A or 0xFF03 or 0xFF04 or 0xFF05:
            case >= 0xA2 and <= 0xA5:
            case >= 0x2030 and <= 0x2034:
            case >= 0x20A0 and <= 0x20CF:
                return BidiClass.ET;
            case ',' or '.' or '/' or ':' or 0xA0 or 0x060C or 0x202F or 0x2044 or 0xFE50 or 0xFE52 or 0xFE55
                or 0xFF0C or 0xFF0E or 0xFF0F or 0xFF1A:
                return BidiClass.CS;
            case >= '0' and <= '9':
            case 0xB2 or 0xB3 or 0xB9:
            // Extended Arabic-Indic digits count as European numbers, while 0x0660 to 0x0669 below
            // are AN; both must be caught before the Arabic range turns them into AL.
            case >= 0x06F0 and <= 0x06F9:
            case >= 0x2070 and <= 0x2079:
            case >= 0x2080 and <= 0x2089:
            case >= 0xFF10 and <= 0xFF19:
                return BidiClass.EN;
            case >= 0x0660 and <= 0x0669:
            case 0x066B or 0x066C or 0x06DD:
            case >= 0x0600 and <= 0x0605:
                return BidiClass.AN;
        }

        // The Rune constructor throws on surrogates and out-of-range values, so these get a
        // category that ends as ON.
        var category = Rune.IsValid(cp) ? Rune.GetUnicodeCategory(new Rune(cp)) : UnicodeCategory.OtherNotAssigned;
        // Marks are tested before the script ranges, so the Hebrew point 0x05B0 is NSM and not R.
        if (category is UnicodeCategory.NonSpacingMark or UnicodeCategory.EnclosingMark) return BidiClass.NSM;
        if (category is UnicodeCategory.Format or UnicodeCategory.Control) return BidiClass.BN;
        if (IsArabicLetterRange(cp)) return BidiClass.AL;
        if (IsHebrewRange(cp)) return BidiClass.R;
        // Decimal digits that reach this point, such as Devanagari's, are L; the numeric classes
        // were handled above.
        return category switch
        {
            UnicodeCategory.UppercaseLetter or UnicodeCategory.LowercaseLetter or UnicodeCategory.TitlecaseLetter
                or UnicodeCategory.ModifierLetter or UnicodeCategory.OtherLetter or UnicodeCategory.SpacingCombiningMark
                or UnicodeCategory.LetterNumber or UnicodeCategory.DecimalDigitNumber or UnicodeCategory.PrivateUse => BidiClass.L,
            UnicodeCategory.SpaceSeparator => BidiClass.WS,
            _ => BidiClass.ON,
        };
    }

    public static bool IsStrong(BidiClass c) => c is BidiClass.L or BidiClass.R or BidiClass.AL;

    private static bool IsArabicLetterRange(int cp) =>
        cp is (>= 0x0600 and <= 0x07BF) or (>= 0x0860 and <= 0x08FF) or (>= 0xFB50 and <= 0xFDFF) or (>= 0xFE70 and <= 0xFEFF);

    /// <summary>
    /// Also takes in 0x07C0 to 0x085F, the right-to-left blocks between the two Arabic ranges.
    /// </summary>
    private static bool IsHebrewRange(int cp) =>
        cp is (>= 0x0590 and <= 0x05FF) or (>= 0x07C0 and <= 0x085F) or (>= 0xFB1D and <= 0xFB4F);
}
