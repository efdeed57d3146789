// Whether the interface hides the whole 3D picture this frame: some drawn canvas shows a plain image
// (no picture, no fill, the default material) or a plain rectangle shape (a gradient included) that is fully opaque after its canvas groups' alphas,
// unclipped, axis-aligned and over the whole screen. Every canvas draws over the 3D scene, so under
// such an image no camera's work can show; the renderer skips the 3D frame then (a full-screen ad,
// say, costs only its own card). The walk follows the drawing's own rules (CanvasDrawRules): inactive
// objects and disabled graphics hide nothing, and canvas groups multiply down the tree.
using Engine.Core;

namespace Engine.UI;

public static class ScreenCover
{
    // A colour this close to opaque leaves nothing of what is under it visible in 8-bit colour.
    private const float Opaque = 1f - 0.5f / 255f;

    /// <summary>True when an opaque plain image or rectangle shape covers the screen of <paramref name="width"/> x <paramref name="height"/> units.</summary>
    public static bool IsCovered(CanvasSet? set, float width, float height) => TopCover(set, width, height) is not null;

    /// <summary>
    /// The last-drawn opaque plain image or rectangle shape over the whole screen, or null: nothing
    /// drawn before it (the 3D picture, earlier canvases, earlier graphics of its own canvas) can show.
    /// </summary>
    public static Image? TopCover(CanvasSet? set, float width, float height)
    {
        if (set is null || width <= 0 || height <= 0) return null;
        var screen = Rect.MinMax(0, 0, width, height);
        var canvases = set.InDrawOrder;
        for (int i = canvases.Count - 1; i >= 0; i--)
        {
            var c = canvases[i];
            if (CanvasSet.IsDrawnRoot(c) && LastCover(c.transform, 1f, null, screen) is { } img) return img;
        }
        return null;
    }

    /// <summary>
    /// How far up from the bottom edge an opaque image across the whole width hides the 3D picture (a
    /// banner strip, say), in the same units; 0 when nothing does. The image may be plain or a plain
    /// rectangle shape (a gradient included) without outline or shadow.
    /// </summary>
    public static float CoveredFromBottom(CanvasSet? set, float width, float height)
    {
        if (set is null || width <= 0 || height <= 0) return 0f;
        var screen = Rect.MinMax(0, 0, width, height);
        float band = 0f;
        var canvases = set.InDrawOrder;
        for (int i = canvases.Count - 1; i >= 0; i--)
        {
            var c = canvases[i];
            if (CanvasSet.IsDrawnRoot(c)) band = MathF.Max(band, Strip(c.transform, 1f, null, screen));
        }
        return MathF.Min(band, height);
    }

    /// <summary>
    /// Adds to <paramref name="boxes"/> the boxes (screen units, Y up) inside which the interface
    /// paints every pixel opaquely: the bodies of opaque plain images and of opaque rectangle and
    /// rounded-rectangle shapes, cut to their clips and to the screen, the rounded corners left out.
    /// Boxes narrower or lower than <paramref name="minSize"/> are left out.
    /// </summary>
    public static void OpaqueBoxes(CanvasSet? set, float width, float height, List<Rect> boxes, float minSize = 0f)
    {
        if (set is null || width <= 0 || height <= 0) return;
        var screen = Rect.MinMax(0, 0, width, height);
        var canvases = set.InDrawOrder;
        for (int i = 0; i < canvases.Count; i++)
        {
            var c = canvases[i];
            if (CanvasSet.IsDrawnRoot(c)) Boxes(c.transform, 1f, screen, boxes, minSize);
        }
    }

    private static void Boxes(Transform t, float alpha, Rect? clip, List<Rect> boxes, float minSize)
    {
        var go = t.gameObject;
        if (!go.activeSelf) return;
        var comps = go.components;
        CanvasDrawRules.Enter(comps, ref alpha, ref clip);
        if (alpha <= 0f) return;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is Image img && img.IsAlive && img.enabled && OpaqueBody(img, alpha) is { } local
                && ScreenBox(img.rectTransform, local, clip) is { } box && box.width >= minSize && box.height >= minSize)
                boxes.Add(box);
        var kids = t.Children;
        for (int i = 0; i < kids.Count; i++) Boxes(kids[i], alpha, clip, boxes, minSize);
    }

    // The part of the image's rectangle (local units) that it paints opaquely, or null.
    private static Rect? OpaqueBody(Image img, float alpha)
    {
        var r = img.drawRect;
        if (r.width <= 0 || r.height <= 0) return null;
        if (IsOpaquePlain(img, alpha)) return r;
        if (img.sprite is not { shape: { } shape } || img.hasOwnMaterial || img.type != ImageType.Simple) return null;
        if (shape.Kind is not (ShapeKind.Rectangle or ShapeKind.RoundedRectangle)) return null;
        if (!FillOpaque(shape, img.tintedColor.a * alpha)) return null;
        var body = ShapeGeometry.BodyAtSize(shape, r.size);
        // The outline is stroked over the body's edge and the shadow drawn under it, so the body stays
        // opaque; its outermost pixel is antialiased. A rounded body's largest box leaves out the
        // corners' circles: 1 - 1/sqrt(2) of the radius each way.
        float inset = 1f;
        if (shape.Kind == ShapeKind.RoundedRectangle)
            inset += MathF.Min(shape.CornerRadius, MathF.Min(body.width, body.height) * 0.5f) * 0.2929f;
        if (body.width <= 2 * inset || body.height <= 2 * inset) return null;
        // The layout's pixels are the rectangle's units (the shape is laid out at the size it is drawn).
        return Rect.MinMax(r.xMin + body.xMin + inset, r.yMin + body.yMin + inset, r.xMin + body.xMax - inset, r.yMin + body.yMax - inset);
    }

    // The screen box (cut to the clip) of a rectangle in the transform's local units; null when the
    // transform is turned (its box would hold pixels it leaves bare) or nothing is left.
    private static Rect? ScreenBox(RectTransform rt, Rect local, Rect? clip)
    {
        var m = rt.localToWorldMatrix;
        if (MathF.Abs(m.M12) > 1e-4f || MathF.Abs(m.M21) > 1e-4f) return null;
        var a = System.Numerics.Vector3.Transform(new System.Numerics.Vector3(local.xMin, local.yMin, 0), m);
        var b = System.Numerics.Vector3.Transform(new System.Numerics.Vector3(local.xMax, local.yMax, 0), m);
        var box = Rect.MinMax(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y));
        if (clip is { } c) box = Rect.MinMax(MathF.Max(box.xMin, c.xMin), MathF.Max(box.yMin, c.yMin), MathF.Min(box.xMax, c.xMax), MathF.Min(box.yMax, c.yMax));
        return box.width > 0 && box.height > 0 ? box : null;
    }

    private static float Strip(Transform t, float alpha, Rect? clip, Rect screen)
    {
        var go = t.gameObject;
        if (!go.activeSelf) return 0f;
        var comps = go.components;
        CanvasDrawRules.Enter(comps, ref alpha, ref clip);
        if (alpha <= 0f) return 0f;
        float band = 0f;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is Image img && img.IsAlive && img.enabled && (IsOpaquePlain(img, alpha) || IsOpaqueRectangle(img, alpha))
                && BottomBand(img.rectTransform, clip, screen) is var b && b > band)
                band = b;
        var kids = t.Children;
        for (int i = 0; i < kids.Count; i++) band = MathF.Max(band, Strip(kids[i], alpha, clip, screen));
        return band;
    }

    // A rectangle shape covers its whole box: no rounding, no outline or shadow to shrink the body for.
    private static bool IsOpaqueRectangle(Image img, float alpha)
        => img.sprite is { shape: { Kind: ShapeKind.Rectangle } s } && !img.hasOwnMaterial && img.type == ImageType.Simple && !img.preserveAspect
           && s.OutlineWidth <= 0f && s.ShadowColor.a <= 0f
           && FillOpaque(s, img.tintedColor.a * alpha);

    // Both ends of the fill (a gradient's too) opaque once faded by alpha.
    private static bool FillOpaque(ShapeSprite s, float alpha)
        => s.Fill.a * alpha >= Opaque && (s.FillTo is not { } to || to.a * alpha >= Opaque);

    /// <summary>The height the image's box covers from the bottom edge across the whole width (clip included), or 0.</summary>
    private static float BottomBand(RectTransform rt, Rect? clip, Rect screen)
    {
        if (ScreenBox(rt, rt.rect, clip) is not { } box) return 0f;
        if (box.xMin > screen.xMin + 0.5f || box.xMax < screen.xMax - 0.5f || box.yMin > screen.yMin + 0.5f) return 0f;
        return MathF.Max(0f, box.yMax - screen.yMin);
    }

    // The last covering image in drawing order (parents before children, siblings first to last).
    private static Image? LastCover(Transform t, float alpha, Rect? clip, Rect screen)
    {
        var go = t.gameObject;
        if (!go.activeSelf) return null;
        var comps = go.components;
        CanvasDrawRules.Enter(comps, ref alpha, ref clip);
        // Nothing is drawn below a faded-out group, and a clip only grows smaller further down.
        if (alpha <= 0f || clip is { } cr && !Contains(cr, screen)) return null;
        Image? last = null;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is Image img && img.IsAlive && img.enabled && (IsOpaquePlain(img, alpha) || IsOpaqueRectangle(img, alpha))
                && FillsScreen(img.rectTransform, screen))
                last = img;
        var kids = t.Children;
        for (int i = 0; i < kids.Count; i++)
            if (LastCover(kids[i], alpha, clip, screen) is { } below) last = below;
        return last;
    }

    private static bool IsOpaquePlain(Image img, float alpha)
        => img.sprite is null && !img.hasOwnMaterial && img.tintedColor.a * alpha >= Opaque
           && (img.type != ImageType.Filled || img.fillAmount >= 1f);

    // A turned image's box may cover the screen while its corners leave gaps: only axis-aligned ones count.
    private static bool FillsScreen(RectTransform rt, Rect screen) => ScreenBox(rt, rt.rect, null) is { } box && Contains(box, screen);

    private static bool Contains(Rect outer, Rect inner)
        => outer.xMin <= inner.xMin + 0.5f && outer.yMin <= inner.yMin + 0.5f && outer.xMax >= inner.xMax - 0.5f && outer.yMax >= inner.yMax - 0.5f;
}
