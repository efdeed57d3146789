// The collider's side of the link to the physics world (see BodyLink for why it is one object).
using JBody = Jitter2.Dynamics.RigidBody;

namespace Engine.Physics;

public abstract partial class Collider
{
    internal ColliderLink? link;

    protected internal sealed override void OnEnable() => PhysicsWorld.Of(Host).Register(this);

    protected internal override void OnCloned(Core.Component source) => link = null;
}

/// <summary>Simulation state of one registered collider.</summary>
internal sealed class ColliderLink
{
    public ColliderLink(Collider collider, int order) { this.collider = collider; this.order = order; }

    /// <summary>A kept link made the link of a newly registered collider, as a new one would be.</summary>
    public ColliderLink Reset(Collider to, int newOrder)
    {
        collider = to;
        order = newOrder;
        shape = null;
        staticBody = null;
        seenStamp = long.MinValue;
        builtVersion = -1;
        return this;
    }

    public Collider collider { get; private set; }
    public int order { get; private set; }
    /// <summary>The shape in the simulation, on its body's Jitter body or on <see cref="staticBody"/>.</summary>
    public ColliderShape? shape;
    /// <summary>The Jitter body that carries a static collider alone.</summary>
    public JBody? staticBody;
    /// <summary>The collider's transform stamp when its placement was last checked.</summary>
    public long seenStamp = long.MinValue;
    public int builtVersion = -1;
}
