// The pictures drawn only for the water (see PictureReaders) need nothing wholly above the water's
// highest point: wherever the water shows, the eye's ray has crossed the surface going down, so
// whatever it meets next lies below that height. PictureReaders leaves out whole objects up there;
// this leaves out the triangles up there of the objects that reach down through the surface (a
// hill's sunny slopes, the caps of posts), which would be shaded vertex by vertex on the calling
// thread and then hidden. Only still objects get a cut mesh: one that has kept its place for a
// while, so nothing is built for the avatar or the falling pole, and a steady frame builds nothing.
// Cut meshes are shared by every renderer with the same mesh and placement, so a reloaded scene finds
// its scenery's ready.
using System.Numerics;
using System.Runtime.InteropServices;
using Engine.Rendering;

namespace Engine.Desktop.Rendering;

internal sealed class PartsBelowCeiling
{
    /// <summary>Frames an object must keep its place before its cut mesh is made.</summary>
    public const int StillFrames = 30;
    // Cut meshes made in one frame at most, so a scene's scenery is not all cut in the same frame.
    private const int MadePerFrame = 4;
    // Entries not looked at for this many frames are dropped (a scene that is gone).
    private const int Forget = 600;

    private struct Still { public Matrix4x4 model; public Mesh mesh; public int since, seen; }
    private struct Part { public Mesh? mesh; public int seen; }

    private readonly Dictionary<MeshRenderer, Still> _still = new(256);
    private readonly Dictionary<(Mesh, Matrix4x4), Part> _parts = new(256);
    private readonly List<MeshRenderer> _goneRenderers = new(64);
    private readonly List<(Mesh, Matrix4x4)> _goneParts = new(64);
    private float _ceiling = float.NaN;
    private int _frame = -1, _made, _nextForget;

    /// <summary>
    /// What to draw of <paramref name="mesh"/> placed by <paramref name="model"/> in a picture that
    /// needs nothing above <paramref name="ceiling"/>: the mesh itself, its triangles that reach down
    /// to the ceiling, or null when none do.
    /// </summary>
    public Mesh? Below(MeshRenderer r, Mesh mesh, in Matrix4x4 model, float ceiling, int frame)
    {
        if (frame != _frame) BeginFrame(ceiling, frame);
        ref var still = ref CollectionsMarshal.GetValueRefOrAddDefault(_still, r, out bool known);
        if (!known || still.mesh != mesh || still.model != model) { still.model = model; still.mesh = mesh; still.since = frame; }
        still.seen = frame;
        if (frame - still.since < StillFrames) return mesh;

        ref var part = ref CollectionsMarshal.GetValueRefOrNullRef(_parts, (mesh, model));
        if (!System.Runtime.CompilerServices.Unsafe.IsNullRef(ref part)) { part.seen = frame; return part.mesh; }
        if (_made >= MadePerFrame) return mesh;
        _made++;
        var cut = Cut(mesh, model, ceiling);
        _parts[(mesh, model)] = new Part { mesh = cut, seen = frame };
        return cut;
    }

    private void BeginFrame(float ceiling, int frame)
    {
        _frame = frame; _made = 0;
        // The water's highest point moved: every cut is for the old one.
        if (ceiling != _ceiling) { _parts.Clear(); _ceiling = ceiling; }
        if (frame < _nextForget) return;
        _nextForget = frame + Forget;
        foreach (var (r, s) in _still) if (frame - s.seen > Forget) _goneRenderers.Add(r);
        foreach (var r in _goneRenderers) _still.Remove(r);
        _goneRenderers.Clear();
        foreach (var (key, p) in _parts) if (frame - p.seen > Forget) _goneParts.Add(key);
        foreach (var key in _goneParts) _parts.Remove(key);
        _goneParts.Clear();
    }

    /// <summary>The triangles of <paramref name="mesh"/> with a corner at or below <paramref name="ceiling"/> once placed.</summary>
    internal static Mesh? Cut(Mesh mesh, in Matrix4x4 model, float ceiling)
    {
        var v = mesh.vertices;
        var tris = mesh.triangles;
        var map = new int[v.Length];
        for (int i = 0; i < v.Length; i++) map[i] = Vector3.Transform(v[i], model).Y <= ceiling ? 0 : -1;
        var kept = new List<int>(tris.Length);
        for (int t = 0; t < tris.Length; t += 3)
            if (map[tris[t]] == 0 || map[tris[t + 1]] == 0 || map[tris[t + 2]] == 0) { kept.Add(tris[t]); kept.Add(tris[t + 1]); kept.Add(tris[t + 2]); }
        if (kept.Count == tris.Length) return mesh;
        if (kept.Count == 0) return null;
        // Only the vertices the kept triangles use, in their first-use order: those triangles are drawn
        // exactly as before.
        Array.Fill(map, -1);
        var order = new List<int>(v.Length);
        for (int k = 0; k < kept.Count; k++)
        {
            int i = kept[k];
            if (map[i] < 0) { map[i] = order.Count; order.Add(i); }
            kept[k] = map[i];
        }
        var normals = mesh.normals; var uv = mesh.uv; var colors = mesh.colors;
        var nv = new Vector3[order.Count];
        var nn = normals.Length == v.Length ? new Vector3[order.Count] : null;
        var nu = uv.Length == v.Length ? new Vector2[order.Count] : null;
        var nc = colors.Length == v.Length ? new Color[order.Count] : null;
        for (int i = 0; i < order.Count; i++)
        {
            int o = order[i];
            nv[i] = v[o];
            if (nn is not null) nn[i] = normals[o];
            if (nu is not null) nu[i] = uv[o];
            if (nc is not null) nc[i] = colors[o];
        }
        return Mesh.FromArrays(nv, kept.ToArray(), nc, nn, nu, mesh.name + " below");
    }
}
