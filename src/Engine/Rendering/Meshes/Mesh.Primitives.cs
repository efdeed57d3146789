// The primitive shapes, centred on the origin (the plane lies in XZ and faces +Y, the torus lies in
// XZ). Each call with the same arguments returns the same shared, read-only mesh.
using System.Globalization;
using System.Numerics;

namespace Engine.Rendering;

public sealed partial class Mesh
{
    private static string Key(string kind, params float[] args)
        => kind + "(" + string.Join(",", args.Select(a => a.ToString("R", CultureInfo.InvariantCulture))) + ")";

    /// <summary>A box of the given size (a unit cube by default), 24 vertices with flat faces.</summary>
    public static Mesh Box() => Box(Vector3.One);

    public static Mesh Box(Vector3 size) => Cached(Key("Box", size.X, size.Y, size.Z), () =>
    {
        var b = new MeshBuilder();
        var h = size * 0.5f;
        Span<Vector3> axes = [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ];
        foreach (var n in axes)
        {
            // Two axes across the face, so that its corners can be walked in order.
            var u = MathF.Abs(n.Y) > 0.5f ? Vector3.UnitX : Vector3.UnitY;
            var v = Vector3.Cross(n, u);
            int first = -1;
            for (int k = 0; k < 4; k++)
            {
                float su = k is 0 or 3 ? -1 : 1, sv = k < 2 ? -1 : 1;
                var p = (n + u * su + v * sv) * h;
                int idx = b.Add(p, n, new Vector2((su + 1) * 0.5f, (sv + 1) * 0.5f));
                if (first < 0) first = idx;
            }
            b.Quad(first, first + 1, first + 2, first + 3);
        }
        return b.Build("Box");
    });

    /// <summary>A flat rectangle in XZ facing +Y, split into <paramref name="subdivisions"/> cells a side.</summary>
    public static Mesh Plane(float width = 10f, float depth = 10f, int subdivisions = 10) => Cached(Key("Plane", width, depth, subdivisions), () =>
    {
        subdivisions = Math.Max(1, subdivisions);
        var b = new MeshBuilder();
        int cols = subdivisions + 1;
        for (int j = 0; j < cols; j++)
            for (int i = 0; i < cols; i++)
            {
                float u = i / (float)subdivisions, v = j / (float)subdivisions;
                b.Add(new Vector3((u - 0.5f) * width, 0, (v - 0.5f) * depth), Vector3.UnitY, new Vector2(u, v));
            }
        b.Grid(0, cols, cols);
        return b.Build("Plane");
    });

    public static Mesh Sphere(float radius = 0.5f, int segments = 24, int rings = 16) => Cached(Key("Sphere", radius, segments, rings), () =>
    {
        var profile = new List<(float, float, float, float)>();
        rings = Math.Max(2, rings);
        for (int j = 0; j <= rings; j++)
        {
            float a = -MathF.PI / 2 + MathF.PI * j / rings;
            profile.Add((radius * MathF.Cos(a), radius * MathF.Sin(a), MathF.Cos(a), MathF.Sin(a)));
        }
        var b = new MeshBuilder();
        b.Revolve(profile, Math.Max(3, segments));
        var sphere = b.Build("Sphere");
        // Facets stay under about a pixel deep. The heights are those of the bounding sphere, which is
        // √3 times the sphere's own: 16 x 12 below about 74 pixels across, 12 x 8 below about 37,
        // 8 x 6 below about 14.
        if (segments > 16 && rings > 12)
            sphere.SetCoarserVersions((128f, Sphere(radius, 16, 12)), (64f, Sphere(radius, 12, 8)), (24f, Sphere(radius, 8, 6)));
        return sphere;
    });

    /// <summary>An upright cylinder with closed ends (Y from -height/2 to +height/2).</summary>
    public static Mesh Cylinder(float radius = 0.5f, float height = 2f, int segments = 24) => Cached(Key("Cylinder", radius, height, segments), () =>
    {
        segments = Math.Max(3, segments);
        var b = new MeshBuilder();
        b.Revolve([(radius, -height / 2, 1, 0), (radius, height / 2, 1, 0)], segments);
        b.Disc(radius, height / 2, 1, segments);
        b.Disc(radius, -height / 2, -1, segments);
        return b.Build("Cylinder");
    });

    /// <summary>An upright capsule whose total height (caps included) is <paramref name="height"/>.</summary>
    public static Mesh Capsule(float radius = 0.5f, float height = 2f, int segments = 24, int capRings = 8) => Cached(Key("Capsule", radius, height, segments, capRings), () =>
    {
        float half = MathF.Max(0, height / 2 - radius);
        var profile = new List<(float, float, float, float)>();
        capRings = Math.Max(1, capRings);
        for (int j = 0; j <= capRings; j++)
        {
            float a = -MathF.PI / 2 + MathF.PI / 2 * j / capRings;
            profile.Add((radius * MathF.Cos(a), -half + radius * MathF.Sin(a), MathF.Cos(a), MathF.Sin(a)));
        }
        for (int j = 0; j <= capRings; j++)
        {
            float a = MathF.PI / 2 * j / capRings;
            profile.Add((radius * MathF.Cos(a), half + radius * MathF.Sin(a), MathF.Cos(a), MathF.Sin(a)));
        }
        var b = new MeshBuilder();
        b.Revolve(profile, Math.Max(3, segments));
        var capsule = b.Build("Capsule");
        // As a sphere's, by the height of the bounding sphere; that height follows the capsule's
        // length while its facets follow its thinner radius, so these steps are on the safe side.
        if (segments > 16 && capRings > 6)
            capsule.SetCoarserVersions((128f, Capsule(radius, height, 16, 6)), (64f, Capsule(radius, height, 12, 4)), (24f, Capsule(radius, height, 8, 3)));
        return capsule;
    });

    /// <summary>An upright cone: base of <paramref name="radius"/> at -height/2, tip at +height/2.</summary>
    public static Mesh Cone(float radius = 0.5f, float height = 1f, int segments = 24) => Cached(Key("Cone", radius, height, segments), () =>
    {
        segments = Math.Max(3, segments);
        float len = MathF.Sqrt(height * height + radius * radius);
        float nr = height / len, ny = radius / len;
        var b = new MeshBuilder();
        b.Revolve([(radius, -height / 2, nr, ny), (0f, height / 2, nr, ny)], segments);
        b.Disc(radius, -height / 2, -1, segments);
        return b.Build("Cone");
    });

    /// <summary>A ring lying in XZ: <paramref name="radius"/> to the tube's centre, <paramref name="tube"/> the tube's radius.</summary>
    public static Mesh Torus(float radius = 0.5f, float tube = 0.15f, int segments = 32, int sides = 12) => Cached(Key("Torus", radius, tube, segments, sides), () =>
    {
        segments = Math.Max(3, segments); sides = Math.Max(3, sides);
        var b = new MeshBuilder();
        for (int j = 0; j <= sides; j++)
        {
            float v = j / (float)sides * MathF.Tau;
            for (int i = 0; i <= segments; i++)
            {
                float u = i / (float)segments * MathF.Tau;
                var n = new Vector3(MathF.Cos(v) * MathF.Cos(u), MathF.Sin(v), MathF.Cos(v) * MathF.Sin(u));
                var centre = new Vector3(radius * MathF.Cos(u), 0, radius * MathF.Sin(u));
                b.Add(centre + n * tube, n, new Vector2(i / (float)segments, j / (float)sides));
            }
        }
        b.Grid(0, segments + 1, sides + 1);
        return b.Build("Torus");
    });
}
