// The showcase's colours, its few element builders and its glossy pill buttons, on the engine's
// interface alone, in the 1080 x 1920 reference layout.
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace EngineShowcase;

/// <summary>
/// Holds the palette and the element builders that the other interface pieces import statically.
/// Rect makes the object and places it; Img and Label add one graphic to such a rectangle, and Btn
/// joins an Img, a Button and a Label. Each builder returns the component it added, so callers can
/// adjust it afterwards.
/// </summary>
internal static class ShowcaseUi
{
    public static readonly Color Ink = Color.FromHex("#24324A");
    public static readonly Color Cream = Color.FromHex("#FFF6E3");
    public static readonly Color Gold = Color.FromHex("#FFC53D");
    public static readonly Color Green = Color.FromHex("#4CC76A");
    public static readonly Color Red = Color.FromHex("#F0565A");
    public static readonly Color Sky = Color.FromHex("#3D8BFF");

    /// <summary>
    /// Stands in for a null anchor, because a Vector2 like this cannot be a parameter's default
    /// value.
    /// </summary>
    private static readonly Vector2 Middle = new(0.5f, 0.5f);

    /// <summary>A rectangle anchored (and pivoted) at a point of its parent, the middle unless told.</summary>
    public static RectTransform Rect(string name, Transform parent, Vector2 pos, Vector2 size, Vector2? anchor = null)
    {
        var rt = (RectTransform)new GameObject(name, typeof(RectTransform), parent).transform;
        // Equal anchors make sizeDelta the actual size. Callers that want to fill the parent pass
        // zero sizes and stretch the result themselves.
        rt.anchorMin = rt.anchorMax = anchor ?? Middle;
        rt.pivot = Middle;
        rt.sizeDelta = size;
        rt.anchoredPosition = pos;
        return rt;
    }

    public static Image Img(string name, Transform parent, Vector2 pos, Vector2 size, ShapeSprite? shape, Color color, Vector2? anchor = null)
    {
        var img = Rect(name, parent, pos, size, anchor).gameObject.AddComponent<Image>();
        // Without a shape the image has no sprite and shows as plain colour, as the backdrop and
        // the mask do.
        img.sprite = shape is null ? null : Sprite.Create(shape);
        img.color = color;
        // Images take touches unless the caller turns this off, decorative ones included.
        img.raycastTarget = true;
        return img;
    }

    /// <summary>A label that shrinks to fit its box and takes no touches.</summary>
    public static Text Label(string name, Transform parent, Vector2 pos, Vector2 size, string text, int fontSize, Color color,
        TextAnchor align = TextAnchor.MiddleCenter, bool bold = false)
    {
        var label = Rect(name, parent, pos, size).gameObject.AddComponent<Text>();
        label.text = text;
        label.fontSize = fontSize;
        label.color = color;
        label.alignment = align;
        label.bold = bold;
        label.raycastTarget = false;
        label.shrinkToFit = true;
        return label;
    }

    /// <summary>
    /// A radius of half the height rounds the ends into half circles, as long as the width is at
    /// least the height.
    /// </summary>
    public static ShapeSprite Pill(int w, int h, Color top, Color bottom) =>
        ShapeSprite.RoundedRect(w, h, h * 0.5f, top).WithGradient(top, bottom)
            .WithOutline(Color.white.WithAlpha(0.85f), 4).WithShadow(new Color(0, 0, 0, 0.35f), new Vector2(0, -8), 6);

    public static Button Btn(string name, Transform parent, Vector2 pos, Vector2 size, string caption, Color top, Color bottom)
    {
        var img = Img(name, parent, pos, size, Pill((int)size.X, (int)size.Y, top, bottom), Color.white);
        var b = img.gameObject.AddComponent<Button>();
        // The caption keeps 20 free at each side and its size follows the height: 140 * 0.42 =
        // 58.8, cut to 58. An empty caption still creates the label.
        Label("Text", img.transform, new Vector2(0, 4), size - new Vector2(40, 20), caption, (int)(size.Y * 0.42f), Color.white, bold: true);
        return b;
    }
}
