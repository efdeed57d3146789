// Tweens of a transform's position, rotation and scale. Their target is the transform, so
// transform.DOKill() stops them; they die silently when the transform's object is destroyed.
using System.Numerics;
using Engine.Core;

namespace Engine.Tweening;

/// <summary>
/// Starts tweens that move, scale or turn a transform. The public methods only choose a channel, an
/// axis or a rotation space, then pass through one of two private builders, which take a pooled
/// state from the transform's tween manager, fill it in and wrap it in a handle. Nothing is written
/// to the transform during the call: the start value is read in the tween phase that starts the
/// tween, after any delay. A new tween does not stop earlier ones on the same transform, so they
/// run side by side until they end or are killed.
/// </summary>
public static class TransformTweenExtensions
{
    public static Tween DOMove(this Transform t, Vector3 endValue, float duration) => Vector(t, TransformChannel.Position, -1, endValue, duration);
    /// <summary>
    /// Single-axis variants put the end value in the component that matches the axis index and zero
    /// in the others: DOMoveX(5) passes axis 0 and (5, 0, 0).
    /// </summary>
    public static Tween DOMoveX(this Transform t, float endValue, float duration) => Vector(t, TransformChannel.Position, 0, new Vector3(endValue, 0f, 0f), duration);
    public static Tween DOMoveY(this Transform t, float endValue, float duration) => Vector(t, TransformChannel.Position, 1, new Vector3(0f, endValue, 0f), duration);
    public static Tween DOMoveZ(this Transform t, float endValue, float duration) => Vector(t, TransformChannel.Position, 2, new Vector3(0f, 0f, endValue), duration);

    public static Tween DOLocalMove(this Transform t, Vector3 endValue, float duration) => Vector(t, TransformChannel.LocalPosition, -1, endValue, duration);
    public static Tween DOLocalMoveX(this Transform t, float endValue, float duration) => Vector(t, TransformChannel.LocalPosition, 0, new Vector3(endValue, 0f, 0f), duration);
    public static Tween DOLocalMoveY(this Transform t, float endValue, float duration) => Vector(t, TransformChannel.LocalPosition, 1, new Vector3(0f, endValue, 0f), duration);
    public static Tween DOLocalMoveZ(this Transform t, float endValue, float duration) => Vector(t, TransformChannel.LocalPosition, 2, new Vector3(0f, 0f, endValue), duration);

    public static Tween DOScale(this Transform t, Vector3 endValue, float duration) => Vector(t, TransformChannel.LocalScale, -1, endValue, duration);
    /// <summary>
    /// One number fills all three components, so 2 means an end scale of (2, 2, 2).
    /// </summary>
    public static Tween DOScale(this Transform t, float endValue, float duration) => Vector(t, TransformChannel.LocalScale, -1, new Vector3(endValue), duration);
    public static Tween DOScaleX(this Transform t, float endValue, float duration) => Vector(t, TransformChannel.LocalScale, 0, new Vector3(endValue, 0f, 0f), duration);
    public static Tween DOScaleY(this Transform t, float endValue, float duration) => Vector(t, TransformChannel.LocalScale, 1, new Vector3(0f, endValue, 0f), duration);
    public static Tween DOScaleZ(this Transform t, float endValue, float duration) => Vector(t, TransformChannel.LocalScale, 2, new Vector3(0f, 0f, endValue), duration);

    /// <summary>Turns the world rotation to Euler angles <paramref name="endValue"/> (degrees); see <see cref="RotateMode"/>.</summary>
    public static Tween DORotate(this Transform t, Vector3 endValue, float duration, RotateMode mode = RotateMode.Fast) => Rotate(t, true, endValue, duration, mode);

    /// <summary>Turns the local rotation to Euler angles <paramref name="endValue"/> (degrees); see <see cref="RotateMode"/>.</summary>
    public static Tween DOLocalRotate(this Transform t, Vector3 endValue, float duration, RotateMode mode = RotateMode.Fast) => Rotate(t, false, endValue, duration, mode);

    /// <summary>
    /// An axis of -1 means that end carries all three components; 0, 1 or 2 names the only one the
    /// caller filled in.
    /// </summary>
    private static Tween Vector(Transform t, TransformChannel channel, int axis, Vector3 end, float duration)
    {
        ArgumentNullException.ThrowIfNull(t);
        // Spawn resets the state and puts it in the running list, so the fields must be set after
        // it, before the next tween phase. A duration that is not above zero becomes 0 and
        // completes in the phase that starts it.
        var s = DOTween.Manager(t).Spawn<TransformVectorTween>(duration);
        s.transform = t; s.channel = channel; s.axis = axis; s.end = end;
        // DOKill matches this reference, so a later SetTarget takes the tween out of reach of
        // transform.DOKill().
        s.target = t;
        return new Tween(s);
    }

    /// <summary>
    /// The angles are stored unconverted beside their mode, so (0, 0, 3600) reaches the tween state
    /// with its full turns intact.
    /// </summary>
    private static Tween Rotate(Transform t, bool world, Vector3 euler, float duration, RotateMode mode)
    {
        ArgumentNullException.ThrowIfNull(t);
        var s = DOTween.Manager(t).Spawn<TransformRotateTween>(duration);
        s.transform = t; s.world = world; s.euler = euler; s.mode = mode;
        s.target = t;
        // The handle copies the serial that Spawn has just advanced, which keeps handles to the
        // state's earlier tweens inert.
        return new Tween(s);
    }
}
