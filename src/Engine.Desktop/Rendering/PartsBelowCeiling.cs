// The pictures drawn only for the water (see PictureReaders) need nothing wholly above the water's
// highest point: wherever the water shows, the eye's ray has crossed the surface going down, so
// whatever it meets next lies below that height. PictureReaders leaves out whole objects up there;
// this leaves out the triangles up there of the objects that reach down through the surface (a
// hill's sunny slopes, the caps of posts), which would be shaded vertex by vertex on the calling
// thread and then hidden. A cut mesh is made only the first time a picture is drawn with the object
// in the scene (in view or not), which is the scene's first frame (or one drawn under the loading
// screen), so the frames after it make none; an object that moves from there, or that shows another
// of its versions for its size on screen, is drawn whole.
// Cut meshes are kept for every mesh and placement, so a reloaded scene finds its scenery's ready.
using System.Numerics;
using System.Runtime.InteropServices;
using Engine.Rendering;

namespace Engine.Desktop.Rendering;

internal sealed class PartsBelowCeiling
{
    // Scenery that is placed anew with every level (shuffled stones) adds cut meshes; past this many
    // they are all let go and made again as objects are first seen.
    private const int MostKept = 512;
    private const int SmallestCut = 48;
    // How often the renderers of a scene that is gone are forgotten.
    private const int Forget = 600;

    private struct Seen { public Matrix4x4 model; public bool moved; }

    private readonly Dictionary<MeshRenderer, Seen> _seen = new(512);
    private readonly Dictionary<(Mesh, Matrix4x4), Mesh?> _cuts = new(MostKept);
    private readonly List<MeshRenderer> _gone = new(64);
    private float _ceiling = float.NaN;
    private int _frame = -1, _nextForget = Forget;

    /// <summary>Cut meshes kept (a measure for tests).</summary>
    public int Kept => _cuts.Count;

    /// <summary>
    /// What to draw of <paramref name="mesh"/> (<paramref name="r"/>'s mesh or a coarser version of
    /// it) placed by <paramref name="model"/> in a picture that needs nothing above
    /// <paramref name="ceiling"/>: the mesh itself, its triangles that reach down to the ceiling, or
    /// null when none do.
    /// </summary>
    public Mesh? Below(MeshRenderer r, Mesh mesh, in Matrix4x4 model, float ceiling, int frame)
    {
        if (!Meet(r, model, ceiling, frame, out bool known)) return mesh;
        // A box or a thin ring has next to nothing to leave out: not worth a mesh of its own.
        if (mesh.triangleCount < SmallestCut) return mesh;
        if (_cuts.TryGetValue((mesh, model), out var cut)) return cut;
        // Only in the frame the object is first met: its scene's first, which builds and allocates anyway.
        if (known) return mesh;
        if (_cuts.Count >= MostKept) _cuts.Clear();
        cut = Cut(mesh, model, ceiling);
        _cuts[(mesh, model)] = cut;
        return cut;
    }

    /// <summary>
    /// Notes that <paramref name="r"/> is in the scene placed by <paramref name="model"/> (also when
    /// it is wholly above the ceiling, so that coming down through it later does not count as a first
    /// meeting). False once it has moved since it was first met.
    /// </summary>
    public bool Meet(MeshRenderer r, in Matrix4x4 model, float ceiling, int frame, out bool known)
    {
        if (frame != _frame) BeginFrame(ceiling, frame);
        ref var seen = ref CollectionsMarshal.GetValueRefOrAddDefault(_seen, r, out known);
        if (!known) { seen.model = model; seen.moved = false; }
        else if (!seen.moved && seen.model != model) seen.moved = true;
        return !seen.moved;
    }

    private void BeginFrame(float ceiling, int frame)
    {
        _frame = frame;
        // The water's highest point moved (another scene): every cut is for the old one, and objects
        // already seen are seen anew.
        if (ceiling != _ceiling) { _cuts.Clear(); _seen.Clear(); _ceiling = ceiling; }
        if (frame < _nextForget) return;
        _nextForget = frame + Forget;
        foreach (var (r, _) in _seen) if (!Engine.Core.EngineObject.Exists(r)) _gone.Add(r);
        foreach (var r in _gone) _seen.Remove(r);
        _gone.Clear();
    }

    /// <summary>The triangles of <paramref name="mesh"/> with a corner at or below <paramref name="ceiling"/> once placed.</summary>
    internal static Mesh? Cut(Mesh mesh, in Matrix4x4 model, float ceiling)
    {
        var v = mesh.vertices;
        var tris = mesh.triangles;
        var below = new bool[v.Length];
        for (int i = 0; i < v.Length; i++) below[i] = Vector3.Transform(v[i], model).Y <= ceiling;
        bool Reaches(int a, int b, int c) => below[a] || below[b] || below[c];
        int reaching = 0;
        for (int t = 0; t < tris.Length; t += 3) if (Reaches(tris[t], tris[t + 1], tris[t + 2])) reaching++;
        if (reaching == tris.Length / 3) return mesh;
        if (reaching == 0) return null;
        return mesh.KeepTriangles(Reaches, mesh.name + " below");
    }
}
