// The mask's demonstration scene (--scene guide) as it plays: a rectangle straight over "Button",
// then from two seconds a circle gliding onto "Button (1)" in 0.2 s; only the highlighted button
// takes a finger.
using Game.Tests.Support;

namespace Summitstride.Tests.Tutorial;

/// <summary>
/// Plays the guide scene on a headless host and checks the hole at rest on the first button, in mid
/// glide and at rest on the second. Game time moves only through RunFor and Tap, and the click
/// counts carry over, so the order of the calls matters.
/// </summary>
public class DemonstrationTests
{
    [Fact]
    public void The_hole_moves_from_the_first_button_to_the_second_and_only_the_highlighted_one_takes_a_tap()
    {
        using var game = new TestGame();
        var host = game.CreateHost();
        host.Scenes.LoadScene(GameScenes.StartIndex("guide"));
        host.RunFor(0.5f);

        var mask = GameObject.Find("GuidePanel")!;
        var controller = mask.GetComponent<GuideController>()!;
        var first = (RectTransform)GameObject.Find("Button")!.transform;
        var second = (RectTransform)GameObject.Find("Button (1)")!.transform;
        int firstClicks = 0, secondClicks = 0;
        first.GetComponent<Button>()!.onClick.AddListener(() => firstClicks++);
        second.GetComponent<Button>()!.onClick.AddListener(() => secondClicks++);
        var image = mask.GetComponent<Image>()!;

        Assert.Same(controller.rectMat, image.material);
        Assert.Equal(new Vector3(0, 0, 0), controller.Center);
        Assert.Equal((300f, 100f), (image.material.GetFloat("_SliderX"), image.material.GetFloat("_SliderY")));
        Tap(host, first);
        Tap(host, second);
        Assert.Equal((1, 0), (firstClicks, secondClicks));

        host.RunFor(1.6f);   // 2.1 s: half way through the glide
        Assert.Same(controller.circleMat, image.material);
        // The middle of the glide is -260; the range of -390 to -130 leaves room for the frames
        // that the two taps have used.
        Assert.InRange(controller.Center.Y, -520f * 0.75f, -520f * 0.25f);

        host.RunFor(0.4f);   // 2.5 s
        Assert.Equal(new Vector3(0, -520, 0), controller.Center);
        // The circle reaches the corners of a 440 by 180 control, so its radius is about 237.7.
        Assert.Equal(MathF.Sqrt(220f * 220f + 90f * 90f), image.material.GetFloat("_Slider"), 2);
        Tap(host, first);
        Tap(host, second);
        Assert.Equal((1, 1), (firstClicks, secondClicks));
    }

    /// <summary>
    /// Queues a tap at the control's centre, then runs the one frame that delivers it to the
    /// button.
    /// </summary>
    private static void Tap(Engine.Hosting.EngineHost host, RectTransform control)
    {
        host.Input.Tap(RectTransformUtility.ScreenCenterOf(control));
        host.RunFrames(1);
    }
}
