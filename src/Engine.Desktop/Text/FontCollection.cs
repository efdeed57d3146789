// The fonts a text engine draws with, grouped into families (a regular and a bold face each) in
// fallback order. A character is drawn by the first family that has a glyph for it, except that
// characters of no script of their own (spaces, digits, punctuation, marks) stay with the font of
// the text around them when it has them: "3000" inside Arabic, "！" inside Chinese.
namespace Engine.Desktop.Typesetting;

public sealed class FontFamilyFaces
{
    internal FontFamilyFaces(string name, FontFace first)
    {
        Name = name;
        if (first.IsBold) BoldFace = first; else RegularFace = first;
    }

    public string Name { get; }
    public FontFace? RegularFace { get; private set; }
    public FontFace? BoldFace { get; private set; }

    /// <summary>The face for the weight; a family without that weight lends its other one (see <see cref="NeedsFakeBold"/>).</summary>
    public FontFace Face(bool bold) => (bold ? BoldFace ?? RegularFace : RegularFace ?? BoldFace)!;

    /// <summary>True when bold is asked of a family that has no bold face: Skia then thickens the regular outlines.</summary>
    public bool NeedsFakeBold(bool bold) => bold && BoldFace is null;

    public bool Covers(int codepoint) => Face(false).Covers(codepoint);

    internal void Add(FontFace face)
    {
        if (face.IsBold) BoldFace ??= face; else RegularFace ??= face;
    }
}

public sealed class FontCollection : IDisposable
{
    private readonly List<FontFamilyFaces> _families = new();
    private readonly List<FontFace> _faces = new();

    /// <summary>Families in the order their first face appears; the first one is the primary font, whose metrics set the line height.</summary>
    public FontCollection(IEnumerable<FontFace> faces)
    {
        foreach (var face in faces)
        {
            _faces.Add(face);
            var family = _families.Find(f => f.Name == face.Family);
            if (family is null) _families.Add(new FontFamilyFaces(face.Family, face));
            else family.Add(face);
        }
        if (_families.Count == 0) throw new ArgumentException("a font collection needs at least one font", nameof(faces));
    }

    /// <summary>
    /// Every .ttf and .otf file of the folder. The family that draws Latin ("A") comes first and
    /// is the primary font; the others follow by family name.
    /// </summary>
    public static FontCollection LoadFolder(string folder)
    {
        var faces = Directory.EnumerateFiles(folder)
            .Where(p => p.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || p.EndsWith(".otf", StringComparison.OrdinalIgnoreCase))
            .Order(StringComparer.Ordinal)
            .Select(FontFace.FromFile)
            .ToList();
        if (faces.Count == 0) throw new FileNotFoundException($"no font files in {folder}");
        return new FontCollection(faces.OrderBy(f => f.Covers('A') ? 0 : 1).ThenBy(f => f.Family, StringComparer.Ordinal));
    }

    public IReadOnlyList<FontFamilyFaces> Families => _families;
    public FontFamilyFaces Primary => _families[0];

    /// <summary>Whether any family has a glyph for the code point.</summary>
    public bool Covers(int codepoint) => FirstCovering(codepoint) >= 0;

    /// <summary>
    /// The family that draws the code point: <paramref name="preferred"/> (the family of the text
    /// around it, or -1) for characters of no script when it has them, else the first that has
    /// it, else the primary family (which draws its missing-glyph box).
    /// </summary>
    internal int FamilyFor(int codepoint, bool common, int preferred)
    {
        if (preferred >= 0 && common && _families[preferred].Covers(codepoint)) return preferred;
        int first = FirstCovering(codepoint);
        return first >= 0 ? first : preferred >= 0 ? preferred : 0;
    }

    private int FirstCovering(int codepoint)
    {
        for (int i = 0; i < _families.Count; i++)
            if (_families[i].Covers(codepoint)) return i;
        return -1;
    }

    public void Dispose()
    {
        foreach (var face in _faces) face.Dispose();
    }
}
