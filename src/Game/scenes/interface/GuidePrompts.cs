// The first-level prompts, each grown into view by the director when it is due.
namespace Summitstride.Scenes;

internal static class GuidePrompts
{
    public static void Build(Transform canvas)
    {
        var guide = Ui.Stretch("Guide", canvas);
        guide.SetActive(false);
        // Above the slider, and for the lane high in the sky, so neither hides the avatar, the lane or its ring.
        ReadingOrder(Prompt("step1", guide.transform, new Vector2(0, -280), "guide.step1", "Tap to stop in the green band"));
        ReadingOrder(Prompt("tap1", guide.transform, new Vector2(0, 640), "guide.tap1", "Tap left or right when the ball is in the circle"));
        var both = Prompt("tap3", guide.transform, new Vector2(0, 640), "guide.tap3", "Press both buttons together");
        // The two buttons side by side instead of the pointer: the prompt shows what it asks for.
        both.Find("Hand")!.gameObject.SetActive(false);
        // One group, so in Arabic the pair moves to the right-hand end and still reads left, right.
        var keys = (RectTransform)Ui.Node("Keys", both, new Vector2(-315, 0), new Vector2(170, 80)).transform;
        Key(keys, -45, Palette.Blue, 180f);
        Key(keys, 45, Palette.Orange, 0f);
        var text = (RectTransform)both.Find("Text")!;
        text.anchoredPosition = new Vector2(95, 0);
        text.sizeDelta = new Vector2(640, 180);
        // One line, shrunk rather than broken: a wrapped CJK line leaves its last characters alone below.
        text.GetComponent<Text>()!.horizontalOverflow = HorizontalWrapMode.Overflow;
        if (canvas.gameObject.Host.Screen.hasMouse) MouseLine(both, keys, text);
        // Mirrored once laid out: each keeps the place it has now for left-to-right reading.
        for (int i = 0; i < both.childCount; i++)
            if (both.GetChild(i).name != "Hand") both.GetChild(i).gameObject.AddComponent<MirrorForRightToLeft>();
    }

    /// <summary>A mouse is one pointer: the prompt's second line says how it gives a two-button answer.</summary>
    private static void MouseLine(Transform bubble, RectTransform keys, RectTransform text)
    {
        keys.anchoredPosition += new Vector2(0, 40);
        text.anchoredPosition = new Vector2(95, 40);
        text.sizeDelta = new Vector2(640, 100);

        var mouse = Ui.Image("Mouse", bubble, new Vector2(-315, -52), new Vector2(46, 64), Art.Round(46, 64, 23, Palette.Ink));
        Ui.Image("LeftButton", mouse.transform, new Vector2(-11, 15), new Vector2(18, 26), Art.Round(18, 26, 8, Palette.Blue));
        Ui.Image("RightButton", mouse.transform, new Vector2(11, 15), new Vector2(18, 26), Art.Round(18, 26, 8, Palette.Orange));
        var line = Ui.Label("MouseText", bubble, new Vector2(95, -52), new Vector2(640, 70),
            "Mouse: both buttons, or click between", 46, Palette.Ink, key: "guide.tap3Mouse", bold: false);
        line.horizontalOverflow = HorizontalWrapMode.Overflow;
    }

    private static void Key(Transform bubble, float x, Color color, float angle)
    {
        var key = Ui.Image("Key", bubble, new Vector2(x, 0), new Vector2(80, 80), Art.Button(80, 80, color, color, 26));
        Ui.Image("Arrow", key.transform, new Vector2(0, 4), new Vector2(48, 48), Art.Icon(IconKind.Arrow, 48, Palette.White))
            .transform.localEulerAngles = new Vector3(0, 0, angle);
    }

    // For Arabic the finger moves to the right-hand end, where reading starts, and points left at the text.
    private static void ReadingOrder(Transform bubble)
    {
        bubble.Find("Hand")!.gameObject.AddComponent<MirrorForRightToLeft>().flip = true;
        bubble.Find("Text")!.gameObject.AddComponent<MirrorForRightToLeft>();
    }

    private static Transform Prompt(string name, Transform parent, Vector2 pos, string key, string text)
    {
        var bubble = Ui.Image(name, parent, pos, new Vector2(900, 220), Art.Round(900, 220, 60, new Color(1, 1, 1, 0.95f)));
        bubble.transform.localScale = Vector3.Zero;
        bubble.gameObject.AddComponent<FadeWithScale>();
        // Made with the scene rather than when the prompt first shows, in the middle of a level.
        bubble.gameObject.AddComponent<CanvasGroup>();
        Ui.Image("Hand", bubble.transform, new Vector2(-370, 0), new Vector2(120, 120), Art.Icon(IconKind.Finger, 120, Palette.Orange));
        Ui.Label("Text", bubble.transform, new Vector2(60, 0), new Vector2(700, 180), text, 54, Palette.Ink, key: key);
        return bubble.transform;
    }
}
