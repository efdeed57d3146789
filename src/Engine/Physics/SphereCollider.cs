// A sphere: centre in local space and radius, scaled by the largest axis of the object's scale.
using System.Numerics;

namespace Engine.Physics;

public sealed class SphereCollider : Collider
{
    private Vector3 _center;
    private float _radius = 0.5f;

    public Vector3 center { get => _center; set { _center = FiniteOr(value, _center); ShapeChanged(); } }
    public float radius { get => _radius; set { _radius = FiniteOr(value, _radius); ShapeChanged(); } }

    internal override Vector3 LocalCenter => _center;

    internal override ShapeDims Measure(Vector3 absoluteScale)
        => ShapeDims.Sphere(MathF.Abs(_radius) * MathF.Max(absoluteScale.X, MathF.Max(absoluteScale.Y, absoluteScale.Z)));
}
