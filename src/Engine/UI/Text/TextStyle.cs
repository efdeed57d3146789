// Everything about how a label looks, apart from its text and box. A value type with value
// equality: the text engine's cache keys on it, so two labels with equal styles share results.
using System.Numerics;

namespace Engine.UI;

public readonly record struct TextStyle
{
    public TextStyle() { }

    /// <summary>Font size in pixels (the em size).</summary>
    public float FontSize { get; init; } = 32f;
    public bool Bold { get; init; }
    public TextColor Color { get; init; } = TextColor.White;

    public TextAlign Align { get; init; } = TextAlign.Center;
    public TextVerticalAlign VerticalAlign { get; init; } = TextVerticalAlign.Middle;
    public TextDirection Direction { get; init; } = TextDirection.Auto;

    /// <summary>Break lines to fit the box's width; otherwise only '\n' starts a new line.</summary>
    public bool Wrap { get; init; } = true;

    /// <summary>Line height as a multiple of the font's natural line height.</summary>
    public float LineSpacing { get; init; } = 1f;

    /// <summary>Best fit: when above 0 and below <see cref="FontSize"/>, the size shrinks (in whole pixels, not below this) until the text fits the box.</summary>
    public float MinFontSize { get; init; }

    /// <summary>Outline drawn around the glyphs, in pixels; 0 for none. The layout keeps this much margin inside the box.</summary>
    public float OutlineWidth { get; init; }
    public TextColor OutlineColor { get; init; } = TextColor.Black;

    /// <summary>Drop shadow offset in bitmap pixels (positive Y is down); none while the colour is transparent.</summary>
    public Vector2 ShadowOffset { get; init; }
    public TextColor ShadowColor { get; init; } = TextColor.Transparent;
    /// <summary>Blur radius of the shadow in pixels; 0 for a hard shadow.</summary>
    public float ShadowBlur { get; init; }

    public bool HasOutline => OutlineWidth > 0f && OutlineColor.IsVisible;
    public bool HasShadow => ShadowColor.IsVisible;
}
