// Tween shortcuts for interface widgets. Each tween's target is the widget itself, so widget.DOKill()
// stops it and it dies with the widget's object.
using System.Numerics;
using Engine.Rendering;
using Engine.Tweening;

namespace Engine.UI;

public static class UITweenExtensions
{
    private static readonly TweenLerp<Color> ColorLerp = static (a, b, p) => Color.LerpUnclamped(a, b, p);

    /// <summary>Fades the graphic's colour alpha (an image, a label).</summary>
    public static Tween DOFade(this Graphic g, float endAlpha, float duration)
        => DOTween.To(g, static x => x.color.a, static (x, v) => x.color = x.color.WithAlpha(v), endAlpha, duration);

    public static Tween DOColor(this Graphic g, Color endValue, float duration)
        => DOTween.To(g, static x => x.color, static (x, v) => x.color = v, endValue, duration, ColorLerp);

    public static Tween DOFade(this CanvasGroup group, float endAlpha, float duration)
        => DOTween.To(group, static x => x.alpha, static (x, v) => x.alpha = v, endAlpha, duration);

    /// <summary>Slides the value (raising onValueChanged on every change, as a drag would).</summary>
    public static Tween DOValue(this Slider s, float endValue, float duration)
        => DOTween.To(s, static x => x.value, static (x, v) => x.value = v, endValue, duration);

    public static Tween DOAnchorPos(this RectTransform rt, Vector2 endValue, float duration)
        => DOTween.To(rt, static x => x.anchoredPosition, static (x, v) => x.anchoredPosition = v, endValue, duration, TweenLerps.Vector2);

    public static Tween DOAnchorPosX(this RectTransform rt, float endValue, float duration)
        => DOTween.To(rt, static x => x.anchoredPosition.X, static (x, v) => x.anchoredPosition = x.anchoredPosition with { X = v }, endValue, duration);

    public static Tween DOAnchorPosY(this RectTransform rt, float endValue, float duration)
        => DOTween.To(rt, static x => x.anchoredPosition.Y, static (x, v) => x.anchoredPosition = x.anchoredPosition with { Y = v }, endValue, duration);

    public static Tween DOSizeDelta(this RectTransform rt, Vector2 endValue, float duration)
        => DOTween.To(rt, static x => x.sizeDelta, static (x, v) => x.sizeDelta = v, endValue, duration, TweenLerps.Vector2);
}
