// Camera math in the engine's left-handed space (X right, Y up, Z forward). View space keeps that
// handedness: a point in front of the camera has positive view Z. The projection maps view Z in
// [near, far] to clip depth [-1, 1] directly, so nothing is mirrored on the way to the screen.
// Screen points are pixels of the camera's target, origin bottom-left, Y up.
using System.Numerics;
using Engine.UI;

namespace Engine.Rendering;

public sealed partial class Camera : IEventCamera
{
    /// <summary>World to view space (row vectors: v * M), ignoring the object's scale.</summary>
    public Matrix4x4 worldToCameraMatrix
    {
        get
        {
            var t = transform;
            return Matrix4x4.CreateTranslation(-t.position) * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(t.rotation));
        }
    }

    /// <summary>View space to clip space (row vectors), for a target of the camera's aspect.</summary>
    public Matrix4x4 projectionMatrix => ProjectionFor(aspect);

    public Matrix4x4 ProjectionFor(float aspectRatio)
    {
        float n = nearClipPlane, f = farClipPlane;
        var m = new Matrix4x4();
        if (orthographic)
        {
            float h = orthographicSize, w = h * aspectRatio;
            m.M11 = 1f / w;
            m.M22 = 1f / h;
            m.M33 = 2f / (f - n);
            m.M43 = -(f + n) / (f - n);
            m.M44 = 1f;
            return m;
        }
        float tan = MathF.Tan(fieldOfView * 0.5f * MathF.PI / 180f);
        m.M11 = 1f / (tan * aspectRatio);
        m.M22 = 1f / tan;
        m.M33 = (f + n) / (f - n);
        m.M34 = 1f;
        m.M43 = -2f * f * n / (f - n);
        return m;
    }

    /// <summary>Pixels (origin bottom-left) of a world point; Z is its distance in front of the camera along its forward.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var view = Vector3.Transform(world, worldToCameraMatrix);
        var clip = Vector4.Transform(new Vector4(view, 1f), projectionMatrix);
        float w = MathF.Abs(clip.W) < 1e-12f ? 1e-12f : clip.W;
        return new Vector3((clip.X / w * 0.5f + 0.5f) * pixelWidth, (clip.Y / w * 0.5f + 0.5f) * pixelHeight, view.Z);
    }

    /// <summary>The world point at screen pixel (x, y) and distance z in front of the camera.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var d = ViewDirection(new Vector2(screen.X, screen.Y));
        var viewPoint = orthographic ? new Vector3(d.X, d.Y, screen.Z) : d * screen.Z;
        return transform.position + Vector3.Transform(viewPoint, transform.rotation);
    }

    /// <summary>The ray from the near plane through a screen pixel (origin bottom-left).</summary>
    public Ray ScreenPointToRay(Vector3 screen) => ScreenPointToRay(new Vector2(screen.X, screen.Y));

    public Ray ScreenPointToRay(Vector2 screen)
    {
        var d = ViewDirection(screen);
        var rot = transform.rotation;
        if (orthographic)
        {
            var o = transform.position + Vector3.Transform(new Vector3(d.X, d.Y, nearClipPlane), rot);
            return new Ray(o, transform.forward);
        }
        var origin = transform.position + Vector3.Transform(d * nearClipPlane, rot);
        return new Ray(origin, Vector3.Transform(d, rot));
    }

    /// <summary>
    /// Perspective: the view-space direction through the pixel, scaled so that its Z is 1.
    /// Orthographic: the view-space X and Y of the pixel (Z is 1).
    /// </summary>
    private Vector3 ViewDirection(Vector2 screen)
    {
        float nx = screen.X / pixelWidth * 2f - 1f, ny = screen.Y / pixelHeight * 2f - 1f;
        if (orthographic) return new Vector3(nx * orthographicSize * aspect, ny * orthographicSize, 1f);
        float tan = MathF.Tan(fieldOfView * 0.5f * MathF.PI / 180f);
        return new Vector3(nx * tan * aspect, ny * tan, 1f);
    }

    Vector3 IEventCamera.ProjectToScreen(Vector3 world) => WorldToScreenPoint(world);

    void IEventCamera.ScreenRay(Vector2 screen, out Vector3 origin, out Vector3 direction)
    {
        var r = ScreenPointToRay(screen);
        origin = r.origin;
        direction = r.direction;
    }
}
