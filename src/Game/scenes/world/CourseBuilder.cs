// The course: the run-up deck, the jump point, the water with its trigger, the pole, the landing
// platform with the fifteen zones, and the stage. See docs/level.md for how the numbers fit.
namespace Summitstride.Scenes;

internal static class CourseBuilder
{
    private static readonly Color Wood = Color.FromHex("#C98B4F");
    private static readonly Color WoodDark = Color.FromHex("#8E5A2E");
    private static readonly Color[] ZoneColors =
    [
        Color.FromHex("#5AB8FF"), Color.FromHex("#5EE07A"), Color.FromHex("#FFD23F"), Color.FromHex("#FF9A2E"), Color.FromHex("#FF5FA2"),
    ];

    public static void Deck(Transform parent)
    {
        float length = LevelGeometry.DeckEndZ - LevelGeometry.DeckStartZ, mid = (LevelGeometry.DeckEndZ + LevelGeometry.DeckStartZ) / 2f;
        var deck = World.Shape("Deck", parent, Prim.Box, new Vector3(0, LevelGeometry.DeckTopY - 0.25f, mid), new Vector3(3.2f, 0.5f, length), Wood);
        World.Solid(deck);
        for (int i = 0; i < (int)length; i += 2)
            World.Shape("Plank" + i, deck.transform, Prim.Box, new Vector3(0, 0.51f, (i + 0.5f - length / 2f) / length), new Vector3(1.02f, 0.02f, 0.35f / length), WoodDark);
        for (int side = -1; side <= 1; side += 2)
        {
            World.Shape(side < 0 ? "RailL" : "RailR", parent, Prim.Box, new Vector3(side * 1.7f, 0.45f, mid), new Vector3(0.12f, 0.12f, length), Palette.Red);
            for (float z = LevelGeometry.DeckStartZ + 1; z < LevelGeometry.DeckEndZ; z += 3f)
                World.Shape("Post", parent, Prim.Cylinder, new Vector3(side * 1.7f, -0.8f, z), new Vector3(0.22f, 2.5f, 0.22f), WoodDark);
        }
        World.Shape("Edge", parent, Prim.Box, new Vector3(0, 0.03f, LevelGeometry.JumpPointZ + 0.3f), new Vector3(3.2f, 0.06f, 0.4f), Color.white);
        StaticBatching.Combine(deck.transform, "Plank");
        StaticBatching.Combine(parent, "Post");
    }

    public static void JumpPoint(Transform? parent)
        => World.Trigger("JumpPoint", parent, new Vector3(0, 1f, LevelGeometry.JumpPointZ), new Vector3(3f, 2f, 0.6f));

    /// <summary>The water surface and the two "WaterPlane" triggers that catch the falls (see LevelGeometry).</summary>
    public static (BoxCollider near, BoxCollider far) Water(Transform? parent)
    {
        World.Shape("Water", parent, Prim.Plane, new Vector3(0, LevelGeometry.WaterY, 40f), new Vector3(400f, 1f, 400f),
            World.Shared(BuiltinShaders.Water, Color.FromHex("#2FB4E8")));
        return (WaterTrigger(parent, LevelGeometry.NearWater(0)), WaterTrigger(parent, LevelGeometry.FarWater(0)));
    }

    private static BoxCollider WaterTrigger(Transform? parent, (float start, float end) span)
        => World.Trigger("WaterPlane", parent, new Vector3(0, LevelGeometry.WaterY - 0.4f, (span.start + span.end) / 2f), new Vector3(12f, 0.6f, span.end - span.start));

    /// <summary>The pole "flag": a unit shape scaled by the level, a round visual, both colliders and the hinge at its foot.</summary>
    public static Transform Pole(Transform? parent)
    {
        var pole = World.Node("flag", parent, new Vector3(0, LevelGeometry.PoleCentreY, LevelGeometry.PoleFootZ(0)),
            scale: new Vector3(1f, LevelGeometry.PoleScale, 0.2f));
        pole.tag = "Flag";
        // The visual child undoes the flat X/Z scale so the pole is round.
        var visual = World.Node("Visual", pole.transform, Vector3.Zero, scale: new Vector3(0.36f, 1f, 1.8f));
        World.Shape("Shaft", visual.transform, Prim.Cylinder, Vector3.Zero, new Vector3(1f, 2f, 1f), Color.FromHex("#F4F1EA"));
        for (int i = 0; i < 9; i++)
            World.Shape("Stripe" + i, visual.transform, Prim.Cylinder, new Vector3(0, -0.9f + i * 0.2f, 0), new Vector3(1.04f, 0.06f, 1.04f), i % 2 == 0 ? Palette.Red : Palette.Blue);
        World.Shape("Knob", visual.transform, Prim.Sphere, new Vector3(0, 1f, 0), new Vector3(1.6f, 0.05f, 1.6f), Palette.Gold);

        var capsule = pole.AddComponent<CapsuleCollider>();
        capsule.radius = LevelGeometry.PoleRadius;
        capsule.height = 2f;
        capsule.direction = 1;
        // The landed shape lies beside the centre line, so an avatar dropped just above the pole's
        // low end is never caught on it and always comes down on the platform.
        var landed = pole.AddComponent<BoxCollider>();
        landed.center = new Vector3(0.55f, 0f, 0f);
        landed.size = new Vector3(0.2f, 2f, 1f);
        landed.enabled = false;

        pole.AddComponent<LandedPoleArt>().shaft = visual.transform;

        var hinge = pole.AddComponent<HingeJoint>();
        hinge.anchor = new Vector3(0f, -1f, 0f);
        hinge.axis = Vector3.UnitX;
        return pole.transform;
    }

    /// <summary>The post under the water that the pole's foot stands on.</summary>
    public static Transform Footing(Transform? parent)
    {
        float top = LevelGeometry.PoleFootY - 0.2f, bottom = LevelGeometry.PoleFootY - 3f;
        var post = World.Shape("Footing", parent, Prim.Cylinder, new Vector3(0, (top + bottom) / 2f, LevelGeometry.PoleFootZ(0)),
            new Vector3(0.9f, top - bottom, 0.9f), WoodDark);
        World.Shape("Cap", post.transform, Prim.Cylinder, new Vector3(0, 0.5f, 0), new Vector3(1.25f, 0.12f / (top - bottom), 1.25f), Palette.Red);
        return post.transform;
    }

    /// <summary>The landing platform (with `Flag` and a body that never moves) and the zones "1" to "15" on its top.</summary>
    public static GameObject LandingArea(Transform? parent, out Transform zones, out Transform deck)
    {
        var area = World.Node("LandingArea", parent);
        area.AddComponent<Flag>();
        var body = area.AddComponent<Rigidbody>();
        body.isKinematic = true;
        body.useGravity = false;

        float near = LevelGeometry.PlatformNearZ(0), far = LevelGeometry.PlatformEndZ(0);
        var top = area.AddComponent<BoxCollider>();
        top.center = new Vector3(0, LevelGeometry.PlatformTopY - 0.5f, (near + far) / 2f);
        top.size = new Vector3(4f, 1f, far - near);
        deck = World.Shape("Deck", area.transform, Prim.Box, top.center, top.size, Color.FromHex("#E9D8B8")).transform;
        // Pillars as far as a level-100 platform; the deck stretches with the level.
        for (float z = near + 2f; z < LevelGeometry.PlatformEndZ(100); z += 5f)
            World.Shape("Pillar", area.transform, Prim.Cylinder, new Vector3(0, LevelGeometry.PlatformTopY - 3f, z), new Vector3(1.2f, 4f, 1.2f), WoodDark);
        StaticBatching.Combine(area.transform, "Pillar");

        zones = area.transform;
        for (int zone = 1; zone <= 15; zone++)
        {
            var z = World.Shape(zone.ToString(System.Globalization.CultureInfo.InvariantCulture), area.transform, Prim.Box,
                new Vector3(0, LevelGeometry.PlatformTopY, LevelGeometry.ZoneCentreZ(0, zone)),
                new Vector3(LevelGeometry.ZoneWidthX, 0.1f, LevelGeometry.ZoneLength(0, zone) * 0.98f), ZoneColors[(zone - 1) / 3]);
            World.Solid(z);
            ZoneNumbers.Build(z.transform, zone);
            ZoneNumbers.Fit(z.transform);
        }
        return area;
    }

    /// <summary>"Bridge_back": the stage at Z 51 (moved along with the level) and the victory effects around it.</summary>
    public static void Stage(Transform bridge, GameSceneRefs refs)
    {
        float z = LevelGeometry.StageZ(0);
        // A shallow slab on legs over the platform and its zones.
        float half = LevelGeometry.StageHalfDepth, under = LevelGeometry.StageUndersideY, top = 0.73f;
        World.Shape("Stage", bridge, Prim.Box, new Vector3(0, (top + under) / 2f, z), new Vector3(5f, top - under, 2f * half), Palette.Purple);
        World.Shape("StageTop", bridge, Prim.Box, new Vector3(0, top - 0.01f, z), new Vector3(4.6f, 0.04f, 2f * half - 0.3f), Palette.Gold);
        for (int side = -1; side <= 1; side += 2)
            for (int end = -1; end <= 1; end += 2)
                World.Shape("Leg", bridge, Prim.Cylinder, new Vector3(side * 2.25f, (under + LevelGeometry.WaterY - 1f) / 2f, z + end * (half - 0.25f)),
                    new Vector3(0.35f, under - LevelGeometry.WaterY + 1f, 0.35f), Palette.PurpleDark);
        for (int side = -1; side <= 1; side += 2)
        {
            World.Shape("Column", bridge, Prim.Cylinder, new Vector3(side * 2.2f, 2.8f, z + half - 0.25f), new Vector3(0.5f, 5f, 0.5f), Color.white);
            World.Shape("Flag", bridge, Prim.Box, new Vector3(side * 2.2f, 5.6f, z + half - 0.25f), new Vector3(0.05f, 0.6f, 0.9f), Palette.Red);
        }
        World.Shape("Arch", bridge, Prim.Box, new Vector3(0, 5.4f, z + half - 0.25f), new Vector3(5f, 0.5f, 0.5f), Palette.Gold);

        var colourBar = World.Node("colourBar", bridge, new Vector3(0, 0.8f, z));
        for (int i = 0; i < 4; i++)
        {
            var fx = World.Node("Confetti" + i, colourBar.transform, new Vector3(-2.2f + i * 1.45f, 4.5f, 2f));
            Fx.Confetti(fx, interfaceSpace: false);
        }
        refs.colourBar = colourBar.transform;
    }
}
