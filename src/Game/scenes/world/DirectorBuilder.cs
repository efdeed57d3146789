// The director's object: the level director itself, the stone decorations and their 13 possible
// places, the camera and light anchors, the course pieces under "GameScene" and the spring pad.
namespace Summitstride.Scenes;

/// <summary>
/// Assembles the director's hierarchy as an iterator, so the caller's enumeration spreads the work
/// over three steps. The first step stores the director in refs, then creates the anchors, the
/// stone places and the stones; the second adds the deck; the third adds the stage and the spring
/// pad. The helpers only create nodes under the parent they are given, and GameSceneRefs carries
/// results out.
/// </summary>
internal static class DirectorBuilder
{
    /// <summary>Builds the director's object in three steps; the director is in <c>refs.director</c> after the first.</summary>
    public static IEnumerable<object?> Build(GameSceneRefs refs)
    {
        // Nothing runs until the first MoveNext, and a caller that stops early leaves the stage
        // and the spring pad unbuilt.
        var root = World.Node("GameManager", null);
        var director = root.AddComponent<GameManager>();
        refs.director = director;

        var angle = World.Node("Angle", root.transform);
        director.angle = angle.transform;
        CameraAnchors.Build(World.Node("CamAnchors", angle.transform).transform);
        LightAnchors(World.Node("LightAnchors", angle.transform).transform);
        var stoneAngle = World.Node("StoneAngle", angle.transform);
        StonePlaces(stoneAngle.transform);

        var stones = World.Node("Stone_Toy", root.transform);
        for (int i = 0; i < 13; i++) Stone(stones.transform, i);
        yield return null;

        var course = World.Node("GameScene", root.transform);
        CourseBuilder.Deck(course.transform);
        yield return null;
        // Stage also fills refs.colourBar, so that reference is set only once this last step has
        // run.
        CourseBuilder.Stage(World.Node("Bridge_back", course.transform).transform, refs);

        SpringPad(root.transform);
    }

    /// <summary>
    /// These anchors differ only in rotation, since a directional light's position does not affect
    /// its shading.
    /// </summary>
    private static void LightAnchors(Transform p)
    {
        World.Node("Start", p, Vector3.Zero, new Vector3(48f, 28f, 0f));
        World.Node("Vic", p, Vector3.Zero, new Vector3(40f, -25f, 0f));
    }

    /// <summary>Thirteen places for the stones: rocks around the water on both sides of the course.</summary>
    private static void StonePlaces(Transform p)
    {
        for (int i = 0; i < 13; i++)
        {
            float side = i % 2 == 0 ? -1f : 1f;
            float z = -4f + i * 4.6f;
            // Even indices go left and odd ones right. The remainder cycles through 0, 2, 4, 1, 3,
            // keeping stones 5.5 to 10.7 from the centre line: place 3 gives 21 % 5 = 1, so x =
            // 6.8 at z = 9.8.
            float x = side * (5.5f + (i * 7 % 5) * 1.3f);
            World.Node("Place" + i, p, new Vector3(x, LevelGeometry.WaterY - 0.2f, z));
        }
    }

    private static readonly Color[] StoneColors =
    [
        Color.FromHex("#9AA5B8"), Color.FromHex("#B5A48E"), Color.FromHex("#8C97AB"), Color.FromHex("#C2B59B"),
    ];

    private static void Stone(Transform parent, int i)
    {
        var stone = World.Node("Stone" + i, parent);
        // The remainder is taken in integers and then divided as a float, giving repeatable sizes
        // from 0.9 to 1.8; stone 1 gets 0.9 + 7 / 10 = 1.6.
        float s = 0.9f + (i * 37 % 10) / 10f;
        World.Shape("Rock", stone.transform, Prim.Sphere, new Vector3(0, 0.2f, 0), new Vector3(1.6f * s, 1.1f * s, 1.3f * s), StoneColors[i % 4], new Vector3(0, i * 40f, 0));
        // The next colour, wrapping at four, keeps the pebble distinct from its rock: stone 3 uses
        // colours 3 and 0.
        World.Shape("Pebble", stone.transform, Prim.Sphere, new Vector3(0.8f * s, 0f, 0.4f), new Vector3(0.7f * s, 0.5f * s, 0.6f * s), StoneColors[(i + 1) % 4]);
        if (i % 3 == 0)
            World.Shape("Moss", stone.transform, Prim.Sphere, new Vector3(-0.2f, 0.75f * s, 0f), new Vector3(0.8f * s, 0.3f * s, 0.7f * s), Color.FromHex("#5CC46A"));
    }

    private static void SpringPad(Transform root)
    {
        var spring = World.Node("Spring", root, new Vector3(0f, LevelGeometry.DeckTopY, 7f), scale: new Vector3(1f, 0.7f, 1f));
        World.Shape("Base", spring.transform, Prim.Cylinder, new Vector3(0, 0.1f, 0), new Vector3(1.4f, 0.2f, 1.4f), Color.FromHex("#3A2A6E"));
        World.Shape("Coil", spring.transform, Prim.Torus, new Vector3(0, 0.45f, 0), new Vector3(1.0f, 0.5f, 1.0f), Color.FromHex("#C8D0E0"));
        World.Shape("Top", spring.transform, Prim.Cylinder, new Vector3(0, 0.8f, 0), new Vector3(1.5f, 0.15f, 1.5f), Palette.Spring);
        var trigger = spring.AddComponent<BoxCollider>();
        trigger.isTrigger = true;
        trigger.center = new Vector3(0, 0.6f, 0);
        // The box spans local heights 0 to 1.2, which the 0.7 scale makes 0 to 0.84 above the
        // deck, a little over the pad's top at about 0.61.
        trigger.size = new Vector3(1.6f, 1.2f, 1.6f);
        // The pad starts hidden, and its trigger is inactive with it until the object is
        // activated.
        spring.SetActive(false);
    }
}
