// Shapes one run with HarfBuzz: Arabic joining forms and ligatures, marks placed on their bases,
// kerning, mirrored brackets in right-to-left runs. The whole text goes into the buffer as
// context, so letters join across a run boundary. Not thread-safe: one buffer is reused.
using HarfBuzzSharp;

namespace Engine.Desktop.Typesetting;

internal sealed class TextShaper : IDisposable
{
    private readonly HarfBuzzSharp.Buffer _buffer = new();

    public ShapedRun Shape(string text, int start, int end, FontFamilyFaces family, bool bold, byte level, float fontSize)
    {
        var face = family.Face(bold);
        _buffer.ClearContents();
        _buffer.AddUtf16(text.AsSpan(), start, end - start);
        _buffer.Direction = (level & 1) == 1 ? Direction.RightToLeft : Direction.LeftToRight;
        _buffer.GuessSegmentProperties();
        face.Shaper.Shape(_buffer);

        var infos = _buffer.GetGlyphInfoSpan();
        var positions = _buffer.GetGlyphPositionSpan();
        int count = infos.Length;
        var glyphs = new ushort[count];
        var clusters = new int[count];
        var x = new float[count];
        var y = new float[count];
        var advances = new float[count];
        float scale = fontSize / face.UnitsPerEm;
        float pen = 0f;
        for (int i = 0; i < count; i++)
        {
            glyphs[i] = (ushort)infos[i].Codepoint;
            clusters[i] = (int)infos[i].Cluster;
            x[i] = pen + positions[i].XOffset * scale;
            y[i] = -positions[i].YOffset * scale;
            advances[i] = positions[i].XAdvance * scale;
            pen += advances[i];
        }
        return new ShapedRun(family, bold, level, start, end, glyphs, clusters, x, y, advances, pen);
    }

    public void Dispose() => _buffer.Dispose();
}
