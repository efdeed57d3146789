using System.Numerics;
using Engine.Desktop.Rendering;
using Engine.Rendering;
using Engine.Tests.Support;

namespace Engine.Tests.Desktop;

// The water's pictures draw only the triangles of a still object that come down to the water's highest point.
public class PartsBelowCeilingTests
{
    [Fact]
    public void A_placed_mesh_keeps_exactly_its_triangles_with_a_corner_at_or_below_the_ceiling()
    {
        var sphere = Mesh.Sphere();
        var model = Matrix4x4.CreateScale(2f) * Matrix4x4.CreateTranslation(0, 1f, 0);
        var cut = PartsBelowCeiling.Cut(sphere, model, ceiling: 1.2f)!;

        var expected = new List<(Vector3, Vector3, Vector3)>();
        var v = sphere.vertices; var t = sphere.triangles;
        for (int i = 0; i < t.Length; i += 3)
        {
            var (a, b, c) = (v[t[i]], v[t[i + 1]], v[t[i + 2]]);
            if (new[] { a, b, c }.Any(p => Vector3.Transform(p, model).Y <= 1.2f)) expected.Add((a, b, c));
        }
        var got = new List<(Vector3, Vector3, Vector3)>();
        for (int i = 0; i < cut.triangles.Length; i += 3)
            got.Add((cut.vertices[cut.triangles[i]], cut.vertices[cut.triangles[i + 1]], cut.vertices[cut.triangles[i + 2]]));
        // The same triangles, corner for corner and in the same order, with no vertex left unused.
        Assert.Equal(expected, got);
        Assert.True(expected.Count > 0 && expected.Count < sphere.triangleCount);
        Assert.Equal(cut.vertexCount, cut.triangles.Distinct().Count());
        Assert.All(cut.normals, n => Assert.Equal(1f, n.Length(), 3));

        // Wholly under: the mesh itself; wholly over: nothing to draw.
        Assert.Same(sphere, PartsBelowCeiling.Cut(sphere, model, ceiling: 5f));
        Assert.Null(PartsBelowCeiling.Cut(sphere, model, ceiling: -5f));
    }

    [Fact]
    public void Only_an_object_that_kept_its_place_is_cut_and_its_cut_is_shared_by_its_twins()
    {
        var w = new TestWorld();
        var material = new Material(BuiltinShaders.Standard);
        MeshRenderer Renderer(string name)
        {
            var r = w.Object(name).AddComponent<MeshRenderer>();
            r.mesh = Mesh.Sphere(); r.material = material;
            return r;
        }
        var hill = Renderer("Hill");
        var twin = Renderer("Hill again");
        var parts = new PartsBelowCeiling();
        var sphere = Mesh.Sphere();
        var at = Matrix4x4.Identity;
        int frame = 1;

        // A moving object is drawn whole, however long it moves.
        for (int i = 0; i < 2 * PartsBelowCeiling.StillFrames; i++, frame++)
            Assert.Same(sphere, parts.Below(hill, sphere, Matrix4x4.CreateTranslation(0, i * 0.01f, 0), 0.1f, frame));
        // Once it has stood still long enough it is cut, and stays cut.
        Mesh? cut = null;
        for (int i = 0; i <= PartsBelowCeiling.StillFrames; i++, frame++) cut = parts.Below(hill, sphere, at, 0.1f, frame);
        Assert.NotNull(cut);
        Assert.NotSame(sphere, cut);
        Assert.Same(cut, parts.Below(hill, sphere, at, 0.1f, frame++));
        // Another renderer of the same mesh in the same place waits its own still frames, then shares the cut.
        Assert.Same(sphere, parts.Below(twin, sphere, at, 0.1f, frame));
        for (int i = 0; i < PartsBelowCeiling.StillFrames; i++, frame++) parts.Below(twin, sphere, at, 0.1f, frame);
        Assert.Same(cut, parts.Below(twin, sphere, at, 0.1f, frame++));
        // A moved water level makes the old cuts wrong: they are made again.
        Mesh? again = null;
        for (int i = 0; i <= 2; i++, frame++) again = parts.Below(hill, sphere, at, 0.3f, frame);
        Assert.NotNull(again);
        Assert.NotSame(cut, again);
        Assert.True(again!.triangleCount > cut!.triangleCount);
    }
}
