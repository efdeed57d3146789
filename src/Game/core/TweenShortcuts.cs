// Tween shortcuts for interface values, in the shape the game's components use (image.DOFade,
// slider.DOValue). Each tween's target is the widget, so widget.DOKill() stops it.
namespace Summitstride;

public static class TweenShortcuts
{
    public static Tween DOFade(this Image image, float endAlpha, float duration)
        => DOTween.To(image, static i => i.color.a, static (i, a) => i.color = i.color.WithAlpha(a), endAlpha, duration);

    public static Tween DOValue(this Slider slider, float endValue, float duration)
        => DOTween.To(slider, static s => s.value, static (s, v) => s.value = v, endValue, duration);
}
