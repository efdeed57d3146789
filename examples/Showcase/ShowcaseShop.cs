// Showcase: the skin shop's paged scroll view (pages of nine cells, clipped to the viewport), with a
// blocking overlay toggled off.
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using static EngineShowcase.ShowcaseUi;

namespace EngineShowcase;

/// <summary>
/// Builds a scroll view of three pages with nine cells each, nested as view, viewport, content and
/// pages. The viewport's mask does the clipping, and the ScrollRect arranges the pages once the
/// whole tree exists. Nothing is kept after the call.
/// </summary>
internal static class ShowcaseShop
{
    public static void Build(Transform t)
    {
        var view = Img("SkinScrollView", t, new Vector2(270, -330), new Vector2(460, 460), ShapeSprite.RoundedRect(460, 460, 30, Cream).WithOutline(Ink, 5), Color.white);
        var viewport = Rect("Viewport", view.transform, Vector2.Zero, new Vector2(430, 430));
        viewport.gameObject.AddComponent<RectMask2D>();
        var content = Rect("Content", viewport, Vector2.Zero, Vector2.Zero);
        var palette = new[] { Color.FromHex("#9AD0F5"), Color.FromHex("#B8E0A0"), Color.FromHex("#F7B7C8") };
        for (int p = 0; p < 3; p++)
        {
            // Pages have no size of their own, since the cells are placed around the page's
            // middle.
            var page = Rect(p == 0 ? "Random" : "Page" + p, content, Vector2.Zero, Vector2.Zero);
            for (int c = 0; c < 9; c++)
            {
                // The remainder gives the column and the whole division the row: cell 5 is column
                // 2, row 1, at (140, 0). The outer cells reach 140 + 62 = 202, inside the
                // viewport's 215.
                var pos = new Vector2(-140 + c % 3 * 140, 140 - c / 3 * 140);
                var cell = Img("Cell" + c, page, pos, new Vector2(124, 124), ShapeSprite.RoundedRect(124, 124, 18, Color.white).WithShadow(new Color(0, 0, 0, 0.25f), new Vector2(0, -4), 3), palette[p]);
                // Only the first three cells of the first page show a star; the rest show a lock.
                bool unlocked = p == 0 && c < 3;
                Img(unlocked ? "UnLock" : "Lock", cell.transform, Vector2.Zero, new Vector2(64, 64),
                    ShapeSprite.IconOf(unlocked ? IconKind.Star : IconKind.Lock, 64, unlocked ? Gold : Ink.WithAlpha(0.7f)), Color.white);
            }
        }
        var scroll = view.gameObject.AddComponent<ScrollRect>();
        scroll.content = content;
        scroll.viewport = viewport;
        // Needs content, viewport and pages in place first. The shift below is relative to the
        // position this leaves.
        scroll.LayoutPages();
        // Leave the view between pages 0 and 1, so the clipping shows.
        content.anchoredPosition -= new Vector2(120, 0);
    }
}
