// The focus ring of keyboard and pad play: a bright frame with a dark edge around the control that has
// the focus, over everything else and never in the way of a touch. Hidden until a key or pad is used.
namespace Summitstride.Scenes;

internal static class FocusRingPanel
{
    public const string Path = "FocusRing";

    public static FocusRing Build(Transform canvas)
    {
        var ring = Ui.Node(Path, canvas, Vector2.Zero, new Vector2(100, 100));
        var component = ring.AddComponent<FocusRing>();
        // Each side is a dark bar with a bright one inside it, so the ring reads on light and dark art.
        foreach (var (name, anchorMin, anchorMax) in new[]
        {
            ("Top", new Vector2(0, 1), new Vector2(1, 1)), ("Bottom", new Vector2(0, 0), new Vector2(1, 0)),
            ("Left", new Vector2(0, 0), new Vector2(0, 1)), ("Right", new Vector2(1, 0), new Vector2(1, 1)),
        })
        {
            Bar(name + "Edge", ring.transform, anchorMin, anchorMax, FocusRing.Thickness + 6f, Palette.Ink);
            Bar(name, ring.transform, anchorMin, anchorMax, FocusRing.Thickness, Palette.Gold);
        }
        ring.SetActive(false);
        return component;
    }

    private static void Bar(string name, Transform parent, Vector2 anchorMin, Vector2 anchorMax, float thickness, Color color)
    {
        var go = new GameObject(name, typeof(RectTransform), parent);
        var rt = (RectTransform)go.transform;
        rt.anchorMin = anchorMin;
        rt.anchorMax = anchorMax;
        rt.pivot = new Vector2(0.5f, 0.5f);
        // Across the stretched side the bar is as long as the ring plus its own thickness, so the corners close.
        rt.sizeDelta = new Vector2(thickness, thickness);
        rt.anchoredPosition = Vector2.Zero;
        Ui.AddImage(go, Art.Rect(4, 4, Color.white), color);
    }
}
