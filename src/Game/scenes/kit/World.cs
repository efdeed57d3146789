// Small builders for the 3D world: named nodes, primitive shapes with shared lit materials, and
// colliders. Materials are cached per colour for the process, so reloading the scene makes none.
namespace Summitstride.Scenes;

internal enum Prim { Box, Sphere, Cylinder, Capsule, Plane, Cone, Torus }

internal static class World
{
    private static readonly Dictionary<(string shader, Color color), Material> s_materials = new();

    public static Material Lit(Color color) => Shared(BuiltinShaders.Standard, color);

    public static Material Shared(string shader, Color color)
    {
        lock (s_materials)
        {
            if (!s_materials.TryGetValue((shader, color), out var m))
                s_materials[(shader, color)] = m = new Material(shader) { color = color };
            return m;
        }
    }

    public static GameObject Node(string name, Transform? parent, Vector3 pos = default, Vector3? euler = null, Vector3? scale = null)
    {
        var go = new GameObject(name, null, parent);
        var t = go.transform;
        t.localPosition = pos;
        if (euler is { } e) t.localEulerAngles = e;
        if (scale is { } s) t.localScale = s;
        return go;
    }

    public static Mesh MeshOf(Prim kind) => kind switch
    {
        Prim.Box => Mesh.Box(),
        Prim.Sphere => Mesh.Sphere(),
        // Unit height like the box, so a shape's scale is its size (the engine's own cylinder is 2 tall).
        Prim.Cylinder => Mesh.Cylinder(0.5f, 1f),
        Prim.Capsule => Mesh.Capsule(),
        Prim.Plane => Mesh.Plane(),
        Prim.Cone => Mesh.Cone(),
        Prim.Torus => Mesh.Torus(),
        _ => Mesh.Box(),
    };

    /// <summary>A visible shape of unit size scaled by <paramref name="scale"/>.</summary>
    public static GameObject Shape(string name, Transform? parent, Prim kind, Vector3 pos, Vector3 scale, Color color, Vector3? euler = null)
        => Shape(name, parent, kind, pos, scale, Lit(color), euler);

    public static GameObject Shape(string name, Transform? parent, Prim kind, Vector3 pos, Vector3 scale, Material material, Vector3? euler = null)
    {
        var go = Node(name, parent, pos, euler, scale);
        var r = go.AddComponent<MeshRenderer>();
        r.mesh = MeshOf(kind);
        r.material = material;
        return go;
    }

    /// <summary>A box collider of unit size, so the object's scale is its size.</summary>
    public static BoxCollider Solid(GameObject go, bool trigger = false)
    {
        var c = go.AddComponent<BoxCollider>();
        c.size = Vector3.One;
        c.isTrigger = trigger;
        return c;
    }

    /// <summary>An invisible trigger box of the given world size.</summary>
    public static BoxCollider Trigger(string name, Transform? parent, Vector3 pos, Vector3 size)
    {
        var go = Node(name, parent, pos);
        var c = go.AddComponent<BoxCollider>();
        c.size = size;
        c.isTrigger = true;
        return c;
    }
}
