// Collects vertices and triangles for the primitive generators. Triangles are oriented by the
// normals they are meant to face, so a generator never has to get the winding right by hand; ones
// without area (the tips of cones and spheres) are dropped.
using System.Numerics;

namespace Engine.Rendering;

internal sealed class MeshBuilder
{
    private readonly List<Vector3> _pos = new(256), _nrm = new(256);
    private readonly List<Vector2> _uv = new(256);
    private readonly List<int> _tri = new(1024);

    public int Add(Vector3 position, Vector3 normal, Vector2 uv)
    {
        _pos.Add(position); _nrm.Add(Vector3.Normalize(normal)); _uv.Add(uv);
        return _pos.Count - 1;
    }

    /// <summary>Adds a triangle wound to face the mean of its vertices' normals.</summary>
    public void Triangle(int a, int b, int c)
    {
        var face = Vector3.Cross(_pos[b] - _pos[a], _pos[c] - _pos[a]);
        if (face.LengthSquared() < 1e-14f) return;
        var facing = _nrm[a] + _nrm[b] + _nrm[c];
        if (Vector3.Dot(face, facing) < 0) (b, c) = (c, b);
        _tri.Add(a); _tri.Add(b); _tri.Add(c);
    }

    public void Quad(int a, int b, int c, int d) { Triangle(a, b, c); Triangle(a, c, d); }

    /// <summary>
    /// Triangles between grid rows: vertex (i, j) of a <paramref name="columns"/> x <paramref name="rows"/>
    /// grid that starts at index <paramref name="first"/>.
    /// </summary>
    public void Grid(int first, int columns, int rows)
    {
        for (int j = 0; j + 1 < rows; j++)
            for (int i = 0; i + 1 < columns; i++)
            {
                int a = first + j * columns + i;
                Quad(a, a + 1, a + columns + 1, a + columns);
            }
    }

    /// <summary>
    /// Turns a profile (distance from the Y axis, height, and the profile's normal as radial and Y
    /// parts) about the Y axis in <paramref name="segments"/> steps.
    /// </summary>
    public void Revolve(IReadOnlyList<(float radius, float y, float nRadial, float nY)> profile, int segments)
    {
        int first = _pos.Count;
        for (int j = 0; j < profile.Count; j++)
        {
            var (r, y, nr, ny) = profile[j];
            for (int i = 0; i <= segments; i++)
            {
                float t = i / (float)segments, a = t * MathF.Tau;
                float cos = MathF.Cos(a), sin = MathF.Sin(a);
                Add(new Vector3(r * cos, y, r * sin), new Vector3(nr * cos, ny, nr * sin), new Vector2(t, j / (float)(profile.Count - 1)));
            }
        }
        Grid(first, segments + 1, profile.Count);
    }

    /// <summary>A flat disc at height <paramref name="y"/> facing up (+1) or down (-1).</summary>
    public void Disc(float radius, float y, float facing, int segments)
    {
        var n = new Vector3(0, facing, 0);
        int centre = Add(new Vector3(0, y, 0), n, new Vector2(0.5f, 0.5f));
        int ring = _pos.Count;
        for (int i = 0; i <= segments; i++)
        {
            float a = i / (float)segments * MathF.Tau;
            Add(new Vector3(radius * MathF.Cos(a), y, radius * MathF.Sin(a)), n, new Vector2(0.5f + 0.5f * MathF.Cos(a), 0.5f + 0.5f * MathF.Sin(a)));
        }
        for (int i = 0; i < segments; i++) Triangle(centre, ring + i, ring + i + 1);
    }

    public Mesh Build(string name)
    {
        if (_pos.Count > 65535) throw new InvalidOperationException($"Mesh '{name}' has {_pos.Count} vertices; the limit is 65535");
        return Mesh.FromArrays(_pos.ToArray(), _tri.ToArray(), null, _nrm.ToArray(), _uv.ToArray(), name);
    }
}
