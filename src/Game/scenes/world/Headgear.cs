// The hat or accessory of each skin (SkinCatalog's Headwear), built from primitives on the head.
// The head is a sphere of radius 0.275 at the "Head" node's origin, its face towards +Z.
namespace Summitstride.Scenes;

/// <summary>
/// Dresses a head by adding one "Hat" node and filling it with the primitives of the case that
/// look.Hat selects. Shapes take their colours from the skin's Limbs, Body and Accent, apart from a
/// few fixed ones such as the jewel and visor. Offsets are in head space, so pieces worn lower
/// down, such as tails, tie and wings, have a negative Y and still hang from the head.
/// </summary>
internal static class Headgear
{
    public static void Build(Transform head, SkinLook look)
    {
        // Nothing here removes an earlier "Hat", so a second call on the same head would add
        // another beside it.
        var hat = World.Node("Hat", head).transform;
        switch (look.Hat)
        {
            case Headwear.Cap:
                World.Shape("Crown", hat, Prim.Sphere, new Vector3(0, 0.12f, 0), new Vector3(0.58f, 0.34f, 0.58f), look.Limbs);
                World.Shape("Brim", hat, Prim.Box, new Vector3(0, 0.13f, 0.3f), new Vector3(0.38f, 0.03f, 0.22f), look.Limbs);
                World.Shape("Button", hat, Prim.Sphere, new Vector3(0, 0.29f, 0), new Vector3(0.07f, 0.05f, 0.07f), look.Accent);
                break;
            case Headwear.Bow:
                // The two cones are rolled in opposite directions so that their tips point inwards
                // and meet at the knot: -90 degrees turns up into +X for the left one, +90 into -X
                // for the right.
                World.Shape("BowL", hat, Prim.Cone, new Vector3(-0.1f, 0.28f, 0.04f), new Vector3(0.14f, 0.16f, 0.1f), look.Accent, new Vector3(0, 0, -90f));
                World.Shape("BowR", hat, Prim.Cone, new Vector3(0.1f, 0.28f, 0.04f), new Vector3(0.14f, 0.16f, 0.1f), look.Accent, new Vector3(0, 0, 90f));
                World.Shape("Knot", hat, Prim.Sphere, new Vector3(0, 0.28f, 0.04f), new Vector3(0.08f, 0.08f, 0.08f), look.Limbs);
                break;
            case Headwear.Crown:
                World.Shape("Band", hat, Prim.Cylinder, new Vector3(0, 0.26f, 0), new Vector3(0.34f, 0.12f, 0.34f), look.Accent);
                for (int i = 0; i < 5; i++)
                {
                    // Five points 72 degrees apart on a ring of radius 0.14. Sine goes to X and
                    // cosine to Z, so point 0 lands at (0, 0.37, 0.14), straight above the jewel
                    // at the front.
                    float a = i * MathF.Tau / 5f;
                    World.Shape("Point" + i, hat, Prim.Cone, new Vector3(MathF.Sin(a) * 0.14f, 0.37f, MathF.Cos(a) * 0.14f), new Vector3(0.07f, 0.1f, 0.07f), look.Accent);
                }
                World.Shape("Jewel", hat, Prim.Sphere, new Vector3(0, 0.26f, 0.17f), new Vector3(0.06f, 0.06f, 0.03f), Palette.Red);
                break;
            case Headwear.Bunny:
                foreach (int side in new[] { -1, 1 })
                {
                    // The roll has the opposite sign to the side, which leans each ear outwards:
                    // side 1 sits at x = 0.1 and rolls -12 degrees, tipping its top towards +X.
                    // Ear and Inner are children of this node, so they lean together.
                    var ear = World.Node(side < 0 ? "EarL" : "EarR", hat, new Vector3(side * 0.1f, 0.3f, 0), new Vector3(0, 0, -side * 12f)).transform;
                    World.Shape("Ear", ear, Prim.Capsule, new Vector3(0, 0.16f, 0), new Vector3(0.1f, 0.18f, 0.06f), look.Limbs);
                    World.Shape("Inner", ear, Prim.Capsule, new Vector3(0, 0.16f, 0.025f), new Vector3(0.05f, 0.13f, 0.03f), look.Accent);
                }
                World.Shape("Tail", hat, Prim.Sphere, new Vector3(0, -0.9f, -0.26f), new Vector3(0.14f, 0.14f, 0.14f), look.Limbs);
                break;
            case Headwear.Helmet:
                // At 0.64 across, the shell is wider than the head's 0.55, so it encloses the
                // sides instead of cutting into them.
                World.Shape("Shell", hat, Prim.Sphere, new Vector3(0, 0.05f, -0.02f), new Vector3(0.64f, 0.6f, 0.64f), look.Body);
                World.Shape("Stripe", hat, Prim.Box, new Vector3(0, 0.2f, 0), new Vector3(0.08f, 0.3f, 0.62f), look.Accent);
                World.Shape("Visor", hat, Prim.Box, new Vector3(0, 0.05f, 0.28f), new Vector3(0.42f, 0.12f, 0.05f), Palette.Ink);
                break;
            case Headwear.Top:
                World.Shape("Brim", hat, Prim.Cylinder, new Vector3(0, 0.24f, 0), new Vector3(0.46f, 0.04f, 0.46f), look.Body);
                World.Shape("Pipe", hat, Prim.Cylinder, new Vector3(0, 0.4f, 0), new Vector3(0.3f, 0.32f, 0.3f), look.Body);
                // Slightly wider than the pipe (0.31 against 0.3), so the band shows outside it
                // instead of being buried in it.
                World.Shape("Band", hat, Prim.Cylinder, new Vector3(0, 0.29f, 0), new Vector3(0.31f, 0.08f, 0.31f), look.Accent);
                World.Shape("Tie", hat, Prim.Box, new Vector3(0, -0.5f, 0.24f), new Vector3(0.16f, 0.08f, 0.04f), look.Accent);
                break;
            case Headwear.Halo:
                World.Shape("Halo", hat, Prim.Torus, new Vector3(0, 0.4f, 0), new Vector3(0.3f, 0.05f, 0.3f), look.Accent);
                foreach (int side in new[] { -1, 1 })
                    World.Shape(side < 0 ? "WingL" : "WingR", hat, Prim.Sphere, new Vector3(side * 0.28f, -0.5f, -0.26f), new Vector3(0.34f, 0.22f, 0.06f), Color.white, new Vector3(0, side * 30f, side * 20f));
                break;
            case Headwear.Horns:
                foreach (int side in new[] { -1, 1 })
                    World.Shape(side < 0 ? "HornL" : "HornR", hat, Prim.Cone, new Vector3(side * 0.15f, 0.24f, 0.02f), new Vector3(0.08f, 0.16f, 0.08f), look.Accent, new Vector3(0, 0, -side * 25f));
                // Pitching by -120 degrees swings the cone's tip from straight up to backwards and
                // down, away from the face.
                World.Shape("Tail", hat, Prim.Cone, new Vector3(0, -1.0f, -0.3f), new Vector3(0.07f, 0.14f, 0.07f), look.Accent, new Vector3(-120f, 0, 0));
                break;
            // Any value without a case of its own ends here, so a newly added Headwear shows the
            // tuft and leaf until it gets a case.
            default:
                World.Shape("Tuft", hat, Prim.Sphere, new Vector3(0, 0.25f, -0.02f), new Vector3(0.34f, 0.16f, 0.34f), look.Limbs);
                World.Shape("Leaf", hat, Prim.Sphere, new Vector3(0.06f, 0.35f, 0), new Vector3(0.14f, 0.05f, 0.08f), look.Accent, new Vector3(0, 0, 30f));
                break;
        }
    }
}
