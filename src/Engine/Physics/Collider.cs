// Base of box, sphere and capsule colliders. A collider belongs to the nearest Rigidbody on its object
// or above it in the hierarchy and moves with that body as part of one compound; with no body above
// it, it is static, and moving its transform (by code or tween) moves it.
// Scale applies: boxes stretch per axis, spheres and capsules stay round (the largest scale wins).
// Changes (enabling, resizing, re-parenting, destroying) take effect at the next physics step.
using System.Numerics;
using Engine.Core;

namespace Engine.Physics;

public abstract partial class Collider : Component
{
    private bool _isTrigger;
    private int _shapeVersion;

    /// <summary>A trigger reports entries (OnTriggerEnter) and lets everything pass through it.</summary>
    public bool isTrigger { get => _isTrigger; set { if (_isTrigger != value) { _isTrigger = value; ShapeChanged(); } } }

    /// <summary>The body this collider belongs to, or null for a static collider.</summary>
    public Rigidbody? attachedRigidbody => GetComponentInParent<Rigidbody>();

    /// <summary>Centre of the shape in the object's local space.</summary>
    internal abstract Vector3 LocalCenter { get; }

    /// <summary>The shape's dimensions in world units for the given world scale of the object.</summary>
    internal abstract ShapeDims Measure(Vector3 absoluteScale);

    internal int ShapeVersion => _shapeVersion;

    /// <summary>Called by the shape setters so the physics world rebuilds the shape at the next step.</summary>
    protected void ShapeChanged() => _shapeVersion++;

    protected static Vector3 FiniteOr(Vector3 v, Vector3 fallback) =>
        float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z) ? v : fallback;

    protected static float FiniteOr(float v, float fallback) => float.IsFinite(v) ? v : fallback;
}
