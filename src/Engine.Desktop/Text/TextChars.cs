// Character questions the layout asks: which characters lines may break around, and which ones
// belong to no script of their own and so may be drawn by whatever font surrounds them.
using System.Globalization;
using System.Text;

namespace Engine.Desktop.Typesetting;

internal static class TextChars
{
    /// <summary>Han, kana, CJK punctuation and full-width forms: lines may break between any two.</summary>
    public static bool IsCjk(int cp) =>
        cp is (>= 0x2E80 and <= 0x2FFF) or (>= 0x3000 and <= 0x30FF) or (>= 0x3400 and <= 0x4DBF)
            or (>= 0x4E00 and <= 0x9FFF) or (>= 0xF900 and <= 0xFAFF) or (>= 0xFF00 and <= 0xFFEF)
            or (>= 0x20000 and <= 0x2FFFF);

    // Characters that must not start a line (closing punctuation) or end one (opening punctuation).
    private const string NoLineStart = "，。！？、：；）」』】》〉…～·,.!?:;)]}%\u201d\u2019\u00bb\u3002\uff61";
    private const string NoLineEnd = "（「『【《〈([{\u201c\u2018\u00ab";

    public static bool IsSpace(char c) => c is ' ' or '\u3000' or '\t' || (c != '\u00a0' && char.IsWhiteSpace(c));

    /// <summary>Whether a line may break between text[i - 1] and text[i].</summary>
    public static bool CanBreakBefore(ReadOnlySpan<char> text, int i)
    {
        if (i <= 0 || i >= text.Length) return false;
        char prev = text[i - 1], cur = text[i];
        if (char.IsLowSurrogate(cur) || IsSpace(cur) || IsMark(text, i)) return false;
        if (NoLineStart.Contains(cur) || NoLineEnd.Contains(prev)) return false;
        if (IsSpace(prev)) return true;
        if (IsCjk(CodepointBefore(text, i)) || IsCjk(CodepointAt(text, i))) return true;
        // After a hyphen inside a word ("pre-set"), not after a leading minus ("-5").
        return prev == '-' && i >= 2 && char.IsLetter(text[i - 2]) && char.IsLetter(cur);
    }

    /// <summary>Whether a character may be split from the one before it when a word alone overflows a line.</summary>
    public static bool IsClusterStart(ReadOnlySpan<char> text, int i) =>
        i == 0 || i >= text.Length || !(char.IsLowSurrogate(text[i]) || IsMark(text, i) || text[i] is '\u200d' || text[i - 1] is '\u200d');

    /// <summary>Marks and joiners: always drawn with the font of the character they attach to.</summary>
    public static bool IsMark(ReadOnlySpan<char> text, int i)
    {
        var cat = CharUnicodeInfo.GetUnicodeCategory(CodepointAt(text, i));
        return cat is UnicodeCategory.NonSpacingMark or UnicodeCategory.EnclosingMark or UnicodeCategory.SpacingCombiningMark
            || text[i] is '\u200c' or '\u200d' or '\ufe0f' or '\ufe0e';
    }

    /// <summary>Spaces, digits, punctuation and symbols: shared by every script.</summary>
    public static bool IsCommon(int cp)
    {
        if (!Rune.IsValid(cp)) return true;
        var cat = Rune.GetUnicodeCategory(new Rune(cp));
        return cat is not (UnicodeCategory.UppercaseLetter or UnicodeCategory.LowercaseLetter or UnicodeCategory.TitlecaseLetter
            or UnicodeCategory.ModifierLetter or UnicodeCategory.OtherLetter or UnicodeCategory.LetterNumber);
    }

    public static int CodepointAt(ReadOnlySpan<char> text, int i) =>
        Rune.DecodeFromUtf16(text[i..], out var rune, out _) == System.Buffers.OperationStatus.Done ? rune.Value : text[i];

    public static int CodepointBefore(ReadOnlySpan<char> text, int i) =>
        Rune.DecodeLastFromUtf16(text[..i], out var rune, out _) == System.Buffers.OperationStatus.Done ? rune.Value : text[i - 1];
}
