// The Jitter shape of one collider: the collider's shape placed in its body's frame (centre of mass
// at the origin) or, for a static collider, in the frame of its own transform.
using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Engine.Physics;

internal sealed class ColliderShape : TransformedShape
{
    public ColliderShape(Collider collider, BodyLink? owner, in ShapeDims dims, Vector3 offsetFromPivot, Quaternion rotation, Vector3 centerOfMass, uint pairId)
        : base(dims.CreateCore(), offsetFromPivot - centerOfMass, Rotation(rotation, dims))
    {
        this.collider = collider;
        this.owner = owner;
        this.dims = dims;
        this.offsetFromPivot = offsetFromPivot;
        this.rotation = rotation;
        this.pairId = pairId;
        isTrigger = collider.isTrigger;
        volume = dims.Volume;
    }

    // Set once, but for a shape that is handed on to another collider of the same size (see
    // PhysicsWorld.Colliders.cs).
    public Collider collider { get; private set; }
    /// <summary>The body the shape belongs to; null for a static collider.</summary>
    public BodyLink? owner { get; private set; }
    public ShapeDims dims { get; private set; }
    public bool isTrigger { get; private set; }
    public float volume { get; private set; }
    /// <summary>Names the collider in contact pairs; a collider gets a new one whenever it changes owner.</summary>
    public uint pairId { get; private set; }

    /// <summary>Makes a shape taken off its body the shape of another collider with the same dimensions, placed as a new one would be.</summary>
    public ColliderShape HandOver(Collider to, BodyLink? newOwner, Vector3 offset, Quaternion rot, Vector3 centerOfMass, uint newPairId)
    {
        collider = to;
        owner = newOwner;
        isTrigger = to.isTrigger;
        pairId = newPairId;
        Place(offset, rot, centerOfMass);
        return this;
    }

    /// <summary>Lets go of the collider and body of a shape taken off its body, until it is handed over.</summary>
    public void Forget()
    {
        collider = null!;
        owner = null;
    }

    /// <summary>True when the shape can be made to <paramref name="other"/> by resizing: boxes, whose core takes any size.</summary>
    public bool CanTake(in ShapeDims other) => dims.kind == ShapeKind.Box && other.kind == ShapeKind.Box && OriginalShape is BoxShape;

    /// <summary>A shape taken off its body made a box of the new size, as a new one of that size would be.</summary>
    public void Resize(in ShapeDims to)
    {
        ((BoxShape)OriginalShape).Size = to.size;
        dims = to;
        volume = to.Volume;
    }

    /// <summary>Where the collider's centre sits relative to the owner's pivot, in the owner's axes.</summary>
    public Vector3 offsetFromPivot;
    /// <summary>The collider's rotation relative to the owner (capsule axis turn excluded).</summary>
    public Quaternion rotation;

    public void Place(Vector3 offset, Quaternion rot, Vector3 centerOfMass)
    {
        if (rot != rotation) Transformation = Rotation(rot, dims);
        offsetFromPivot = offset;
        rotation = rot;
        Translation = offset - centerOfMass;
    }

    private static JMatrix Rotation(Quaternion rotation, in ShapeDims dims)
        => JMatrix.CreateFromQuaternion(Quaternion.Normalize(rotation * dims.axisRotation));
}
