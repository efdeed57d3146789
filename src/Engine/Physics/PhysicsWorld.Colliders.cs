// Colliders: each one that takes part has one Jitter shape, on its owner's Jitter body or, when it has
// no owner, on a static Jitter body of its own. The owner is the nearest body on the collider's object
// or above it; it is looked up every step, so re-parenting and adding or destroying bodies are seen.
using System.Numerics;
using Engine.Core;
using Jitter2.Dynamics;

namespace Engine.Physics;

public sealed partial class PhysicsWorld
{
    // Placement changes below this are float noise from moving parents, not moves.
    private const float PlacementTolerance = 1e-5f;

    private readonly Dictionary<ulong, ColliderShape> _shapesById = new(64);
    private uint _nextPairId;

    private void SyncColliders()
    {
        for (int i = 0; i < _colliders.Count; i++)
        {
            var cl = _colliders[i];
            var c = cl.collider;
            if (!TakesPart(c)) { ReleaseShape(cl); continue; }
            var owner = OwnerOf(c);
            var shape = cl.shape;
            if (shape is null || shape.owner != owner) { Build(cl, owner, NextPairId()); continue; }
            if (cl.builtVersion != c.ShapeVersion) { Build(cl, owner, shape.pairId); continue; }

            long stamp = c.transform.WorldStamp;
            if (owner is null)
            {
                if (stamp != cl.seenStamp) PlaceStatic(cl);
            }
            else if (owner.placementsStale || (stamp != cl.seenStamp && stamp != owner.writtenStamp))
            {
                PlaceInCompound(cl, owner);
            }
            cl.seenStamp = stamp;
        }
        for (int i = 0; i < _bodies.Count; i++) _bodies[i].placementsStale = false;
    }

    private uint NextPairId() => ++_nextPairId;

    /// <summary>The nearest body above the collider that is in the simulation this step.</summary>
    private static BodyLink? OwnerOf(Collider c)
    {
        for (var t = c.transform; t is not null; t = t.parent)
        {
            var comps = t.gameObject.components;
            for (int i = 0; i < comps.Count; i++)
                if (comps[i] is Rigidbody { link.native: not null } rb) return rb.link;
        }
        return null;
    }

    private void Build(ColliderLink cl, BodyLink? owner, uint pairId)
    {
        ReleaseShape(cl);
        var c = cl.collider;
        var t = c.transform;
        var dims = c.Measure(Vector3.Abs(t.lossyScale));
        ColliderShape shape;
        if (owner is null)
        {
            var body = _world.CreateRigidBody();
            body.MotionType = MotionType.Static;
            body.Friction = Friction;
            body.Position = t.position;
            body.Orientation = t.rotation;
            shape = new ColliderShape(c, null, dims, StaticOffset(c), Quaternion.Identity, Vector3.Zero, pairId);
            body.AddShape(shape, MassInertiaUpdateMode.Preserve);
            cl.staticBody = body;
        }
        else
        {
            Placement(owner, c, out var offset, out var rotation);
            shape = new ColliderShape(c, owner, dims, offset, rotation, owner.centerOfMass, pairId);
            owner.native!.AddShape(shape, MassInertiaUpdateMode.Preserve);
            owner.colliders.Add(c);
            owner.compoundDirty = true;
        }
        _shapesById[shape.ShapeId] = shape;
        cl.shape = shape;
        cl.builtVersion = c.ShapeVersion;
        cl.seenStamp = t.WorldStamp;
    }

    private void ReleaseShape(ColliderLink cl)
    {
        var shape = cl.shape;
        if (shape is null) return;
        _shapesById.Remove(shape.ShapeId);
        if (cl.staticBody is { } body)
        {
            _world.Remove(body);
            cl.staticBody = null;
        }
        else if (shape.owner is { native: { } n } owner && shape.RigidBody == n)
        {
            n.RemoveShape(shape, MassInertiaUpdateMode.Preserve);
            owner.colliders.Remove(cl.collider);
            owner.compoundDirty = true;
        }
        cl.shape = null;
    }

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
