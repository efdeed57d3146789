// How a block of text is set: the inputs a text renderer needs besides the string.
namespace Engine.UI;

public enum TextAnchor { UpperLeft, UpperCenter, UpperRight, MiddleLeft, MiddleCenter, MiddleRight, LowerLeft, LowerCenter, LowerRight }

public enum FontStyle { Normal, Bold, Italic, BoldAndItalic }

public enum HorizontalWrapMode { Wrap, Overflow }

public enum VerticalWrapMode { Truncate, Overflow }

/// <param name="Font">Font family name; null for the game's default interface font.</param>
/// <param name="Size">Font size in layout units (the em height).</param>
/// <param name="Alignment">Already mirrored for right-to-left text when the label asks for it.</param>
/// <param name="Wrap">Break lines at the box width.</param>
/// <param name="LineSpacing">Multiplier of the font's natural line height.</param>
/// <param name="RightToLeft">The text's base direction is right-to-left (Arabic, Hebrew).</param>
public readonly record struct TextStyle(
    string? Font, int Size, FontStyle Style, TextAnchor Alignment, bool Wrap, float LineSpacing, bool RightToLeft)
{
    public bool Bold => Style is FontStyle.Bold or FontStyle.BoldAndItalic;
    public bool Italic => Style is FontStyle.Italic or FontStyle.BoldAndItalic;
    public TextStyle WithSize(int size) => this with { Size = size };
}
