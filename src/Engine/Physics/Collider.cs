// Base of box, sphere and capsule colliders. A collider belongs to the nearest Rigidbody above it in
// the hierarchy (children move with their body as one compound); with none it is static.
using Engine.Core;

namespace Engine.Physics;

public abstract class Collider : Component
{
    private bool _isTrigger;

    /// <summary>A trigger reports entries (OnTriggerEnter) instead of colliding.</summary>
    public bool isTrigger { get => _isTrigger; set { _isTrigger = value; ShapeChanged(); } }

    /// <summary>The body this collider belongs to, or null for a static collider.</summary>
    public Rigidbody? attachedRigidbody => GetComponentInParent<Rigidbody>();

    /// <summary>Called when size, centre or trigger flag change, so the physics world rebuilds the shape.</summary>
    protected void ShapeChanged() => Changed?.Invoke(this);

    internal event Action<Collider>? Changed;
}
