// Tweens of free values and kills by target. Other modules add their own tween shortcuts on top of
// To, passing the animated object so that the tween dies with it and DOKill finds it, for example:
//     public static Tween DOFieldOfView(this Camera cam, float fov, float duration)
//         => DOTween.To(cam, static c => c.fieldOfView, static (c, v) => c.fieldOfView = v, fov, duration);
// The static lambdas are cached by the compiler, and the tween's storage is pooled, so such a shortcut allocates nothing.
using System.Numerics;
using Engine.Core;
using Engine.Hosting;

namespace Engine.Tweening;

public static class DOTween
{
    public static Tween To(Func<float> getter, Action<float> setter, float endValue, float duration)
        => To(getter, setter, endValue, duration, TweenLerps.Float);

    public static Tween To(Func<Vector2> getter, Action<Vector2> setter, Vector2 endValue, float duration)
        => To(getter, setter, endValue, duration, TweenLerps.Vector2);

    public static Tween To(Func<Vector3> getter, Action<Vector3> setter, Vector3 endValue, float duration)
        => To(getter, setter, endValue, duration, TweenLerps.Vector3);

    /// <summary>A tween of any value type, blended by <paramref name="lerp"/> (which must not clamp).</summary>
    public static Tween To<T>(Func<T> getter, Action<T> setter, T endValue, float duration, TweenLerp<T> lerp)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        ArgumentNullException.ThrowIfNull(lerp);
        var s = Manager(null).Spawn<ValueTween<T>>(duration);
        s.getter = getter; s.setter = setter; s.lerp = lerp; s.end = endValue;
        return new Tween(s);
    }

    /// <summary>A float of <paramref name="target"/>, which also becomes the tween's target.</summary>
    public static Tween To<TTarget>(TTarget target, Func<TTarget, float> getter, Action<TTarget, float> setter, float endValue, float duration)
        where TTarget : class
        => To(target, getter, setter, endValue, duration, TweenLerps.Float);

    /// <summary>A value of <paramref name="target"/> of any type, which also becomes the tween's target.</summary>
    public static Tween To<TTarget, T>(TTarget target, Func<TTarget, T> getter, Action<TTarget, T> setter, T endValue, float duration, TweenLerp<T> lerp)
        where TTarget : class
    {
        ArgumentNullException.ThrowIfNull(target);
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        ArgumentNullException.ThrowIfNull(lerp);
        var s = Manager(target).Spawn<SubjectValueTween<TTarget, T>>(duration);
        s.subject = target; s.getter = getter; s.setter = setter; s.lerp = lerp; s.end = endValue;
        s.target = target;
        return new Tween(s);
    }

    /// <summary>Kills every tween whose target is <paramref name="target"/> (see <see cref="TweenKillExtensions.DOKill"/>).</summary>
    public static int Kill(object target, bool complete = false) => target.DOKill(complete);

    /// <summary>True while any tween with this target is active.</summary>
    public static bool IsTweening(object target)
        => target is not null && HostOf(target)?.TryGet<TweenManager>() is { } m && m.IsTweening(target);

    internal static TweenManager Manager(object? target)
        => TweenManager.Of(HostOf(target) ?? throw new InvalidOperationException("No engine host: tweens need a running host"));

    /// <summary>The host an engine object lives in; for anything else the host of the calling thread.</summary>
    internal static EngineHost? HostOf(object? target) => target switch
    {
        GameObject go => go.Host,
        Component c => c.Host,
        _ => EngineHost.Current,
    };
}
