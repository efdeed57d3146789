// Metrics without a font, for headless runs and tests: every character is half an em wide
// (CJK and other wide characters a full em), lines are 1.2 em apart. Renders nothing.
using System.Numerics;

namespace Engine.UI;

public sealed class ApproximateTextRenderer : ITextRenderer
{
    public static ApproximateTextRenderer Instance { get; } = new();

    public const float LineHeight = 1.2f;

    public Vector2 Measure(string text, in TextStyle style, float wrapWidth)
    {
        float size = style.Size, widest = 0f, line = 0f;
        int lines = 1;
        float boldness = style.Bold ? 1.05f : 1f;
        foreach (char ch in text)
        {
            if (ch == '\n') { widest = MathF.Max(widest, line); line = 0f; lines++; continue; }
            float w = (IsWide(ch) ? 1f : 0.5f) * size * boldness;
            if (style.Wrap && line > 0f && line + w > wrapWidth) { widest = MathF.Max(widest, line); line = 0f; lines++; }
            line += w;
        }
        widest = MathF.Max(widest, line);
        return new Vector2(widest, lines * size * LineHeight * style.LineSpacing);
    }

    public void Render(string text, in TextStyle style, Vector2 box, float pixelsPerUnit, TextBitmap target) { }

    private static bool IsWide(char c) => c >= 0x1100 && (c <= 0x115F || (c >= 0x2E80 && c <= 0xA4CF) || (c >= 0xAC00 && c <= 0xD7A3) || (c >= 0xF900 && c <= 0xFAFF) || (c >= 0xFF00 && c <= 0xFF60));
}
