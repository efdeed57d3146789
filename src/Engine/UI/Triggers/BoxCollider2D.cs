// A rectangular 2D area. On an interface element it covers the element's rectangle unless a size is set.
using System.Numerics;

namespace Engine.UI;

public sealed class BoxCollider2D : Collider2D
{
    private Vector2? _size;

    /// <summary>Width and height in local units; defaults to the RectTransform's rectangle (1 x 1 on a plain transform).</summary>
    public Vector2 size
    {
        get => _size ?? (transform is RectTransform rt ? rt.rect.size : Vector2.One);
        set => _size = value;
    }

    public override void GetWorldCorners(Span<Vector2> corners)
    {
        Vector2 center = offset, half = size * 0.5f;
        if (_size is null && transform is RectTransform rt) center += rt.rect.center;
        var m = transform.localToWorldMatrix;
        corners[0] = Project(center + new Vector2(-half.X, -half.Y), m);
        corners[1] = Project(center + new Vector2(half.X, -half.Y), m);
        corners[2] = Project(center + new Vector2(half.X, half.Y), m);
        corners[3] = Project(center + new Vector2(-half.X, half.Y), m);
    }

    private static Vector2 Project(Vector2 local, Matrix4x4 m)
    {
        var w = Vector3.Transform(new Vector3(local, 0f), m);
        return new Vector2(w.X, w.Y);
    }
}
