// Scenery that never moves against its root is drawn as one mesh per material: each draw costs a
// software rasteriser set-up time of its own, and a row of thirty posts is thirty draws for a few
// thousand triangles. The parts keep their objects (and colliders) with their renderers switched
// off; the combined mesh hangs under the root in its space, so the root may still move as a whole.
using System.Numerics;
using Engine.Core;

namespace Engine.Rendering;

public static class StaticBatching
{
    /// <summary>
    /// Combines the enabled renderers under <paramref name="root"/> whose names start with
    /// <paramref name="namePrefix"/>, one "Combined …" object per material. Meshes with coarser versions
    /// for small sizes on screen are left alone (a combined mesh would lose them).
    /// </summary>
    public static IReadOnlyList<MeshRenderer> Combine(Transform root, string namePrefix)
    {
        var toRoot = root.worldToLocalMatrix;
        var groups = new Dictionary<Material, List<MeshRenderer>>();
        foreach (var r in root.GetComponentsInChildren<MeshRenderer>())
        {
            if (!r.enabled || r.mesh is not { vertexCount: > 0 } || r.material is null || r.mesh.coarserVersions.Count > 0) continue;
            if (!r.gameObject.name.StartsWith(namePrefix, StringComparison.Ordinal)) continue;
            if (!groups.TryGetValue(r.material, out var list)) groups[r.material] = list = [];
            list.Add(r);
        }
        var made = new List<MeshRenderer>();
        foreach (var (material, parts) in groups)
        {
            if (parts.Count < 2) continue;
            var mesh = Merge(parts, toRoot, $"{root.gameObject.name} {namePrefix}");
            var go = new GameObject($"Combined {namePrefix}", null, root);
            var renderer = go.AddComponent<MeshRenderer>();
            renderer.mesh = mesh;
            renderer.material = material;
            foreach (var p in parts) p.enabled = false;
            made.Add(renderer);
        }
        return made;
    }

    private static Mesh Merge(List<MeshRenderer> parts, Matrix4x4 toRoot, string name)
    {
        int vertexCount = 0, indexCount = 0;
        bool uv = true;
        foreach (var p in parts) { vertexCount += p.mesh!.vertexCount; indexCount += p.mesh.triangles.Length; uv &= p.mesh.uv.Length == p.mesh.vertexCount; }
        var vertices = new Vector3[vertexCount];
        var normals = new Vector3[vertexCount];
        var uvs = uv ? new Vector2[vertexCount] : null;
        var triangles = new int[indexCount];
        int v = 0, t = 0;
        foreach (var p in parts)
        {
            var m = p.mesh!;
            var model = p.transform.localToWorldMatrix * toRoot;
            // Normals go through the inverse transpose, so a stretched cylinder's sides stay square to them.
            Matrix4x4.Invert(model, out var inverse);
            var normalMatrix = Matrix4x4.Transpose(inverse);
            var src = m.vertices; var srcNormals = m.normals;
            for (int i = 0; i < src.Length; i++)
            {
                vertices[v + i] = Vector3.Transform(src[i], model);
                normals[v + i] = Vector3.Normalize(Vector3.TransformNormal(srcNormals[i], normalMatrix));
            }
            if (uvs is not null) m.uv.CopyTo(uvs, v);
            foreach (int index in m.triangles) triangles[t++] = v + index;
            v += src.Length;
        }
        return Mesh.FromArrays(vertices, triangles, normals: normals, uv: uvs, name: name);
    }
}
