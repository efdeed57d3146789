// Scenery: islands with palms along the course, buoys, distant hills and floating clouds.
namespace Summitstride.Scenes;

internal static class SceneryBuilder
{
    private static readonly Color Sand = Color.FromHex("#F6DDA0");
    private static readonly Color Leaf = Color.FromHex("#3FBF5A");
    private static readonly Color Trunk = Color.FromHex("#9A6A3A");
    private static readonly Color Hill = Color.FromHex("#6CCB7E");
    private static Material CloudWhite => World.Shared(BuiltinShaders.UnlitColor, Color.white);
    private static Material CloudShade => World.Shared(BuiltinShaders.UnlitColor, Color.FromHex("#DCEEFB"));

    // A hill's centre lies 6 units under the water, its lowest quarter 12 and more: seen through that
    // much water a surface shows nothing of itself (the water's colour is its deepest there), so the
    // hills are cut a little below their widest ring and a third of their triangles are never drawn.
    private static Mesh HillMesh => Mesh.Cached("hill", () => Mesh.Sphere().Above(-0.5f * MathF.Sin(25f * MathF.PI / 180f), "Hill"));

    public static void Build()
    {
        var root = World.Node("Scenery", null);
        for (int i = 0; i < 8; i++)
        {
            float side = i % 2 == 0 ? -1f : 1f;
            Island(root.transform, new Vector3(side * (14f + i % 3 * 4f), LevelGeometry.WaterY, -6f + i * 11f), 2.5f + i % 3);
        }
        for (int i = 0; i < 6; i++)
        {
            float side = i % 2 == 0 ? -1f : 1f;
            World.Shape("Buoy" + i, root.transform, Prim.Sphere, new Vector3(side * 3.5f, LevelGeometry.WaterY + 0.1f, 16f + i * 8f), new Vector3(0.6f, 0.6f, 0.6f), i % 4 < 2 ? Palette.Red : Color.white);
        }
        for (int i = 0; i < 7; i++)
            World.Shape("Hill" + i, root.transform, Prim.Sphere, new Vector3(-90f + i * 30f, -8f, 150f + i % 2 * 20f), new Vector3(60f, 30f + i % 3 * 10f, 40f), Color.Lerp(Hill, Color.FromHex("#A8D8F0"), 0.35f))
                .GetComponent<MeshRenderer>()!.mesh = HillMesh;
        for (int i = 0; i < 10; i++)
        {
            var cloud = World.Node("Cloud" + i, root.transform, new Vector3(-60f + i * 13f, 28f + i % 3 * 5f, 30f + i * 9f));
            // Unlit, so the sun never shades the undersides grey; a flat, faintly blue base gives the puffs a shape.
            World.Shape("Base", cloud.transform, Prim.Sphere, new Vector3(0, -0.6f, 0), new Vector3(11f, 2.2f, 4f), CloudShade);
            for (int p = 0; p < 3; p++)
                World.Shape("Puff", cloud.transform, Prim.Sphere, new Vector3(p * 3f - 3f, p == 1 ? 1.1f : 0.2f, -0.3f), p == 1 ? new Vector3(5.5f, 4f, 4f) : new Vector3(4.5f, 3f, 3.5f), CloudWhite);
            StaticBatching.Combine(cloud.transform, "Puff");
        }
    }

    private static void Island(Transform parent, Vector3 at, float size)
    {
        var island = World.Node("Island", parent, at);
        World.Shape("Sand", island.transform, Prim.Sphere, new Vector3(0, -0.3f, 0), new Vector3(size * 2f, 1.2f, size * 2f), Sand);
        for (int i = 0; i < 2; i++)
        {
            var palm = World.Node("Palm", island.transform, new Vector3(i * 1.2f - 0.6f, 0.2f, i * 0.8f), new Vector3(0, i * 70f, i == 0 ? 8f : -6f));
            World.Shape("Trunk", palm.transform, Prim.Cylinder, new Vector3(0, 1.8f, 0), new Vector3(0.3f, 3.6f, 0.3f), Trunk);
            for (int l = 0; l < 5; l++)
                World.Shape("Leaf", palm.transform, Prim.Sphere, new Vector3(0, 3.7f, 0), new Vector3(2.6f, 0.25f, 0.7f), Leaf, new Vector3(0, l * 72f, -15f));
            // A crown of five leaves is one draw: they meet at one point, so they step down in detail together as before.
            StaticBatching.Combine(palm.transform, "Leaf");
        }
        // The island's two trunks are one draw.
        StaticBatching.Combine(island.transform, "Trunk");
    }
}
