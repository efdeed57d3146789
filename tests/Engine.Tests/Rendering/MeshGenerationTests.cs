/*
 * Checks generated meshes for winding, normals, element counts, bounds, caching and level of
 * detail. The theory data holds factories instead of finished meshes, so building happens inside
 * the test and a failure there belongs to its own case. The winding tests share one idea: the
 * cross product of two triangle edges must point away from the solid. Built-in primitives are
 * shared and read-only, so code that wants to edit one has to clone it first.
 */
using System.Numerics;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public class MeshGenerationTests
{
    public static TheoryData<string, Func<Mesh>> Primitives => new()
    {
        { "box", () => Mesh.Box(new Vector3(1, 2, 3)) },
        { "sphere", () => Mesh.Sphere(0.5f, 12, 8) },
        { "cylinder", () => Mesh.Cylinder(0.5f, 2f, 10) },
        { "capsule", () => Mesh.Capsule(0.5f, 2f, 10, 4) },
        { "cone", () => Mesh.Cone(0.5f, 1f, 10) },
    };

    [Theory, MemberData(nameof(Primitives))]
    public void Faces_of_closed_convex_shapes_point_away_from_the_centre(string kind, Func<Mesh> make)
    {
        var m = make();
        m.Validate();
        var v = m.vertices; var t = m.triangles;
        Assert.True(m.triangleCount > 0, kind);
        for (int i = 0; i < t.Length; i += 3)
        {
            Vector3 a = v[t[i]], b = v[t[i + 1]], c = v[t[i + 2]];
            // The cross product points out of the front face and is twice the triangle's area
            // long, so zero length reveals a collapsed triangle.
            var face = Vector3.Cross(b - a, c - a);
            Assert.True(face.Length() > 0, $"{kind}: triangle {i / 3} has no area");
            var centroid = (a + b + c) / 3f;
            // These shapes are convex around the origin, so the centroid itself serves as the
            // outward direction.
            Assert.True(Vector3.Dot(face, centroid) > 0, $"{kind}: triangle {i / 3} faces inwards");
            // Vertices may be shared by several faces, so a normal need only lean to the same side
            // as the face, not match it.
            foreach (int k in new[] { t[i], t[i + 1], t[i + 2] })
                Assert.True(Vector3.Dot(m.normals[k], face) > 0, $"{kind}: vertex normal disagrees with its face");
        }
    }

    [Fact]
    public void Torus_faces_point_away_from_the_tube_axis()
    {
        var m = Mesh.Torus(1f, 0.25f, 16, 8);
        var v = m.vertices; var t = m.triangles;
        for (int i = 0; i < t.Length; i += 3)
        {
            Vector3 a = v[t[i]], b = v[t[i + 1]], c = v[t[i + 2]];
            var centroid = (a + b + c) / 3f;
            // Nearest point on the circle at the middle of the tube. Normalising is enough because
            // the torus has a ring radius of 1; another radius would need scaling.
            var ring = Vector3.Normalize(new Vector3(centroid.X, 0, centroid.Z));
            Assert.True(Vector3.Dot(Vector3.Cross(b - a, c - a), centroid - ring) > 0, $"triangle {i / 3} faces into the tube");
        }
    }

    /// <summary>
    /// Seams repeat vertices: the 8 × 4 sphere has 9 × 5 = 45. Its two pole rows give one triangle
    /// per segment and the two middle rows two, so 8 + 8 + 16 + 16 = 48. The torus has no poles,
    /// hence 8 × 4 × 2 = 64.
    /// </summary>
    public static TheoryData<string, Func<Mesh>, int, int> Counts => new()
    {
        { "box", () => Mesh.Box(), 24, 12 },
        { "plane 1", () => Mesh.Plane(10, 10, 1), 4, 2 },
        { "plane 4", () => Mesh.Plane(2, 3, 4), 25, 32 },
        { "sphere", () => Mesh.Sphere(0.5f, 8, 4), 45, 48 },
        { "torus", () => Mesh.Torus(0.5f, 0.1f, 8, 4), 45, 64 },
    };

    [Theory, MemberData(nameof(Counts))]
    public void Vertex_and_triangle_counts(string kind, Func<Mesh> make, int vertices, int triangles)
    {
        var m = make();
        Assert.True(vertices == m.vertexCount, $"{kind}: {m.vertexCount} vertices");
        Assert.True(triangles == m.triangleCount, $"{kind}: {m.triangleCount} triangles");
    }

    [Fact]
    public void Planes_face_up_and_span_their_size()
    {
        var m = Mesh.Plane(4, 6, 2);
        Assert.All(m.normals, n => Assert.Equal(Vector3.UnitY, n));
        Assert.Equal(new Vector3(-2, 0, -3), m.boundsMin);
        Assert.Equal(new Vector3(2, 0, 3), m.boundsMax);
        var t = m.triangles; var v = m.vertices;
        // Normals are stored separately from the winding, so the first triangle's own direction is
        // checked too.
        Assert.True(Vector3.Cross(v[t[1]] - v[t[0]], v[t[2]] - v[t[0]]).Y > 0);
    }

    [Theory]
    [InlineData(1f, 2f)]
    [InlineData(0.25f, 3f)]
    public void Capsule_height_includes_its_caps(float radius, float height)
    {
        var m = Mesh.Capsule(radius, height);
        // The height runs from tip to tip: radius 0.25 and height 3 reach ±1.5, leaving 2.5 for
        // the straight part.
        Assert.Equal(height / 2, m.boundsMax.Y, 4);
        Assert.Equal(-height / 2, m.boundsMin.Y, 4);
        Assert.Equal(radius, m.boundsMax.X, 3);
    }

    [Fact]
    public void Primitives_are_cached_shared_and_read_only()
    {
        var a = Mesh.Sphere(0.5f, 24, 16);
        // The default arguments are equal to the ones above, so both calls hit the same cache
        // entry.
        Assert.Same(a, Mesh.Sphere());
        Assert.NotSame(a, Mesh.Sphere(0.6f));
        Assert.True(a.isReadOnly);
        Assert.Throws<InvalidOperationException>(() => a.vertices = []);
        var own = a.Clone();
        // Assigning the array back is enough to prove that the clone accepts writes; the same
        // setter throws on the shared mesh.
        own.vertices = own.vertices;
        Assert.False(own.isReadOnly);
        Assert.NotSame(a.vertices, own.vertices);
    }

    /// <summary>
    /// The sizes include 127, just under the limit of 128 from which the full sphere is used, and
    /// 400, well above it.
    /// </summary>
    [Theory]
    [InlineData(6f)]
    [InlineData(20f)]
    [InlineData(40f)]
    [InlineData(63f)]
    [InlineData(100f)]
    [InlineData(127f)]
    [InlineData(400f)]
    public void A_small_sphere_is_drawn_coarser_with_facets_under_a_pixel_deep(float boundingPixels)
    {
        var sphere = Mesh.Sphere();
        var drawn = sphere.ForScreenHeight(boundingPixels);
        // The renderer measures the bounding sphere of the bounds box, √3 times the sphere's diameter.
        float radiusPixels = boundingPixels / MathF.Sqrt(3f) / 2f;
        float deepest = 0f;
        var v = drawn.vertices; var t = drawn.triangles;
        for (int i = 0; i < t.Length; i += 3)
        {
            var centroid = (v[t[i]] + v[t[i + 1]] + v[t[i + 2]]) / 3f;
            // Gap between the true surface and the middle of the flat facet, as a share of the
            // radius, turned into pixels. At 100 px the radius is about 28.9 px, so a centroid
            // 0.49 from the centre gives 0.02 × 28.9 ≈ 0.58 px.
            deepest = MathF.Max(deepest, (0.5f - centroid.Length()) / 0.5f * radiusPixels);
        }
        // Above the coarser versions' range the sphere is drawn as it always was.
        if (boundingPixels >= 128f) { Assert.Same(sphere, drawn); return; }
        Assert.True(deepest < 1f, $"{drawn.triangleCount} triangles at {boundingPixels} px leave facets {deepest:0.00} px deep");
        Assert.True(drawn.isReadOnly);
        // Detail must not drop as the sphere grows: twice the size needs at least as many
        // triangles.
        Assert.True(drawn.triangleCount <= sphere.ForScreenHeight(boundingPixels * 2f).triangleCount);
        if (boundingPixels < 24f) Assert.True(drawn.triangleCount <= 8 * 6 * 2, $"{drawn.triangleCount} triangles for a sphere of a few pixels");
    }

    [Fact]
    public void Cached_builds_once_per_key()
    {
        int builds = 0;
        Mesh Make() { builds++; return Mesh.FromArrays([Vector3.Zero, Vector3.UnitY, Vector3.UnitX], [0, 1, 2]); }
        // A fresh key rules out a match with an existing entry, which would leave the build count
        // at 0.
        var key = "test tri " + Guid.NewGuid();
        // Arguments are evaluated in order, so the second call finds the first one's mesh and does
        // not run Make.
        Assert.Same(Mesh.Cached(key, Make), Mesh.Cached(key, Make));
        Assert.Equal(1, builds);
    }

    [Fact]
    public void Custom_arrays_keep_their_colours_and_get_normals()
    {
        var m = Mesh.FromArrays([Vector3.Zero, Vector3.UnitY, Vector3.UnitX], [0, 1, 2], [Color.red, Color.green, Color.blue]);
        Assert.Equal(Color.green, m.colors[1]);
        // (0,0,0) -> (0,1,0) -> (1,0,0) is clockwise seen from -Z, so it faces -Z.
        Assert.All(m.normals, n => Assert.Equal(-Vector3.UnitZ, n));
    }

    /// <summary>
    /// With three vertices the valid indices are 0 to 2, two indices cannot form a triangle, and
    /// one colour cannot cover three vertices.
    /// </summary>
    public static TheoryData<string, Func<Mesh>> Broken => new()
    {
        { "index out of range", () => Mesh.FromArrays([Vector3.Zero, Vector3.UnitX, Vector3.UnitY], [0, 1, 3]) },
        { "not whole triangles", () => Mesh.FromArrays([Vector3.Zero, Vector3.UnitX, Vector3.UnitY], [0, 1]) },
        { "colour count", () => Mesh.FromArrays([Vector3.Zero, Vector3.UnitX, Vector3.UnitY], [0, 1, 2], [Color.red]) },
    };

    /// <summary>
    /// The factory is handed over uncalled so that the exception is raised inside Assert.Throws;
    /// the text must not be empty, and why names the case on failure.
    /// </summary>
    [Theory, MemberData(nameof(Broken))]
    public void Arrays_that_do_not_fit_are_refused(string why, Func<Mesh> make)
        => Assert.True(Assert.Throws<InvalidOperationException>(make).Message.Length > 0, why);
}
