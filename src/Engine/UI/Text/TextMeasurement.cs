// The size of a laid-out text, in pixels.
namespace Engine.UI;

/// <param name="Width">The widest line's advance width (trailing spaces excluded).</param>
/// <param name="Height">Line count times the line height (the font's ascent plus descent, times the line spacing).</param>
/// <param name="LineCount">Lines after wrapping and explicit line breaks; 0 for an empty text.</param>
/// <param name="RightToLeft">Whether the first paragraph runs right to left.</param>
public readonly record struct TextMeasurement(float Width, float Height, int LineCount, bool RightToLeft)
{
    public static readonly TextMeasurement Empty = new(0, 0, 0, false);
}
