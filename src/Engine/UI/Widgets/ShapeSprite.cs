// A procedural picture described by value: two equal descriptions are the same picture, so the backend
// rasterises each distinct shape once (per pixel size) and keeps it across scene loads.
// Geometry is in pixels with Y up; angles in degrees, counter-clockwise from the +X axis.
// Outline and shadow stay inside Width x Height: the body shrinks to leave them room.
using System.Numerics;
using Engine.Rendering;

namespace Engine.UI;

public enum ShapeKind { Rectangle, RoundedRectangle, Circle, Ring, WheelSegment, Icon }

/// <summary>The built-in icons. Arrow and Finger point right: turn or mirror the image for other directions.</summary>
public enum IconKind { None, Star, Coin, Lock, Arrow, Speaker, SpeakerOff, Note, Gear, Play, Check, Cross, Finger }

public sealed record ShapeSprite
{
    public ShapeKind Kind { get; init; }
    public IconKind Icon { get; init; }
    public int Width { get; init; } = 100;
    public int Height { get; init; } = 100;
    public Color Fill { get; init; } = Color.white;
    /// <summary>When set, the fill is a vertical gradient from Fill (top) to this (bottom).</summary>
    public Color? FillTo { get; init; }
    public float CornerRadius { get; init; }
    /// <summary>Ring width; for a wheel segment, the radius of the hole in its middle (0 for none).</summary>
    public float Thickness { get; init; }
    public float StartAngle { get; init; }
    public float SweepAngle { get; init; } = 360f;
    public Color OutlineColor { get; init; } = Color.clear;
    public float OutlineWidth { get; init; }
    public Color ShadowColor { get; init; } = Color.clear;
    /// <summary>Shadow displacement in pixels, Y up: (0, -6) drops it below the body.</summary>
    public Vector2 ShadowOffset { get; init; }
    public float ShadowBlur { get; init; }

    public static ShapeSprite Rect(int w, int h, Color fill) => new() { Kind = ShapeKind.Rectangle, Width = w, Height = h, Fill = fill };
    public static ShapeSprite RoundedRect(int w, int h, float radius, Color fill)
        => new() { Kind = ShapeKind.RoundedRectangle, Width = w, Height = h, CornerRadius = radius, Fill = fill };
    public static ShapeSprite Circle(int diameter, Color fill) => new() { Kind = ShapeKind.Circle, Width = diameter, Height = diameter, Fill = fill };
    public static ShapeSprite Ring(int diameter, float thickness, Color fill)
        => new() { Kind = ShapeKind.Ring, Width = diameter, Height = diameter, Thickness = thickness, Fill = fill };
    /// <summary>A wedge of a disc that fills the square; one per wheel segment, each image turned by its angle.</summary>
    public static ShapeSprite WheelSegment(int diameter, float startAngle, float sweepAngle, Color fill, float innerRadius = 0f)
        => new() { Kind = ShapeKind.WheelSegment, Width = diameter, Height = diameter, StartAngle = startAngle, SweepAngle = sweepAngle, Fill = fill, Thickness = innerRadius };
    public static ShapeSprite IconOf(IconKind icon, int size, Color fill)
        => new() { Kind = ShapeKind.Icon, Icon = icon, Width = size, Height = size, Fill = fill };

    public ShapeSprite WithOutline(Color color, float width) => this with { OutlineColor = color, OutlineWidth = width };
    public ShapeSprite WithShadow(Color color, Vector2 offset, float blur = 4f) => this with { ShadowColor = color, ShadowOffset = offset, ShadowBlur = blur };
    public ShapeSprite WithGradient(Color top, Color bottom) => this with { Fill = top, FillTo = bottom };
}
