// The world-unit dimensions of one collider shape, and the Jitter shape that has them.
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Engine.Physics;

internal enum ShapeKind { Box, Sphere, Capsule }

internal readonly struct ShapeDims : IEquatable<ShapeDims>
{
    // Jitter needs shapes with volume: flat boxes and tiny spheres keep this much.
    public const float MinExtent = 1e-3f;

    public readonly ShapeKind kind;
    /// <summary>Box: full size. Sphere: X = radius. Capsule: X = radius, Y = length of the straight part.</summary>
    public readonly Vector3 size;
    /// <summary>Turns Jitter's Y-axis capsule onto the collider's axis.</summary>
    public readonly Quaternion axisRotation;

    private ShapeDims(ShapeKind kind, Vector3 size, Quaternion axisRotation)
    {
        this.kind = kind; this.size = size; this.axisRotation = axisRotation;
    }

    public static ShapeDims Box(Vector3 size) => new(ShapeKind.Box, Vector3.Max(size, new Vector3(MinExtent)), Quaternion.Identity);

    public static ShapeDims Sphere(float radius) => new(ShapeKind.Sphere, new Vector3(MathF.Max(radius, MinExtent), 0, 0), Quaternion.Identity);

    public static ShapeDims Capsule(float radius, float height, int direction)
    {
        radius = MathF.Max(radius, MinExtent);
        float straight = MathF.Max(height - 2f * radius, 0f);
        if (straight <= 0f) return Sphere(radius);
        var turn = direction switch
        {
            0 => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.PI / 2f),
            2 => Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f),
            _ => Quaternion.Identity,
        };
        return new(ShapeKind.Capsule, new Vector3(radius, straight, 0), turn);
    }

    /// <summary>Volume, which weighs the shape in its body's centre of mass.</summary>
    public float Volume => kind switch
    {
        ShapeKind.Box => size.X * size.Y * size.Z,
        ShapeKind.Sphere => 4f / 3f * MathF.PI * size.X * size.X * size.X,
        _ => MathF.PI * size.X * size.X * size.Y + 4f / 3f * MathF.PI * size.X * size.X * size.X,
    };

    public RigidBodyShape CreateCore() => kind switch
    {
        ShapeKind.Box => new BoxShape(size),
        ShapeKind.Sphere => new SphereShape(size.X),
        _ => new CapsuleShape(size.X, size.Y),
    };

    /// <summary>Equal within a relative tolerance, so float noise from moving parents does not rebuild shapes.</summary>
    public bool Near(in ShapeDims other)
    {
        if (kind != other.kind || axisRotation != other.axisRotation) return false;
        var d = Vector3.Abs(size - other.size);
        float tol = 1e-5f * MathF.Max(1f, MathF.Max(size.X, MathF.Max(size.Y, size.Z)));
        return d.X <= tol && d.Y <= tol && d.Z <= tol;
    }

    public bool Equals(ShapeDims other) => kind == other.kind && size == other.size && axisRotation == other.axisRotation;
    public override bool Equals(object? obj) => obj is ShapeDims d && Equals(d);
    public override int GetHashCode() => HashCode.Combine(kind, size, axisRotation);
}
