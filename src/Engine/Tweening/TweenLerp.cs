// Value blending for tweens of any value type. A tween asks for start + (end - start) * p, where p
// may leave [0, 1]: an overshooting ease goes past the end and an incremental loop k asks for k + t.
using System.Numerics;

namespace Engine.Tweening;

/// <summary>Blends two values without clamping: p = 0 gives <paramref name="from"/>, p = 1 gives <paramref name="to"/>, p = 2 goes as far again.</summary>
public delegate T TweenLerp<T>(T from, T to, float p);

/// <summary>The unclamped blends of the common value types, ready to pass to <see cref="DOTween.To{T}(Func{T}, Action{T}, T, float, TweenLerp{T})"/>.</summary>
public static class TweenLerps
{
    public static readonly TweenLerp<float> Float = static (a, b, p) => a + (b - a) * p;
    public static readonly TweenLerp<Vector2> Vector2 = static (a, b, p) => a + (b - a) * p;
    public static readonly TweenLerp<Vector3> Vector3 = static (a, b, p) => a + (b - a) * p;
    public static readonly TweenLerp<Vector4> Vector4 = static (a, b, p) => a + (b - a) * p;
}
