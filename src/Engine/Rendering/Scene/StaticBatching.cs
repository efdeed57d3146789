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
        var placed = new (Mesh, Matrix4x4)[parts.Count];
        for (int i = 0; i < parts.Count; i++) placed[i] = (parts[i].mesh!, parts[i].transform.localToWorldMatrix * toRoot);
        return Mesh.Combine(placed, name);
    }
}
