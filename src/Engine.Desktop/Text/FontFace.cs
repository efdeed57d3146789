// One font file, open for both drawing (Skia) and shaping (HarfBuzz). Both read the same bytes,
// so HarfBuzz's glyph ids index Skia's glyphs directly. Safe to share across threads once loaded.
using HarfBuzzSharp;
using SkiaSharp;
using HbFont = HarfBuzzSharp.Font;

namespace Engine.Desktop.Typesetting;

public sealed class FontFace : IDisposable
{
    private readonly Blob _blob;
    private readonly Face _face;

    private FontFace(string path)
    {
        Name = Path.GetFileName(path);
        Typeface = SKTypeface.FromFile(path) ?? throw new InvalidDataException($"{Name} is not a font Skia can read");
        _blob = Blob.FromFile(path);
        _blob.MakeImmutable();
        _face = new Face(_blob, 0);
        _face.MakeImmutable();
        Shaper = new HbFont(_face);
        UnitsPerEm = _face.UnitsPerEm;
        Shaper.SetScale(UnitsPerEm, UnitsPerEm);
        Family = Typeface.FamilyName;
        IsBold = Typeface.FontStyle.Weight >= (int)SKFontStyleWeight.SemiBold;

        using var probe = new SKFont(Typeface, UnitsPerEm);
        var m = probe.Metrics;
        Ascent = -m.Ascent / UnitsPerEm;
        Descent = m.Descent / UnitsPerEm;
        Leading = m.Leading / UnitsPerEm;
    }

    public static FontFace FromFile(string path) => new(path);

    /// <summary>The file name it was loaded from.</summary>
    public string Name { get; }
    public string Family { get; }
    public bool IsBold { get; }
    public int UnitsPerEm { get; }

    /// <summary>Above the baseline, in ems.</summary>
    public float Ascent { get; }
    /// <summary>Below the baseline, in ems (positive).</summary>
    public float Descent { get; }
    public float Leading { get; }

    public SKTypeface Typeface { get; }
    internal HbFont Shaper { get; }

    /// <summary>Whether the font has a glyph of its own (not .notdef) for the code point.</summary>
    public bool Covers(int codepoint) => Shaper.TryGetGlyph((uint)codepoint, out uint glyph) && glyph != 0;

    public void Dispose()
    {
        Shaper.Dispose();
        _face.Dispose();
        _blob.Dispose();
        Typeface.Dispose();
    }

    public override string ToString() => Name;
}
