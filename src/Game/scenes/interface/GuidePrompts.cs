// The first-level prompts, each grown into view by the director when it is due.
namespace Summitstride.Scenes;

internal static class GuidePrompts
{
    public static void Build(Transform canvas)
    {
        var guide = Ui.Stretch("Guide", canvas);
        guide.SetActive(false);
        // Above the slider, and for the lane high in the sky, so neither hides the avatar, the lane or its ring.
        Prompt("step1", guide.transform, new Vector2(0, -280), "guide.step1", "Tap to stop in the green band");
        Prompt("tap1", guide.transform, new Vector2(0, 640), "guide.tap1", "Tap left or right when the ball is in the circle");
        var both = Prompt("tap3", guide.transform, new Vector2(0, 640), "guide.tap3", "Press both buttons together");
        // The two buttons side by side instead of the pointer: the prompt shows what it asks for.
        both.Find("Hand")!.gameObject.SetActive(false);
        Key(both, -360, Palette.Blue, 180f);
        Key(both, -270, Palette.Orange, 0f);
        var text = (RectTransform)both.Find("Text")!;
        text.anchoredPosition = new Vector2(95, 0);
        text.sizeDelta = new Vector2(640, 180);
    }

    private static void Key(Transform bubble, float x, Color color, float angle)
    {
        var key = Ui.Image("Key", bubble, new Vector2(x, 0), new Vector2(80, 80), Art.Button(80, 80, color, color, 26));
        Ui.Image("Arrow", key.transform, new Vector2(0, 4), new Vector2(48, 48), Art.Icon(IconKind.Arrow, 48, Palette.White))
            .transform.localEulerAngles = new Vector3(0, 0, angle);
    }

    private static Transform Prompt(string name, Transform parent, Vector2 pos, string key, string text)
    {
        var bubble = Ui.Image(name, parent, pos, new Vector2(900, 220), Art.Round(900, 220, 60, new Color(1, 1, 1, 0.95f)));
        bubble.transform.localScale = Vector3.Zero;
        Ui.Image("Hand", bubble.transform, new Vector2(-370, 0), new Vector2(120, 120), Art.Icon(IconKind.Play, 120, Palette.Orange));
        Ui.Label("Text", bubble.transform, new Vector2(60, 0), new Vector2(700, 180), text, 54, Palette.Ink, key: key);
        return bubble.transform;
    }
}
