// Easing curves: how a tween's progress through one loop (0 to 1 in time) maps to progress in value.
// Every curve starts at 0 and ends at 1; OutBack overshoots past 1 on the way.
namespace Engine.Tweening;

/// <summary>The shape of a tween's motion. A tween that sets none uses <see cref="OutQuad"/>.</summary>
public enum Ease
{
    Linear,
    InQuad,
    OutQuad,
    InOutQuad,
    OutBounce,
    OutCubic,
    InCubic,
    OutBack,
    InOutSine,
}

internal static class Easing
{
    /// <summary>The curve a tween starts with: fast at first, slowing into the end value.</summary>
    public const Ease Default = Ease.OutQuad;

    // The overshoot of OutBack: about 10% past the end value.
    private const float BackOvershoot = 1.70158f;

    public static float Evaluate(Ease ease, float t)
    {
        if (t <= 0f) return 0f;
        if (t >= 1f) return 1f;
        switch (ease)
        {
            case Ease.Linear: return t;
            case Ease.InQuad: return t * t;
            case Ease.OutQuad: return t * (2f - t);
            case Ease.InOutQuad:
                if (t < 0.5f) return 2f * t * t;
                float u = 2f - 2f * t;
                return 1f - u * u * 0.5f;
            case Ease.OutBounce: return Bounce(t);
            case Ease.OutCubic: { float v = 1f - t; return 1f - v * v * v; }
            case Ease.InCubic: return t * t * t;
            case Ease.OutBack:
            {
                float v = t - 1f;
                return 1f + (BackOvershoot + 1f) * v * v * v + BackOvershoot * v * v;
            }
            case Ease.InOutSine: return 0.5f - 0.5f * MathF.Cos(MathF.PI * t);
            default: return t;
        }
    }

    // Four parabolic arcs of falling heights, like a ball dropped onto the end value.
    private static float Bounce(float t)
    {
        const float k = 7.5625f, w = 2.75f;
        if (t < 1f / w) return k * t * t;
        if (t < 2f / w) { t -= 1.5f / w; return k * t * t + 0.75f; }
        if (t < 2.5f / w) { t -= 2.25f / w; return k * t * t + 0.9375f; }
        t -= 2.625f / w;
        return k * t * t + 0.984375f;
    }
}
