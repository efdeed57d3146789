// Splits a paragraph into runs of one font family and one bidi level, the units HarfBuzz shapes.
namespace Engine.Desktop.Typesetting;

internal readonly record struct TextItem(int Start, int End, int Family, byte Level);

internal static class FontItemizer
{
    /// <param name="levels">Bidi levels of the paragraph's characters, indexed from <paramref name="start"/>.</param>
    public static List<TextItem> Itemize(FontCollection fonts, string text, int start, int end, ReadOnlySpan<byte> levels)
    {
        var items = new List<TextItem>();
        var span = text.AsSpan();
        // Leading digits and punctuation take the font of the first letter that follows them.
        int preferred = FirstLetterFamily(fonts, span, start, end);
        int runStart = start, runFamily = -1;
        byte runLevel = 0;
        for (int i = start; i < end;)
        {
            int cp = TextChars.CodepointAt(span, i);
            int width = cp > 0xFFFF ? 2 : 1;
            bool common = TextChars.IsMark(span, i) || TextChars.IsCommon(cp);
            int family = fonts.FamilyFor(cp, common, preferred);
            byte level = levels[i - start];
            if (runFamily >= 0 && (family != runFamily || level != runLevel))
            {
                items.Add(new TextItem(runStart, i, runFamily, runLevel));
                runStart = i;
            }
            runFamily = family;
            runLevel = level;
            preferred = family;
            i += width;
        }
        if (runFamily >= 0) items.Add(new TextItem(runStart, end, runFamily, runLevel));
        return items;
    }

    private static int FirstLetterFamily(FontCollection fonts, ReadOnlySpan<char> text, int start, int end)
    {
        for (int i = start; i < end; i++)
        {
            int cp = TextChars.CodepointAt(text, i);
            if (!TextChars.IsCommon(cp)) return fonts.FamilyFor(cp, false, -1);
        }
        return -1;
    }
}
