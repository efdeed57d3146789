// The body's side of the link to the physics world. All simulation state lives in one object so that
// Instantiate, which copies fields member by member, can drop it in one go.
using System.Numerics;
using Jitter2.LinearMath;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Engine.Physics;

public sealed partial class Rigidbody
{
    internal BodyLink? link;
    private int _settingsVersion;

    internal JBody? native => link?.native;
    internal int SettingsVersion => _settingsVersion;

    private void SettingsChanged() => _settingsVersion++;

    internal Vector3 StoredVelocity => _velocity;
    internal Vector3 StoredAngularVelocity => _angularVelocity;

    /// <summary>Keeps the last velocities readable after the body left the simulation.</summary>
    internal void RememberVelocity(Vector3 linear, Vector3 angular)
    {
        _velocity = linear;
        _angularVelocity = angular;
    }

    protected internal override void OnEnable() => PhysicsWorld.Of(Host).Register(this);

    // An inactive body ignores what was asked of it while active.
    protected internal override void OnDisable() => ClearPendingForces();

    protected internal override void OnCloned(Core.Component source)
    {
        link = null;
        ClearPendingForces();
    }
}

/// <summary>Simulation state of one registered Rigidbody.</summary>
internal sealed class BodyLink
{
    public BodyLink(Rigidbody body, int order) { this.body = body; this.order = order; }

    public readonly Rigidbody body;
    /// <summary>Registration order: the order in which bodies are synchronised each step.</summary>
    public readonly int order;
    /// <summary>The Jitter body while the component takes part in the simulation.</summary>
    public JBody? native;
    /// <summary>Colliders whose shapes sit on <see cref="native"/>.</summary>
    public readonly List<Collider> colliders = new(2);
    /// <summary>Centre of mass relative to the pivot, in the body's axes and world units.</summary>
    public Vector3 centerOfMass;
    /// <summary>Set when colliders joined, left or changed size: mass and inertia are recomputed.</summary>
    public bool compoundDirty;
    /// <summary>Set by a teleport: child colliders may have moved with it and are placed again.</summary>
    public bool placementsStale;
    /// <summary>Velocity after forces and before solving, reported as the impact velocity of contacts.</summary>
    public Vector3 velocityBeforeStep;
    public int appliedSettings = -1;
    public float appliedMass = float.NaN;

    // What the last write-back left in the transform, to tell code moves from our own.
    public long writtenStamp = long.MinValue;
    public JVector writtenPosition;
    public JQuaternion writtenOrientation;
}
