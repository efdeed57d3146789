// Holds its object's Rigidbody to the world: the body may only turn about `axis` through `anchor`.
// The joint may be set up before the object has a body; it attaches itself at the first physics step
// in which the body exists, taking the anchor and axis where the object then stands, and holds the
// body from that step on. Destroying the body releases it; a new body is attached again.
using System.Numerics;
using Engine.Core;
using JHinge = Jitter2.Dynamics.Constraints.HingeJoint;

namespace Engine.Physics;

public sealed class HingeJoint : Component
{
    private Vector3 _anchor, _axis = Vector3.UnitX;
    private int _version;

    /// <summary>The pivot point in the object's local space (scale applies).</summary>
    public Vector3 anchor { get => _anchor; set { _anchor = value; _version++; } }

    /// <summary>The turning axis in the object's local space; a zero axis means X.</summary>
    public Vector3 axis { get => _axis; set { _axis = value; _version++; } }

    /// <summary>True while the joint holds a body.</summary>
    public bool isAttached => attachedTo is not null;

    internal JHinge? native;
    internal BodyLink? attachedTo;
    internal int attachedVersion = -1;
    internal int order = -1;
    internal int Version => _version;

    protected internal override void OnEnable() => PhysicsWorld.Of(Host).Register(this);

    protected internal override void OnCloned(Component source)
    {
        native = null;
        attachedTo = null;
        attachedVersion = -1;
        order = -1;
    }
}
