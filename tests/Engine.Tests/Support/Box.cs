// A float to tween that is not an engine object.
using Engine.Tweening;

namespace Engine.Tests.Support;

internal sealed class Box
{
    public float value;
    public int completions;

    /// <summary>A tween of <see cref="value"/> to <paramref name="end"/> whose completions are counted.</summary>
    public Tween To(float end, float duration)
        => DOTween.To(this, static b => b.value, static (b, v) => b.value = v, end, duration).OnComplete(() => completions++);
}
