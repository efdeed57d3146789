// Triangles to draw: positions, normals, texture coordinates, vertex colours and an index list.
// Winding: a triangle (a, b, c) faces the side that cross(b - a, c - a) points to (clockwise seen from
// the front in the engine's left-handed space). Arrays are kept by reference: assign an array again
// after changing it so that the backend notices.
// Shared meshes (the primitives and Mesh.Cached) are read-only: assigning to them throws, and their
// arrays must not be written to. Take Clone() to get a mesh of one's own.
using System.Collections.Concurrent;
using System.Numerics;

namespace Engine.Rendering;

public sealed partial class Mesh
{
    private Vector3[] _vertices = [];
    private Vector3[] _normals = [];
    private Vector2[] _uv = [];
    private Color[] _colors = [];
    private int[] _triangles = [];

    public string name { get; set; } = "";
    public bool isReadOnly { get; private set; }
    /// <summary>Bumped whenever an array is assigned; the backend re-uploads on a change.</summary>
    public int version { get; private set; }

    public Vector3[] vertices { get => _vertices; set { Writable(); _vertices = value ?? []; RecalculateBounds(); version++; } }
    public Vector3[] normals { get => _normals; set { Writable(); _normals = value ?? []; version++; } }
    public Vector2[] uv { get => _uv; set { Writable(); _uv = value ?? []; version++; } }
    /// <summary>Per-vertex colours (white where absent); the lit and unlit shaders multiply them in.</summary>
    public Color[] colors { get => _colors; set { Writable(); _colors = value ?? []; version++; } }
    public int[] triangles { get => _triangles; set { Writable(); _triangles = value ?? []; version++; } }

    public int vertexCount => _vertices.Length;
    public int triangleCount => _triangles.Length / 3;
    public Vector3 boundsMin { get; private set; }
    public Vector3 boundsMax { get; private set; }
    public Vector3 boundsCenter => (boundsMin + boundsMax) * 0.5f;

    /// <summary>The backend's slot for its GPU copy: the engine never reads or writes it.</summary>
    public object? backendData;

    public static Mesh FromArrays(Vector3[] vertices, int[] triangles, Color[]? colors = null, Vector3[]? normals = null, Vector2[]? uv = null, string name = "")
    {
        var m = new Mesh { name = name };
        m._vertices = vertices; m._triangles = triangles;
        m._colors = colors ?? []; m._uv = uv ?? []; m._normals = normals ?? [];
        m.Validate();
        if (normals is null) m.RecalculateNormals();
        m.RecalculateBounds();
        return m;
    }

    public void RecalculateBounds()
    {
        if (_vertices.Length == 0) { boundsMin = boundsMax = Vector3.Zero; return; }
        Vector3 lo = _vertices[0], hi = _vertices[0];
        foreach (var v in _vertices) { lo = Vector3.Min(lo, v); hi = Vector3.Max(hi, v); }
        boundsMin = lo; boundsMax = hi;
    }

    /// <summary>Smooth normals: each vertex gets the area-weighted mean of the faces it belongs to.</summary>
    public void RecalculateNormals()
    {
        Writable();
        var n = new Vector3[_vertices.Length];
        for (int i = 0; i + 2 < _triangles.Length; i += 3)
        {
            int a = _triangles[i], b = _triangles[i + 1], c = _triangles[i + 2];
            var face = Vector3.Cross(_vertices[b] - _vertices[a], _vertices[c] - _vertices[a]);
            n[a] += face; n[b] += face; n[c] += face;
        }
        for (int i = 0; i < n.Length; i++) n[i] = n[i].LengthSquared() > 0 ? Vector3.Normalize(n[i]) : Vector3.UnitY;
        _normals = n;
        version++;
    }

    /// <summary>Throws when the arrays do not fit together (wrong lengths, indices out of range).</summary>
    public void Validate()
    {
        int n = _vertices.Length;
        if (_triangles.Length % 3 != 0) throw new InvalidOperationException($"Mesh '{name}': {_triangles.Length} indices is not a whole number of triangles");
        foreach (int i in _triangles)
            if ((uint)i >= (uint)n) throw new InvalidOperationException($"Mesh '{name}': index {i} is outside its {n} vertices");
        if (_normals.Length is not 0 && _normals.Length != n) throw new InvalidOperationException($"Mesh '{name}': {_normals.Length} normals for {n} vertices");
        if (_uv.Length is not 0 && _uv.Length != n) throw new InvalidOperationException($"Mesh '{name}': {_uv.Length} uvs for {n} vertices");
        if (_colors.Length is not 0 && _colors.Length != n) throw new InvalidOperationException($"Mesh '{name}': {_colors.Length} colours for {n} vertices");
    }

    /// <summary>A writable copy with arrays of its own.</summary>
    public Mesh Clone() => FromArrays((Vector3[])_vertices.Clone(), (int[])_triangles.Clone(),
        _colors.Length > 0 ? (Color[])_colors.Clone() : null, (Vector3[])_normals.Clone(), _uv.Length > 0 ? (Vector2[])_uv.Clone() : null, name);

    private void Writable()
    {
        if (isReadOnly) throw new InvalidOperationException($"Mesh '{name}' is shared and read-only: Clone() it to change it");
    }

    // ---------- cache of generated meshes, shared by every host and kept across scene loads ----------

    private static readonly ConcurrentDictionary<string, Mesh> s_cache = new(StringComparer.Ordinal);

    /// <summary>
    /// The mesh cached under <paramref name="key"/>, built (once per process) by <paramref name="build"/>.
    /// The result is shared and read-only.
    /// </summary>
    public static Mesh Cached(string key, Func<Mesh> build) => s_cache.GetOrAdd(key, k =>
    {
        var m = build();
        m.Validate();
        m.isReadOnly = true;
        if (m.name.Length == 0) m.name = k;
        return m;
    });

    public static int CachedCount => s_cache.Count;
}
