// Colliders: each one that takes part has one Jitter shape, on its owner's Jitter body or, when it has
// no owner, on a static Jitter body of its own. The owner is the nearest body on the collider's object
// or above it; it is looked up every step, so re-parenting and adding or destroying bodies are seen.
using System.Numerics;
using Jitter2.Dynamics;

namespace Engine.Physics;

public sealed partial class PhysicsWorld
{
    private readonly Dictionary<ulong, ColliderShape> _shapesById = new(64);
    // Jitter cannot take a removed body back, so a static collider that leaves the simulation keeps
    // its body in the world without a shape, for the next static collider to take. A shape taken off
    // its body is kept too, for the next collider of the same dimensions (copies of one template, the
    // colliders of a scene built again), the latest ones first; a removed shape takes its contacts with it,
    // so nothing of the old collider's touching is left on either.
    private readonly Stack<RigidBody> _spareStaticBodies = new(16);
    private readonly List<ColliderShape> _spareShapes = new(SpareShapes);
    // Room for a scene's colliders: a scene built again hands its old shapes to its new colliders, and
    // those of colliders that come and go in play (a lane's pieces) remain among them.
    private const int SpareShapes = 256;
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
            var body = _spareStaticBodies.Count > 0 ? _spareStaticBodies.Pop() : _world.CreateRigidBody();
            body.MotionType = MotionType.Static;
            body.Friction = Friction;
            body.Position = t.position;
            body.Orientation = t.rotation;
            shape = SpareShape(dims) is { } spare
                ? spare.HandOver(c, null, StaticOffset(c), Quaternion.Identity, Vector3.Zero, pairId)
                : new ColliderShape(c, null, dims, StaticOffset(c), Quaternion.Identity, Vector3.Zero, pairId);
            body.AddShape(shape, MassInertiaUpdateMode.Preserve);
            cl.staticBody = body;
        }
        else
        {
            Placement(owner, c, out var offset, out var rotation);
            shape = SpareShape(dims) is { } spare
                ? spare.HandOver(c, owner, offset, rotation, owner.centerOfMass, pairId)
                : new ColliderShape(c, owner, dims, offset, rotation, owner.centerOfMass, pairId);
            owner.native!.AddShape(shape, MassInertiaUpdateMode.Preserve);
            owner.colliders.Add(c);
            owner.compoundDirty = true;
        }
        _shapesById[shape.ShapeId] = shape;
        cl.shape = shape;
        cl.builtVersion = c.ShapeVersion;
        cl.seenStamp = t.WorldStamp;
    }

    // One of the same dimensions first; else, for a box, any kept box made to the new size (boxes that
    // only look alike, moved copies of one template, differ in the last bits of their scale).
    private ColliderShape? SpareShape(in ShapeDims dims)
    {
        int any = -1;
        for (int i = _spareShapes.Count - 1; i >= 0; i--)
        {
            var s = _spareShapes[i];
            if (s.dims.Equals(dims)) { _spareShapes.RemoveAt(i); return s; }
            if (any < 0 && s.CanTake(dims)) any = i;
        }
        if (any < 0) return null;
        var box = _spareShapes[any];
        _spareShapes.RemoveAt(any);
        box.Resize(dims);
        return box;
    }

    private void KeepShape(ColliderShape shape)
    {
        if (_spareShapes.Count == SpareShapes) _spareShapes.RemoveAt(0);
        // A kept shape holds on to nothing of the collider it served (nor, through it, its scene).
        shape.Forget();
        _spareShapes.Add(shape);
    }

    private void ReleaseShape(ColliderLink cl)
    {
        var shape = cl.shape;
        if (shape is null) return;
        _shapesById.Remove(shape.ShapeId);
        if (cl.staticBody is { } body)
        {
            body.RemoveShape(shape, MassInertiaUpdateMode.Preserve);
            _spareStaticBodies.Push(body);
            KeepShape(shape);
            cl.staticBody = null;
        }
        else if (shape.owner is { native: { } n } owner && shape.RigidBody == n)
        {
            n.RemoveShape(shape, MassInertiaUpdateMode.Preserve);
            owner.colliders.Remove(cl.collider);
            owner.compoundDirty = true;
            KeepShape(shape);
        }
        cl.shape = null;
    }
}
