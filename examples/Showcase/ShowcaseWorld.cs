// The showcase's 3D world: a run-up deck on posts over water with a sea floor under it, a tall pole,
// a landing stage, a row of primitive shapes and a few rocks breaking the surface (for shore foam).
using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace EngineShowcase;

/// <summary>
/// Build sets the global fog and ambient light, then creates the camera, the sun and all the solid
/// objects. Solid makes each mesh object, and Lit and Water supply the materials. Layout follows
/// the z axis: the camera stands behind the deck and looks along it to the pole and the stage. The
/// tops of deck and stage are both at height 0, so heights of things on them are measured from
/// there.
/// </summary>
internal static class ShowcaseWorld
{
    /// <summary>
    /// Also read by the splash effect. The heights of rocks and sandbank are plain numbers chosen
    /// around it, so they do not follow a change.
    /// </summary>
    public const float WaterLevel = -0.6f;

    public static void Build()
    {
        RenderSettings.fog = true;
        RenderSettings.fogDensity = 0.014f;
        // The same colour as the sky's horizon below, so that distant objects fade into it.
        RenderSettings.fogColor = Color.FromHex("#CFE6F7");
        RenderSettings.ambientLight = Color.FromHex("#8FA6C8");
        RenderSettings.ambientGroundColor = Color.FromHex("#6E6252");

        BuildCamera();
        var sun = new GameObject("Directional Light");
        sun.transform.localEulerAngles = new Vector3(48, -35, 0);
        var light = sun.AddComponent<Light>();
        light.color = Color.FromHex("#FFF3DC");
        light.intensity = 1.05f;

        var water = Solid("WaterPlane", Mesh.Plane(320, 320, 128), Water(), new Vector3(0, WaterLevel, 12));
        _ = water;
        // Two units below the water surface.
        Solid("SeaFloor", Mesh.Plane(320, 320, 4), Lit("#E7D3A1", 0.05f), new Vector3(0, -2.6f, 12));
        // A sandbank that rises through the surface gives a long, curved shoreline.
        Solid("Sandbank", Mesh.Sphere(), Lit("#EBD9A6", 0.05f), new Vector3(-9, -2.2f, 16), new Vector3(12, 3.4f, 9));
        // Its top is at -0.75 + 0.6 = -0.15, above the sandbank's peak at -0.5 and so visible on
        // it.
        Solid("Grass", Mesh.Sphere(), Lit("#7BC86C", 0.1f), new Vector3(-10.5f, -0.75f, 17.5f), new Vector3(6, 1.2f, 4.5f));

        BuildDeck();
        BuildShapes();
        BuildPoleAndStage();
        BuildRocks();
    }

    private static void BuildCamera()
    {
        // The tag is what lets ShowcaseSkyTurn reach this camera, and its skybox, through
        // Camera.main.
        var go = new GameObject("MainCamera") { tag = Camera.MainCameraTag };
        go.transform.position = new Vector3(0, 4.2f, -10.5f);
        go.transform.localEulerAngles = new Vector3(13, 0, 0);
        var cam = go.AddComponent<Camera>();
        cam.fieldOfView = 60;
        cam.farClipPlane = 300;
        cam.depthTextureMode = DepthTextureMode.Depth;
        var sky = new Material(BuiltinShaders.SkyboxProcedural);
        sky.SetColor("_SkyColor", Color.FromHex("#3F86E0"));
        sky.SetColor("_HorizonColor", Color.FromHex("#CFE6F7"));
        sky.SetFloat("_CloudCover", 0.55f);
        // Below the horizon the sky shows only past the water's far edge: give it the sea's hazy blue.
        sky.SetColor("_GroundColor", Color.FromHex("#7FA9CF"));
        go.AddComponent<Skybox>().material = sky;
        go.AddComponent<ShowcaseSkyTurn>();
        // Copies this camera's settings in its own Start, so it needs the Camera on the same
        // object.
        go.AddComponent<ShowcaseNormalsCamera>();
    }

    private static void BuildDeck()
    {
        var wood = Lit("#C98A52", 0.15f);
        var dark = Lit("#8C5A33", 0.1f);
        // Centred at -0.2 with a height of 0.4, so the top is at 0; it runs from z -7 to 7.
        Solid("Deck", Mesh.Box(), wood, new Vector3(0, -0.2f, 0), new Vector3(3.2f, 0.4f, 14));
        // Four pairs of posts at z -5.5, -1.9, 1.7 and 5.3, named Post0L to Post3R. Each is 4 high
        // around -2.2, so it ends inside the deck at -0.2 and below the sea floor at -4.2.
        for (int i = 0; i < 4; i++)
            foreach (float x in new[] { -1.4f, 1.4f })
                Solid($"Post{i}{(x < 0 ? "L" : "R")}", Mesh.Cylinder(0.18f, 4f), dark, new Vector3(x, -2.2f, -5.5f + i * 3.6f));
        // Reaches from -0.01 to 0.05: the underside is sunk into the deck, so the two faces do not
        // coincide and flicker.
        Solid("JumpPoint", Mesh.Box(), Lit("#FF6B5A", 0.3f), new Vector3(0, 0.02f, 6.2f), new Vector3(3.2f, 0.06f, 0.5f));
    }

    private static void BuildShapes()
    {
        Solid("Sphere", Mesh.Sphere(), Lit("#FF5A6E", 0.6f), new Vector3(-0.9f, 0.5f, -3.5f));
        Solid("Capsule", Mesh.Capsule(), Lit("#4DA3FF", 0.5f), new Vector3(0.9f, 1f, -2.2f));
        Solid("Cone", Mesh.Cone(0.5f, 1.2f), Lit("#FFC93C", 0.4f), new Vector3(-0.9f, 0.6f, -0.8f));
        Solid("Box", Mesh.Box(), Lit("#6BD66B", 0.3f), new Vector3(0.9f, 0.5f, 0.6f), Vector3.One * 0.9f).transform.localEulerAngles = new Vector3(0, 30, 0);
        // The sparkle effect uses this same position.
        var ring = Solid("Torus", Mesh.Torus(0.55f, 0.16f), Lit("#B46BFF", 0.7f), new Vector3(0, 1.6f, 2.6f));
        ring.transform.localEulerAngles = new Vector3(70, 0, 0);
        // ShowcaseSpin multiplies its step in front of the current rotation, so the ring keeps its
        // tilt of 70 degrees and turns about the vertical, once in 6 seconds.
        ring.AddComponent<ShowcaseSpin>().degreesPerSecond = new Vector3(0, 60, 0);
        // A vertex-coloured shape: a pyramid whose corners each carry their own colour.
        Solid("Gem", Gem(), Lit("#FFFFFF", 0.5f), new Vector3(-0.9f, 0.45f, 3.6f)).AddComponent<ShowcaseSpin>();
    }

    private static void BuildPoleAndStage()
    {
        // 14 high around -0.5, so it rises from well under the sea floor to 6.5. The band below is
        // slightly wider, 0.3 against 0.28, to show outside it.
        var pole = Solid("flag", Mesh.Cylinder(0.28f, 14f), Lit("#F2F2F2", 0.5f), new Vector3(0, -0.5f, 10.5f));
        Solid("PoleBand", Mesh.Cylinder(0.3f, 0.5f), Lit("#FF4D6D", 0.5f), new Vector3(0, 4.5f, 10.5f));
        _ = pole;
        var stage = Solid("Stage", Mesh.Box(), Lit("#EDEDED", 0.2f), new Vector3(0, -0.3f, 24), new Vector3(8, 0.6f, 8));
        _ = stage;
        string[] zones = ["#FF5A6E", "#FFC93C", "#6BD66B", "#4DA3FF", "#B46BFF"];
        // Tiles named "1" to "5", centred from x -3.2 to 3.2; steps of 1.6 for a width of 1.5
        // leave gaps of 0.1.
        for (int i = 0; i < zones.Length; i++)
            Solid($"{i + 1}", Mesh.Box(), Lit(zones[i], 0.2f), new Vector3(-3.2f + i * 1.6f, 0.02f, 21.2f), new Vector3(1.5f, 0.05f, 1.6f));
    }

    private static void BuildRocks()
    {
        var stone = Lit("#8D96A3", 0.15f);
        // Spans -1.15 to 0.15, so the water line at -0.6 cuts through it.
        Solid("Rock1", Mesh.Sphere(), stone, new Vector3(4.2f, -0.5f, 5), new Vector3(1.8f, 1.3f, 1.6f));
        Solid("Rock2", Mesh.Sphere(), stone, new Vector3(5.5f, -0.7f, 13), new Vector3(2.6f, 1.6f, 2.2f));
        Solid("Rock3", Mesh.Capsule(0.5f, 3f), stone, new Vector3(-4.2f, -0.8f, 8)).transform.localEulerAngles = new Vector3(0, 0, 60);
    }

    /// <summary>
    /// Vertex 0 is the tip and 1 to 4 are the base corners. Each three indices form a triangle,
    /// four for the sides and two for the base. Colours match vertices by position, so both lists
    /// must stay equally long.
    /// </summary>
    private static Mesh Gem() => Mesh.Cached("showcase gem", () => Mesh.FromArrays(
        [new(0, 0.5f, 0), new(-0.4f, -0.3f, -0.4f), new(0.4f, -0.3f, -0.4f), new(0.4f, -0.3f, 0.4f), new(-0.4f, -0.3f, 0.4f)],
        [0, 2, 1, 0, 3, 2, 0, 4, 3, 0, 1, 4, 1, 2, 3, 1, 3, 4],
        [Color.white, Color.FromHex("#FF5A6E"), Color.FromHex("#FFC93C"), Color.FromHex("#4DA3FF"), Color.FromHex("#6BD66B")]));

    private static GameObject Solid(string name, Mesh mesh, Material material, Vector3 position, Vector3? scale = null)
    {
        var go = new GameObject(name);
        go.transform.position = position;
        // Without a scale the object keeps the one it was created with.
        if (scale is { } s) go.transform.localScale = s;
        var r = go.AddComponent<MeshRenderer>();
        r.mesh = mesh;
        r.material = material;
        return go;
    }

    /// <summary>
    /// Each call makes a new material; callers that want to share one, as the posts and rocks do,
    /// keep the result.
    /// </summary>
    private static Material Lit(string hex, float gloss)
    {
        var m = new Material(BuiltinShaders.Standard) { color = Color.FromHex(hex) };
        m.SetFloat("_Glossiness", gloss);
        return m;
    }

    private static Material Water() => new(BuiltinShaders.Water);
}
