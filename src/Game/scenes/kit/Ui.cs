// Small builders for the interface tree: rectangles anchored to a point of their parent, images,
// labels and buttons. Positions and sizes are in the 1080 x 1920 reference layout.
namespace Summitstride.Scenes;

internal static class Ui
{
    public static readonly Vector2 Center = new(0.5f, 0.5f);
    public static readonly Vector2 Top = new(0.5f, 1f);
    public static readonly Vector2 Bottom = new(0.5f, 0f);
    public static readonly Vector2 TopLeft = new(0f, 1f);
    public static readonly Vector2 TopRight = new(1f, 1f);
    public static readonly Vector2 BottomLeft = new(0f, 0f);
    public static readonly Vector2 BottomRight = new(1f, 0f);

    public static GameObject Node(string name, Transform parent, Vector2 anchor, Vector2 pos, Vector2 size, Vector2? pivot = null)
    {
        var go = new GameObject(name, typeof(RectTransform), parent);
        var rt = (RectTransform)go.transform;
        rt.anchorMin = rt.anchorMax = anchor;
        rt.pivot = pivot ?? Center;
        rt.sizeDelta = size;
        rt.anchoredPosition = pos;
        return go;
    }

    public static GameObject Node(string name, Transform parent, Vector2 pos, Vector2 size) => Node(name, parent, Center, pos, size);

    /// <summary>A root canvas "Canvas" scaled from the reference layout.</summary>
    public static Transform RootCanvas()
    {
        var go = new GameObject("Canvas", typeof(RectTransform));
        go.AddComponent<Canvas>();
        go.AddComponent<CanvasScaler>();
        return go.transform;
    }

    /// <summary>The bright sky of the screens outside a level, over the whole canvas.</summary>
    public static Image SkyBackdrop(Transform canvas)
        => AddImage(Stretch("Sky", canvas), Art.Of(ShapeSprite.Rect(1080, 1920, Palette.Sky)
            .WithGradient(Color.FromHex("#3DA5FF"), Color.FromHex("#BFF0FF"))));

    /// <summary>A rectangle that covers its parent.</summary>
    public static GameObject Stretch(string name, Transform parent)
    {
        var go = new GameObject(name, typeof(RectTransform), parent);
        ((RectTransform)go.transform).StretchToParent();
        return go;
    }

    public static Image AddImage(GameObject go, Sprite? sprite, Color? tint = null, bool raycast = false)
    {
        var img = go.AddComponent<Image>();
        img.sprite = sprite;
        img.color = tint ?? Color.white;
        img.raycastTarget = raycast;
        return img;
    }

    public static Image Image(string name, Transform parent, Vector2 pos, Vector2 size, Sprite? sprite, Color? tint = null, bool raycast = false)
        => AddImage(Node(name, parent, pos, size), sprite, tint, raycast);

    public static Image Image(string name, Transform parent, Vector2 anchor, Vector2 pos, Vector2 size, Sprite? sprite, Color? tint = null, bool raycast = false)
        => AddImage(Node(name, parent, anchor, pos, size), sprite, tint, raycast);

    /// <summary>A label; with a key it follows the interface language.</summary>
    public static Text Label(string name, Transform parent, Vector2 pos, Vector2 size, string text, int fontSize,
        Color? color = null, TextAnchor align = TextAnchor.MiddleCenter, string? key = null, bool bold = true)
    {
        var go = Node(name, parent, pos, size);
        var label = go.AddComponent<Text>();
        label.text = text;
        label.fontSize = fontSize;
        label.color = color ?? Palette.White;
        label.alignment = align;
        label.bold = bold;
        label.raycastTarget = false;
        label.shrinkToFit = true;
        if (key is not null) Localize.Attach(label, key);
        return label;
    }

    /// <summary>
    /// A big headline that reads over any part of the bright 3D scene, gold stage included: the text
    /// ringed by a dark outline (eight dark copies around it) over a soft drop shadow. All live in one
    /// node named <paramref name="name"/>, so showing or scaling the node moves them together, and its
    /// <see cref="HeadlineText"/> changes every copy's text at once.
    /// </summary>
    public static GameObject Headline(string name, Transform parent, Vector2 pos, Vector2 size, string text, int fontSize,
        Color color, string? key = null)
    {
        var node = Node(name, parent, pos, size);
        Label("Shadow", node.transform, new Vector2(0, -fontSize * 0.09f), size, text, fontSize, Palette.Outline.WithAlpha(0.6f), key: key);
        float edge = MathF.Max(3f, fontSize * 0.045f);
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.Tau / 8f;
            Label("Edge" + i, node.transform, new Vector2(MathF.Cos(a), MathF.Sin(a)) * edge, size, text, fontSize, Palette.Outline, key: key);
        }
        Label("Text", node.transform, Vector2.Zero, size, text, fontSize, color, key: key);
        node.AddComponent<HeadlineText>();
        return node;
    }

    /// <summary>A button with an optional centred label; the click calls <paramref name="onClick"/>.</summary>
    public static Button Button(string name, Transform parent, Vector2 anchor, Vector2 pos, Vector2 size, Sprite sprite,
        Action? onClick, string? key = null, string? text = null, int fontSize = 64, Color? textColor = null)
    {
        var go = Node(name, parent, anchor, pos, size);
        var img = AddImage(go, sprite, raycast: true);
        var button = go.AddComponent<Button>();
        button.targetGraphic = img;
        if (onClick is not null) button.onClick.AddListener(onClick);
        if (key is not null || text is not null)
            Label("Label", go.transform, new Vector2(0, 6), size - new Vector2(60, 30), text ?? "", fontSize, textColor, key: key);
        return button;
    }

    public static Button Button(string name, Transform parent, Vector2 pos, Vector2 size, Sprite sprite, Action? onClick,
        string? key = null, string? text = null, int fontSize = 64)
        => Button(name, parent, Center, pos, size, sprite, onClick, key, text, fontSize);
}
