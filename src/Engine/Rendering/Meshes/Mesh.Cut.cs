// The part of a mesh above a level: scenery that stands in deep water (a hill, say) never shows what
// lies far under the surface, yet a software rasteriser shades every vertex of it on the calling thread.
using System.Numerics;

namespace Engine.Rendering;

public sealed partial class Mesh
{
    /// <summary>
    /// The triangles lying wholly at or above <paramref name="y"/> (in the mesh's own space), with
    /// the vertices they use; the coarser versions are cut the same way. The cut mesh is smaller, so
    /// its versions' screen heights shrink by as much: it steps down where the whole one did.
    /// </summary>
    public Mesh Above(float y, string name)
    {
        var cut = KeepAbove(this, y, name);
        if (_coarser.Length > 0)
        {
            float ratio = BoundingRadius(cut) / MathF.Max(1e-6f, BoundingRadius(this));
            var versions = new (float, Mesh)[_coarser.Length];
            for (int i = 0; i < versions.Length; i++)
                versions[i] = (_coarser[i].belowPixels * ratio, KeepAbove(_coarser[i].mesh, y, $"{name} {i + 1}"));
            cut.SetCoarserVersions(versions);
        }
        return cut;
    }

    private static float BoundingRadius(Mesh m) => (m.boundsMax - m.boundsMin).Length() * 0.5f;

    private static Mesh KeepAbove(Mesh m, float y, string name)
    {
        var v = m._vertices;
        return m.KeepTriangles((a, b, c) => v[a].Y >= y && v[b].Y >= y && v[c].Y >= y, name);
    }

    /// <summary>
    /// The triangles for which <paramref name="keep"/> holds (given their corners' vertex indices),
    /// with only the vertices they use, in the order they are first used: the kept triangles draw
    /// exactly as before. The normals are this mesh's, so a cut edge shades as it did.
    /// </summary>
    public Mesh KeepTriangles(Func<int, int, int, bool> keep, string name)
    {
        var src = _vertices;
        var tris = _triangles;
        var map = new int[src.Length];
        Array.Fill(map, -1);
        var kept = new List<int>(tris.Length);
        var order = new List<int>(src.Length);
        for (int t = 0; t < tris.Length; t += 3)
        {
            if (!keep(tris[t], tris[t + 1], tris[t + 2])) continue;
            for (int k = 0; k < 3; k++)
            {
                int v = tris[t + k];
                if (map[v] < 0) { map[v] = order.Count; order.Add(v); }
                kept.Add(map[v]);
            }
        }
        var vertices = new Vector3[order.Count];
        var normals = _normals.Length == src.Length ? new Vector3[order.Count] : null;
        var uv = _uv.Length == src.Length ? new Vector2[order.Count] : null;
        var colors = _colors.Length == src.Length ? new Color[order.Count] : null;
        for (int i = 0; i < order.Count; i++)
        {
            int v = order[i];
            vertices[i] = src[v];
            if (normals is not null) normals[i] = _normals[v];
            if (uv is not null) uv[i] = _uv[v];
            if (colors is not null) colors[i] = _colors[v];
        }
        return FromArrays(vertices, kept.ToArray(), colors, normals, uv, name);
    }
}
