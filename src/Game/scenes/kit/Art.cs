// Procedural interface art: every sprite is a shape drawn by the engine's rasteriser and cached by
// its description (SpriteCache), so rebuilding the scene for each level costs nothing here.
namespace Summitstride.Scenes;

internal static class Art
{
    public static Sprite Of(ShapeSprite shape) => SpriteCache.Get(shape, static s => Sprite.Create(s));

    /// <summary>A glossy game button: gradient fill, dark outline, soft drop shadow.</summary>
    public static Sprite Button(int w, int h, Color top, Color bottom, float radius = 0f)
        => Of(ShapeSprite.RoundedRect(w, h, radius > 0 ? radius : h * 0.45f, top)
            .WithGradient(top, bottom)
            .WithOutline(Palette.Outline, 6f)
            .WithShadow(Palette.Shadow, new Vector2(0, -10), 6f));

    public static Sprite Panel(int w, int h)
        => Of(ShapeSprite.RoundedRect(w, h, 60f, Palette.Panel)
            .WithGradient(Palette.Panel, Color.FromHex("#FFE9C4"))
            .WithOutline(Palette.PanelEdge, 10f)
            .WithShadow(Palette.Shadow, new Vector2(0, -14), 10f));

    public static Sprite Round(int w, int h, float radius, Color fill) => Of(ShapeSprite.RoundedRect(w, h, radius, fill));

    public static Sprite Rect(int w, int h, Color fill) => Of(ShapeSprite.Rect(w, h, fill));

    public static Sprite Circle(int d, Color fill) => Of(ShapeSprite.Circle(d, fill));

    public static Sprite Ball(int d, Color fill, Color edge)
        => Of(ShapeSprite.Circle(d, fill).WithGradient(Color.Lerp(fill, Color.white, 0.45f), fill).WithOutline(edge, 8f));

    public static Sprite Ring(int d, float thickness, Color fill) => Of(ShapeSprite.Ring(d, thickness, fill));

    public static Sprite Icon(IconKind icon, int size, Color fill) => Of(ShapeSprite.IconOf(icon, size, fill));

    public static Sprite Segment(int d, float start, float sweep, Color fill)
        => Of(ShapeSprite.WheelSegment(d, start, sweep, fill).WithOutline(Color.white, 6f));
}
