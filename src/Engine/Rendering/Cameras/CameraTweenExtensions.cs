// Camera shortcuts of the tweening library.
using Engine.Tweening;

namespace Engine.Rendering;

public static class CameraTweenExtensions
{
    /// <summary>Tweens the field of view; the camera is the tween's target, so cam.DOKill() stops it.</summary>
    public static Tween DOFieldOfView(this Camera cam, float endValue, float duration)
        => DOTween.To(cam, static c => c.fieldOfView, static (c, v) => c.fieldOfView = v, endValue, duration);
}
