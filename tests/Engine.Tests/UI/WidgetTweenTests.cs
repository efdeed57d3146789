/*
 * Runs tweens on interface widgets and reads the properties back at set times. The theory puts an
 * image, a group and a slider on one object, then uses the row's name to pick both a reader and a
 * tween. The other test kills an endless back-and-forth tween and checks that the slider stays
 * where it was.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Tweening;
using Engine.UI;

namespace Engine.Tests.UI;

public class WidgetTweenTests
{
    public static TheoryData<string, float, float> Cases => new()
    {
        // what, value after 0.5 s of a linear 1 s tween, value at the end
        { "image fade", 0.5f, 0f },
        { "colour", 0.5f, 1f },
        { "group fade", 0.5f, 0f },
        { "slider value", 390f, 780f },
        { "anchored position", 50f, 100f },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Widget_tweens_move_their_property_and_end_on_the_value(string what, float half, float end)
    {
        var world = new UiWorld();
        var img = world.Panel("img", Vector2.Zero, new Vector2(100, 100));
        img.color = Color.white;
        var group = img.gameObject.AddComponent<CanvasGroup>();
        var slider = img.gameObject.AddComponent<Slider>();
        slider.maxValue = 780;
        // The readers are functions so that each call fetches the current value. The anchored
        // position falls to the default arm here and in the tween switch below, as would a row
        // with no arm of its own.
        Func<float> read = what switch
        {
            "image fade" => () => img.color.a,
            "colour" => () => img.color.r,
            "group fade" => () => group.alpha,
            "slider value" => () => slider.value,
            _ => () => img.rectTransform.anchoredPosition.X,
        };
        // The image is white by now, and a tween from white to white would show nothing; from
        // black, red climbs from 0 to 1.
        if (what == "colour") img.color = Color.black;
        var tween = what switch
        {
            "image fade" => img.DOFade(0f, 1f),
            "colour" => img.DOColor(Color.white, 1f),
            "group fade" => group.DOFade(0f, 1f),
            "slider value" => slider.DOValue(780f, 1f),
            _ => img.rectTransform.DOAnchorPos(new Vector2(100, 0), 1f),
        };
        tween.SetEase(Ease.Linear);
        world.Host.RunFor(0.5f);
        Assert.Equal(half, read(), 1);
        // This brings the total to 1.1 s, past the tween's end, so the final value must be reached
        // and held.
        world.Host.RunFor(0.6f);
        Assert.Equal(end, read(), 3);
    }

    [Fact]
    public void Killing_a_sweeping_slider_freezes_its_marker()
    {
        var world = new UiWorld();
        var slider = world.Panel("runSlider", Vector2.Zero, new Vector2(780, 74)).gameObject.AddComponent<Slider>();
        slider.maxValue = 780;
        // A loop count of -1 repeats without end, so the tween is still running when it is killed
        // at 2 s.
        slider.DOValue(780f, 1.5f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
        world.Host.RunFor(2f);
        slider.DOKill();
        float stopped = slider.value;
        world.Host.RunFor(0.5f);
        Assert.Equal(stopped, slider.value);
        Assert.InRange(stopped, 500f, 560f); // on its way back: 780 - (0.5 / 1.5) x 780
    }
}
