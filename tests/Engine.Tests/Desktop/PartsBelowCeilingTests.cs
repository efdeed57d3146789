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
    public void An_object_is_cut_when_first_seen_and_drawn_whole_once_it_moved_and_a_twin_shares_the_cut()
    {
        var w = new TestWorld();
        var material = new Material(BuiltinShaders.Standard);
        MeshRenderer Renderer(string name)
        {
            var r = w.Object(name).AddComponent<MeshRenderer>();
            r.mesh = Mesh.Sphere(); r.material = material;
            return r;
        }
        var parts = new PartsBelowCeiling();
        var sphere = Mesh.Sphere();
        var coarse = sphere.coarserVersions[^1].mesh;
        var at = Matrix4x4.Identity;
        int frame = 1;

        var hill = Renderer("Hill");
        var cut = parts.Below(hill, sphere, at, 0.1f, frame++);
        Assert.NotNull(cut);
        Assert.NotSame(sphere, cut);
        Assert.Same(cut, parts.Below(hill, sphere, at, 0.1f, frame++));
        // Another of its versions after the first sight is not cut there and then: it is drawn whole.
        Assert.Same(coarse, parts.Below(hill, coarse, at, 0.1f, frame++));
        Assert.Equal(1, parts.Kept);

        // A renderer of the same mesh in the same place (the next level's scene) takes the kept cut.
        var twin = Renderer("Hill again");
        Assert.Same(cut, parts.Below(twin, sphere, at, 0.1f, frame++));
        Assert.Equal(1, parts.Kept);

        // Once it has moved it is drawn whole, even where it comes to rest again.
        var pole = Renderer("Pole");
        Assert.NotSame(sphere, parts.Below(pole, sphere, Matrix4x4.CreateTranslation(0, 0.2f, 0), 0.1f, frame++));
        Assert.Same(sphere, parts.Below(pole, sphere, Matrix4x4.CreateTranslation(0, 0.3f, 0), 0.1f, frame++));
        Assert.Same(sphere, parts.Below(pole, sphere, at, 0.1f, frame++));
        Assert.Equal(2, parts.Kept);

        // Met first wholly above the water, then brought down through it by a fall: drawn whole, no cut made.
        var stripe = Renderer("Stripe");
        Assert.True(parts.Meet(stripe, Matrix4x4.CreateTranslation(0, 3f, 0), 0.1f, frame++, out _));
        Assert.Same(sphere, parts.Below(stripe, sphere, Matrix4x4.CreateTranslation(0, 0.2f, 0), 0.1f, frame++));
        Assert.Equal(2, parts.Kept);
    }
}
