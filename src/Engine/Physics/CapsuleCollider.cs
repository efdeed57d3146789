// A capsule along one local axis (direction 0 = X, 1 = Y, 2 = Z). Height is the full length, caps
// included; a height below twice the radius makes a sphere. The height scales with the object's scale
// along the axis, the radius with the larger of the other two.
using System.Numerics;

namespace Engine.Physics;

public sealed class CapsuleCollider : Collider
{
    private Vector3 _center;
    private float _radius = 0.5f, _height = 2f;
    private int _direction = 1;

    public Vector3 center { get => _center; set { _center = FiniteOr(value, _center); ShapeChanged(); } }
    public float radius { get => _radius; set { _radius = FiniteOr(value, _radius); ShapeChanged(); } }
    public float height { get => _height; set { _height = FiniteOr(value, _height); ShapeChanged(); } }

    /// <summary>The local axis of the capsule: 0 = X, 1 = Y, 2 = Z; other values are clamped.</summary>
    public int direction { get => _direction; set { _direction = Math.Clamp(value, 0, 2); ShapeChanged(); } }

    internal override Vector3 LocalCenter => _center;

    internal override ShapeDims Measure(Vector3 s)
    {
        var (along, across) = _direction switch
        {
            0 => (s.X, MathF.Max(s.Y, s.Z)),
            2 => (s.Z, MathF.Max(s.X, s.Y)),
            _ => (s.Y, MathF.Max(s.X, s.Z)),
        };
        float r = MathF.Abs(_radius) * across;
        float h = MathF.Abs(_height) * along;
        return ShapeDims.Capsule(r, h, _direction);
    }
}
