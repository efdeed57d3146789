// A stretch of text in one font and one direction, shaped: its glyphs in visual order (left to
// right, also for right-to-left runs) with pen positions in pixels from the run's left edge.
namespace Engine.Desktop.Typesetting;

public sealed class ShapedRun
{
    internal ShapedRun(FontFamilyFaces family, bool bold, byte level, int start, int end,
        ushort[] glyphs, int[] clusters, float[] x, float[] y, float[] advances, float advance)
    {
        Family = family;
        Face = family.Face(bold);
        FakeBold = family.NeedsFakeBold(bold);
        Level = level;
        Start = start;
        End = end;
        Glyphs = glyphs;
        Clusters = clusters;
        X = x;
        Y = y;
        Advances = advances;
        Advance = advance;
    }

    public FontFamilyFaces Family { get; }
    public FontFace Face { get; }
    public bool FakeBold { get; }

    /// <summary>Bidi embedding level: odd runs read right to left.</summary>
    public byte Level { get; }
    public bool IsRightToLeft => (Level & 1) == 1;

    /// <summary>The UTF-16 range of the whole text that the run draws.</summary>
    public int Start { get; }
    public int End { get; }

    public ushort[] Glyphs { get; }
    /// <summary>Per glyph: index in the text of the first character of its cluster.</summary>
    public int[] Clusters { get; }
    /// <summary>Per glyph: pen x from the run's left edge, offsets included.</summary>
    public float[] X { get; }
    /// <summary>Per glyph: offset from the baseline, positive down.</summary>
    public float[] Y { get; }
    /// <summary>Per glyph: how far it moves the pen.</summary>
    public float[] Advances { get; }
    public float Advance { get; }
}
