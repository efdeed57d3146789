// Pictures of the character skins for the shop's cells, drawn from the same table as the 3D models:
// a card in the skin's colours with the character's head and shoulders and the hat it wears.
namespace Summitstride.Scenes;

internal static class SkinPortraits
{
    /// <summary>Builds the portrait of <paramref name="skin"/> on <paramref name="cell"/>; returns its card, the pressable picture.</summary>
    public static Image Build(GameObject cell, int skin)
    {
        // Numbers past the end of the table wrap round: with 8 looks, skin 9 would get look 1. The
        // number must not be negative, since the remainder would be too and the index would fail.
        var look = SkinCatalog.All[skin % SkinCatalog.All.Length];
        var t = cell.transform;
        // The card goes on the cell object, not on a child, and is the one picture here that asks
        // for touches. Its gradient is mixed with white, 55% to 15%, so the shoulders in the plain
        // body colour stand out against it.
        var card = Ui.AddImage(cell, Art.Of(ShapeSprite.RoundedRect(250, 260, 40, look.Body)
            .WithGradient(Color.Lerp(look.Body, Color.white, 0.55f), Color.Lerp(look.Body, Color.white, 0.15f))
            .WithOutline(Palette.Outline, 6f)), raycast: true);

        Ui.Image("Shoulders", t, new Vector2(0, -92), new Vector2(190, 80), Art.Of(ShapeSprite.RoundedRect(190, 80, 40, look.Body).WithOutline(Palette.Outline, 5f)));
        // Drawn between shoulders and head: it spans y -75 to -49, and the head, whose lower edge
        // is at -63, then covers its upper part.
        Ui.Image("Collar", t, new Vector2(0, -62), new Vector2(70, 26), Art.Round(70, 26, 13, look.Limbs));
        Ui.Image("Head", t, new Vector2(0, 2), new Vector2(130, 130), Art.Of(ShapeSprite.Circle(130, look.Skin).WithOutline(Palette.Outline, 5f)));
        Ui.Image("EyeL", t, new Vector2(-24, 10), new Vector2(16, 22), Art.Round(16, 22, 8, Palette.Ink));
        Ui.Image("EyeR", t, new Vector2(24, 10), new Vector2(16, 22), Art.Round(16, 22, 8, Palette.Ink));
        Ui.Image("Smile", t, new Vector2(0, -26), new Vector2(40, 12), Art.Round(40, 12, 6, Palette.RedDark));
        Ui.Image("CheekL", t, new Vector2(-40, -14), new Vector2(22, 14), Art.Round(22, 14, 7, Palette.Pink.WithAlpha(0.45f)));
        Ui.Image("CheekR", t, new Vector2(40, -14), new Vector2(22, 14), Art.Round(22, 14, 7, Palette.Pink.WithAlpha(0.45f)));
        // Must come last, because hats overlap the head, and the helmet has to cover the eyes.
        Hat(t, look);
        return card;
    }

    /// <summary>
    /// Takes no skin, so every locked cell shows the same shape and gives nothing away about what
    /// is behind it.
    /// </summary>
    public static Sprite Silhouette() => Art.Of(ShapeSprite.RoundedRect(220, 240, 40, new Color(0.3f, 0.25f, 0.45f, 0.5f)));


    /// <summary>
    /// Draws the headwear in the skin's own colours, each case from back to front. A Headwear value
    /// without a case falls to the default and gets the tuft and leaf.
    /// </summary>
    private static void Hat(Transform t, SkinLook look)
    {
        switch (look.Hat)
        {
            case Headwear.Cap:
                Part(t, "Cap", new Vector2(0, 52), new Vector2(132, 60), Art.Of(ShapeSprite.RoundedRect(132, 60, 30, look.Limbs).WithOutline(Palette.Outline, 4f)));
                // Shifted 38 to the right, it reaches x 83 while the cap ends at 66, so the cap
                // looks turned to the side.
                Part(t, "Brim", new Vector2(38, 30), new Vector2(90, 20), Art.Round(90, 20, 10, look.Limbs));
                Part(t, "Button", new Vector2(0, 82), new Vector2(20, 20), Art.Circle(20, look.Accent));
                break;
            case Headwear.Bow:
                // A round sprite of 50 squeezed into a height of 40 gives the flattened loop; the
                // knot follows to cover the gap in the middle.
                Part(t, "BowL", new Vector2(-28, 70), new Vector2(50, 40), Art.Of(ShapeSprite.Circle(50, look.Accent).WithOutline(Palette.Outline, 4f)));
                Part(t, "BowR", new Vector2(28, 70), new Vector2(50, 40), Art.Of(ShapeSprite.Circle(50, look.Accent).WithOutline(Palette.Outline, 4f)));
                Part(t, "Knot", new Vector2(0, 70), new Vector2(24, 24), Art.Circle(24, look.Limbs));
                break;
            case Headwear.Crown:
                Part(t, "Band", new Vector2(0, 60), new Vector2(100, 34), Art.Of(ShapeSprite.Rect(100, 34, look.Accent).WithOutline(Palette.GoldDark, 4f)));
                // Gives x -36, 0 and 36 and the names Point0 to Point2. The balls start at y 73, 4
                // units below the band's top edge at 77, so they join it.
                for (int i = -1; i <= 1; i++)
                    Part(t, "Point" + (i + 1), new Vector2(i * 36, 86), new Vector2(26, 26), Art.Of(ShapeSprite.Circle(26, look.Accent).WithOutline(Palette.GoldDark, 3f)));
                Part(t, "Jewel", new Vector2(0, 60), new Vector2(18, 18), Art.Circle(18, Palette.Red));
                break;
            case Headwear.Bunny:
                foreach (int side in new[] { -1, 1 })
                {
                    var ear = Part(t, side < 0 ? "EarL" : "EarR", new Vector2(side * 30, 92), new Vector2(36, 90), Art.Of(ShapeSprite.RoundedRect(36, 90, 18, look.Limbs).WithOutline(Palette.Outline, 4f)));
                    // A positive z angle turns anticlockwise: the left ear (side -1) gets +12 and
                    // the right one -12, so both lean outwards.
                    ear.localEulerAngles = new Vector3(0, 0, -side * 12f);
                    // A child of the ear, not of the cell, so it takes on the ear's place and
                    // tilt.
                    Part(ear, "Inner", Vector2.Zero, new Vector2(16, 62), Art.Round(16, 62, 8, look.Accent));
                }
                break;
            case Headwear.Helmet:
                // Spans y -9 to 81 and hides the eyes, which end at 21; the smile at -26 stays
                // visible. The visor comes last, so the stripe shows through it only faintly.
                Part(t, "Shell", new Vector2(0, 36), new Vector2(150, 90), Art.Of(ShapeSprite.RoundedRect(150, 90, 45, look.Body).WithOutline(Palette.Outline, 5f)));
                Part(t, "Stripe", new Vector2(0, 44), new Vector2(26, 80), Art.Round(26, 80, 10, look.Accent));
                Part(t, "Visor", new Vector2(0, 0), new Vector2(120, 34), Art.Round(120, 34, 16, Palette.Ink.WithAlpha(0.75f)));
                break;
            case Headwear.Top:
                Part(t, "Brim", new Vector2(0, 56), new Vector2(150, 18), Art.Round(150, 18, 9, look.Body));
                // Overlaps the upper half of the brim, and the band then goes over its foot. Its
                // top at y 136 is just inside the cell's edge at 140, so there is no room for a
                // taller hat.
                Part(t, "Crown", new Vector2(0, 96), new Vector2(90, 80), Art.Of(ShapeSprite.RoundedRect(90, 80, 8, look.Body).WithOutline(Palette.Outline, 4f)));
                Part(t, "Band", new Vector2(0, 70), new Vector2(90, 16), Art.Rect(90, 16, look.Accent));
                break;
            case Headwear.Halo:
                // A round ring pressed to a height of 36 looks like a hoop seen from the side. Its
                // lower edge at y 78 leaves 11 units of air above the head.
                Part(t, "Halo", new Vector2(0, 96), new Vector2(110, 36), Art.Ring(110, 14, look.Accent));
                break;
            case Headwear.Horns:
                foreach (int side in new[] { -1, 1 })
                {
                    var horn = Part(t, side < 0 ? "HornL" : "HornR", new Vector2(side * 44, 64), new Vector2(26, 50), Art.Of(ShapeSprite.RoundedRect(26, 50, 13, look.Accent).WithOutline(Palette.Outline, 3f)));
                    // Leans outwards by the same sign rule as the bunny ears, only further.
                    horn.localEulerAngles = new Vector3(0, 0, -side * 28f);
                }
                break;
            default:
                Part(t, "Tuft", new Vector2(0, 62), new Vector2(60, 34), Art.Of(ShapeSprite.Circle(60, look.Limbs).WithOutline(Palette.Outline, 4f)));
                Part(t, "Leaf", new Vector2(20, 84), new Vector2(34, 22), Art.Round(34, 22, 11, look.Accent));
                break;
        }
    }

    /// <summary>
    /// Returns the transform so that a caller can tilt the part or hang another on it, as the ears
    /// do.
    /// </summary>
    private static Transform Part(Transform parent, string name, Vector2 pos, Vector2 size, Sprite sprite)
        => Ui.Image(name, parent, pos, size, sprite).transform;
}
