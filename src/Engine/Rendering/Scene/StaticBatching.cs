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
    /// <paramref name="namePrefix"/>, one "Combined …" object per material. Parts that share one mesh
    /// with coarser versions for small sizes on screen (the five leaves of a palm) combine into a mesh
    /// with coarser versions of its own, made of theirs; other meshes with coarser versions are left
    /// alone (a combined mesh would lose them). The combined meshes are kept for the process, by their
    /// parts, their placements and their material, so a scene built again with the same (shared)
    /// materials makes none.
    /// </summary>
    public static IReadOnlyList<MeshRenderer> Combine(Transform root, string namePrefix)
    {
        var groups = new Dictionary<(Material, Mesh?), List<MeshRenderer>>();
        var order = new List<(Material, Mesh?)>();
        foreach (var r in root.GetComponentsInChildren<MeshRenderer>())
        {
            if (!r.enabled || r.mesh is not { vertexCount: > 0 } mesh || r.material is null) continue;
            if (!r.gameObject.name.StartsWith(namePrefix, StringComparison.Ordinal)) continue;
            var key = (r.material, mesh.coarserVersions.Count > 0 ? mesh : null);
            if (!groups.TryGetValue(key, out var list)) { groups[key] = list = []; order.Add(key); }
            list.Add(r);
        }
        var made = new List<MeshRenderer>();
        foreach (var key in order)
        {
            var parts = groups[key];
            if (parts.Count < 2) continue;
            var (material, ladder) = key;
            string name = $"{root.gameObject.name} {namePrefix}";
            // Made once for the process: the scene is built again for every level, with the same parts.
            var mesh = Mesh.Cached(Key(name, material, parts, root), () =>
            {
                var merged = Merge(parts, root, p => p, name);
                if (ladder is not null) GiveCoarserVersions(merged, ladder, parts, root, name);
                return merged;
            });
            var go = new GameObject($"Combined {namePrefix}", null, root);
            var renderer = go.AddComponent<MeshRenderer>();
            renderer.mesh = mesh;
            renderer.material = material;
            foreach (var p in parts) p.enabled = false;
            made.Add(renderer);
        }
        return made;
    }

    // What the combined mesh is made of, exactly: the parts' meshes and their placements in the root.
    private static string Key(string name, Material material, List<MeshRenderer> parts, Transform root)
    {
        var key = new System.Text.StringBuilder($"combined {name} {material.madeOrder}");
        var culture = System.Globalization.CultureInfo.InvariantCulture;
        foreach (var p in parts)
        {
            var m = InRoot(p.transform, root);
            key.Append('|').Append(p.mesh!.name).Append(' ').Append(p.mesh.vertexCount);
            foreach (float f in new[] { m.M11, m.M12, m.M13, m.M21, m.M22, m.M23, m.M31, m.M32, m.M33, m.M41, m.M42, m.M43 })
                key.Append(' ').Append(f.ToString("R", culture));
        }
        return key.ToString();
    }

    // The renderer picks a version by the height of the mesh's bounding sphere on screen. The
    // combined mesh steps down when its largest part would have: its thresholds grow by how much
    // larger its bounding sphere is than that part's.
    private static void GiveCoarserVersions(Mesh combined, Mesh ladder, List<MeshRenderer> parts, Transform root, string name)
    {
        float largestPart = 0f;
        foreach (var p in parts) largestPart = MathF.Max(largestPart, Radius(ladder, InRoot(p.transform, root)));
        float ratio = largestPart > 0f ? Radius(combined, Matrix4x4.Identity) / largestPart : 1f;
        var versions = new (float, Mesh)[ladder.coarserVersions.Count];
        for (int i = 0; i < versions.Length; i++)
        {
            var (below, coarse) = ladder.coarserVersions[i];
            versions[i] = (below * ratio, Merge(parts, root, _ => coarse, $"{name} {i + 1}"));
        }
        combined.SetCoarserVersions(versions);
    }

    // As the renderer measures it: half the bounds' diagonal times the largest scale of the placement.
    private static float Radius(Mesh mesh, Matrix4x4 placed)
    {
        float scale = MathF.Max(new Vector3(placed.M11, placed.M12, placed.M13).Length(),
            MathF.Max(new Vector3(placed.M21, placed.M22, placed.M23).Length(), new Vector3(placed.M31, placed.M32, placed.M33).Length()));
        return (mesh.boundsMax - mesh.boundsMin).Length() * 0.5f * scale;
    }

    // A part's placement in the root, from the local placements on the way up. The world matrices
    // times the root's inverse differ in their last bits from root to root, so sixteen palms built
    // alike would each make (and keep, and upload) a combined crown of their own.
    private static Matrix4x4 InRoot(Transform part, Transform root)
    {
        var m = Matrix4x4.Identity;
        for (var t = part; t != root; t = t.parent)
        {
            if (t is null) return part.localToWorldMatrix * root.worldToLocalMatrix;
            m *= Matrix4x4.CreateScale(t.localScale) * Matrix4x4.CreateFromQuaternion(t.localRotation) * Matrix4x4.CreateTranslation(t.localPosition);
        }
        return m;
    }

    private static Mesh Merge(List<MeshRenderer> parts, Transform root, Func<Mesh, Mesh> version, string name)
    {
        var placed = new (Mesh, Matrix4x4)[parts.Count];
        for (int i = 0; i < parts.Count; i++) placed[i] = (version(parts[i].mesh!), InRoot(parts[i].transform, root));
        return Mesh.Combine(placed, name);
    }
}
