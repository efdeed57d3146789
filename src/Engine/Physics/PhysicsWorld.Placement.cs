// Placement: where a collider's shape sits in its Jitter body. Re-checked when the collider's transform
// changed by anything but the write-back of its own body; changes below a small tolerance are float
// noise from moving parents and leave the shape alone, so contacts persist.
using System.Numerics;

namespace Engine.Physics;

public sealed partial class PhysicsWorld
{
    private const float PlacementTolerance = 1e-5f;

    /// <summary>A static collider's transform moved or scaled: move its body, or rebuild on a new size.</summary>
    private void PlaceStatic(ColliderLink cl)
    {
        var c = cl.collider;
        var t = c.transform;
        var shape = cl.shape!;
        if (!c.Measure(Vector3.Abs(t.lossyScale)).Near(shape.dims)) { Build(cl, null, shape.pairId); return; }
        var body = cl.staticBody!;
        Vector3 position = t.position;
        Quaternion rotation = t.rotation;
        if (!Finite(position) || !Finite(rotation)) return;
        if ((Vector3)body.Position != position) body.Position = position;
        if ((Quaternion)body.Orientation != rotation) body.Orientation = rotation;
        var offset = StaticOffset(c);
        if (!Near(offset, shape.offsetFromPivot)) shape.Place(offset, Quaternion.Identity, Vector3.Zero);
    }

    /// <summary>A collider of a compound moved relative to its body, or its body was teleported.</summary>
    private void PlaceInCompound(ColliderLink cl, BodyLink owner)
    {
        var c = cl.collider;
        var shape = cl.shape!;
        if (!c.Measure(Vector3.Abs(c.transform.lossyScale)).Near(shape.dims)) { Build(cl, owner, shape.pairId); return; }
        Placement(owner, c, out var offset, out var rotation);
        if (!Near(offset, shape.offsetFromPivot) || !Near(rotation, shape.rotation))
            shape.Place(offset, rotation, owner.centerOfMass);
    }

    /// <summary>The collider's centre and rotation relative to its owner's pivot, in the owner's axes.</summary>
    private static void Placement(BodyLink owner, Collider c, out Vector3 offset, out Quaternion rotation)
    {
        var bt = owner.body.transform;
        var inverse = Quaternion.Conjugate(bt.rotation);
        var ct = c.transform;
        offset = Rotate(ct.TransformPoint(c.LocalCenter) - bt.position, inverse);
        rotation = Quaternion.Normalize(inverse * ct.rotation);
    }

    private static Vector3 StaticOffset(Collider c)
    {
        var t = c.transform;
        return Rotate(t.TransformPoint(c.LocalCenter) - t.position, Quaternion.Conjugate(t.rotation));
    }

    private static bool Near(Vector3 a, Vector3 b)
    {
        var d = Vector3.Abs(a - b);
        float tol = PlacementTolerance * MathF.Max(1f, MathF.Max(MathF.Abs(a.X), MathF.Max(MathF.Abs(a.Y), MathF.Abs(a.Z))));
        return d.X <= tol && d.Y <= tol && d.Z <= tol;
    }

    private static bool Near(Quaternion a, Quaternion b)
    {
        // q and -q are the same rotation.
        var d = Vector4.Abs(new Vector4(a.X - b.X, a.Y - b.Y, a.Z - b.Z, a.W - b.W));
        var e = Vector4.Abs(new Vector4(a.X + b.X, a.Y + b.Y, a.Z + b.Z, a.W + b.W));
        float nearest = MathF.Min(MathF.Max(MathF.Max(d.X, d.Y), MathF.Max(d.Z, d.W)), MathF.Max(MathF.Max(e.X, e.Y), MathF.Max(e.Z, e.W)));
        return nearest <= 1e-6f;
    }
}
