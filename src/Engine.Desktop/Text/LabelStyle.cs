// A game label drawn with its colours baked in: fill, outline and drop shadow, which the plain
// interface path (white coverage, tinted when drawn) cannot carry. A value with value equality, so
// the text engine's bitmap cache keys on it.
using System.Numerics;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Desktop.Typesetting;

/// <summary>The base direction of each paragraph; Auto takes it from the first strong letter.</summary>
public enum BaseDirection { Auto, LeftToRight, RightToLeft }

public readonly record struct LabelStyle
{
    public LabelStyle() { }

    /// <summary>Font size (the em) in pixels.</summary>
    public float FontSize { get; init; } = 32f;
    public bool Bold { get; init; }
    public bool Italic { get; init; }
    public Color Color { get; init; } = Color.white;

    public TextAnchor Alignment { get; init; } = TextAnchor.MiddleCenter;
    /// <summary>A left or right alignment swaps sides for a right-to-left paragraph, so one setting reads right in every language.</summary>
    public bool MirrorForRightToLeft { get; init; } = true;
    public BaseDirection Direction { get; init; } = BaseDirection.Auto;

    /// <summary>Break lines to fit the box's width; otherwise only '\n' starts a new line.</summary>
    public bool Wrap { get; init; } = true;
    public float LineSpacing { get; init; } = 1f;

    /// <summary>Best fit: when above 0 and below <see cref="FontSize"/>, the size shrinks (in whole pixels, not below this) until the text fits.</summary>
    public float MinFontSize { get; init; }

    /// <summary>Outline around the glyphs, in pixels; the layout keeps this margin inside the box.</summary>
    public float OutlineWidth { get; init; }
    public Color OutlineColor { get; init; } = Color.black;

    /// <summary>Drop shadow offset in bitmap pixels (positive Y is down); none while its colour is fully transparent.</summary>
    public Vector2 ShadowOffset { get; init; }
    public Color ShadowColor { get; init; } = Color.clear;
    public float ShadowBlur { get; init; }

    public bool HasOutline => OutlineWidth > 0f && OutlineColor.a > 0f;
    public bool HasShadow => ShadowColor.a > 0f;
}
