/*
 * Samples each shape's bitmap on a three-pixel grid and compares the pixel with what
 * ShapeGeometry.Covers says of the same point. The theory takes its shapes from a static table,
 * and a helper drops the points whose neighbours disagree, so only those clear of an edge are
 * judged. A shape with a shadow is judged outside its body by colour instead of alpha.
 */
using System.Numerics;
using Engine.Desktop.UI;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Tests.UI;

// What a player sees must be what takes the touch: the rasterised art agrees with the geometry the
// touch filters use, well inside and well outside each shape's edge.
public class ShapeArtTests
{
    public static TheoryData<string, ShapeSprite> Shapes => new()
    {
        { "rounded rectangle", ShapeSprite.RoundedRect(200, 100, 40, Color.white) },
        { "circle", ShapeSprite.Circle(120, Color.white) },
        { "ring", ShapeSprite.Ring(160, 30, Color.white) },
        { "wheel segment", ShapeSprite.WheelSegment(200, -18, 36, Color.white) },
        { "segment with a hole", ShapeSprite.WheelSegment(200, 60, 90, Color.white, innerRadius: 30) },
        { "shadowed button", ShapeSprite.RoundedRect(300, 120, 60, Color.white).WithShadow(new Color(0, 0, 0, 0.3f), new Vector2(0, -10), 6) },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Rasterised_coverage_matches_the_touch_geometry(string _, ShapeSprite shape)
    {
        using var bmp = ShapeRasterizer.Rasterize(shape, shape.Width, shape.Height);
        // The copy equals the shape only if the shape had no shadow colour to begin with. That
        // picks the test for outside points: alpha for plain shapes, red for shadowed ones, whose
        // white body stands out against a black shadow.
        var bodyOnly = shape with { ShadowColor = Color.clear };
        int checkedPoints = 0;
        for (int y = 1; y < shape.Height; y += 3)
            for (int x = 1; x < shape.Width; x += 3)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f);
                // Skip points near an edge, where antialiasing blends.
                bool inside = ShapeGeometry.Covers(shape, p);
                bool ring = Near(shape, p, inside);
                if (ring) continue;
                // The geometry counts y upward and the bitmap counts rows downward: for a height
                // of 100, y = 1 is row 98.
                byte alpha = bmp.GetPixel(x, shape.Height - 1 - y).Alpha;
                byte red = bmp.GetPixel(x, shape.Height - 1 - y).Red;
                if (inside) Assert.True(alpha > 240 && red > 240, $"({x},{y}) should be drawn");
                else if (bodyOnly == shape) Assert.True(alpha < 15, $"({x},{y}) should be empty");
                else Assert.True(red < 15, $"({x},{y}) should be shadow or empty");
                checkedPoints++;
            }
        // Guards against a pass in which nearly every point was skipped.
        Assert.True(checkedPoints > 100);
    }

    private static bool Near(ShapeSprite s, Vector2 p, bool inside)
    {
        for (int dy = -3; dy <= 3; dy += 3)
            for (int dx = -3; dx <= 3; dx += 3)
                if (ShapeGeometry.Covers(s, p + new Vector2(dx, dy)) != inside) return true;
        return false;
    }
}
