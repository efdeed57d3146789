// A box: centre and size in the object's local space.
using System.Numerics;

namespace Engine.Physics;

public sealed class BoxCollider : Collider
{
    private Vector3 _center, _size = Vector3.One;

    /// <summary>
    /// A vector with any NaN or infinite component is rejected whole and the previous one stays.
    /// </summary>
    public Vector3 center { get => _center; set { _center = FiniteOr(value, _center); ShapeChanged(); } }
    public Vector3 size { get => _size; set { _size = FiniteOr(value, _size); ShapeChanged(); } }

    internal override Vector3 LocalCenter => _center;

    /// <summary>
    /// Negative sizes count by magnitude: size (-2, 1, 1) at scale (3, 1, 1) gives (6, 1, 1).
    /// </summary>
    internal override ShapeDims Measure(Vector3 absoluteScale) => ShapeDims.Box(Vector3.Abs(_size) * absoluteScale);
}
