// A scroll view whose content holds pages side by side (or stacked). Dragging moves the content with the
// finger; letting go settles on the nearest page, or on the next one in the drag's direction once the
// drag covered pageSwitchFraction of a page. A press that turns into a drag is taken from the control
// under the finger, which then gets its release but no click.
using System.Numerics;
using Engine.Core;

namespace Engine.UI;

public sealed class ScrollRect : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    private bool _dragging, _settling;
    private Vector2 _pointerStart;
    private Vector3 _contentStart;
    private int _pageAtDragStart, _page;
    private float _target;

    public sealed class PageEvent : UIEvent<int> { }

    public RectTransform? content { get; set; }
    /// <summary>The visible window; this object's rectangle when not set.</summary>
    public RectTransform? viewport { get; set; }
    public bool horizontal { get; set; } = true;
    public bool vertical { get; set; }
    /// <summary>Settle on pages after a drag (on by default); off leaves the content where it was let go.</summary>
    public bool snapToPages { get; set; } = true;
    /// <summary>Fraction of a page a drag must cover to move on to the next page.</summary>
    public float pageSwitchFraction { get; set; } = 0.15f;
    /// <summary>How fast the content settles (per second, exponential).</summary>
    public float settleSpeed { get; set; } = 14f;

    /// <summary>Raised with the new page number when the view settles on another page.</summary>
    public UIEvent<int> onPageChanged { get; private set; } = new PageEvent();

    public int currentPage => _page;
    public int pageCount => content is null ? 0 : content.childCount;
    public bool isSettling => _settling;

    private RectTransform View => viewport ?? (RectTransform)transform;
    private int Axis => horizontal ? 0 : 1;

    /// <summary>Places the pages side by side (or stacked for a vertical view), each the size of the viewport.</summary>
    public void LayoutPages()
    {
        if (content is null) return;
        var size = View.rect.size;
        int n = content.childCount;
        content.anchorMin = horizontal ? new Vector2(0, 0) : new Vector2(0, 1);
        content.anchorMax = horizontal ? new Vector2(0, 1) : new Vector2(1, 1);
        content.pivot = horizontal ? new Vector2(0, 0.5f) : new Vector2(0.5f, 1);
        content.sizeDelta = horizontal ? new Vector2(size.X * n, 0) : new Vector2(0, size.Y * n);
        for (int i = 0; i < n; i++)
        {
            if (content.GetChild(i) is not RectTransform page) continue;
            page.anchorMin = page.anchorMax = horizontal ? new Vector2(0, 0.5f) : new Vector2(0.5f, 1);
            page.pivot = new Vector2(0.5f, 0.5f);
            page.sizeDelta = size;
            page.anchoredPosition = horizontal ? new Vector2((i + 0.5f) * size.X, 0) : new Vector2(0, -(i + 0.5f) * size.Y);
        }
        ScrollToPage(_page, immediate: true);
    }

    /// <summary>Moves to a page (clamped to the pages there are); immediate jumps, otherwise it glides.</summary>
    public void ScrollToPage(int page, bool immediate = false)
    {
        if (content is null || pageCount == 0) return;
        page = Math.Clamp(page, 0, pageCount - 1);
        _target = ContentCoordFor(page);
        _settling = !immediate;
        if (immediate) SetContentCoord(_target);
        if (page != _page) { _page = page; onPageChanged.Invoke(page); }
    }

    public void NextPage() => ScrollToPage(_page + 1);
    public void PreviousPage() => ScrollToPage(_page - 1);

    /// <summary>The content's local coordinate (along the scroll axis) that centres a page in the viewport.</summary>
    private float ContentCoordFor(int page)
    {
        var c = content!;
        if (c.GetChild(page) is not RectTransform p) return Coord(c.localPosition);
        var pageCenter = Coord(p.localPosition) + Coord(p.rect.center);
        var viewCenterWorld = View.TransformPoint(new Vector3(View.rect.center, 0));
        var viewCenterInParent = c.parent is null ? viewCenterWorld : c.parent.InverseTransformPoint(viewCenterWorld);
        float scale = Axis == 0 ? c.localScale.X : c.localScale.Y;
        return Coord(viewCenterInParent) - pageCenter * scale;
    }

    private int NearestPage()
    {
        float at = Coord(content!.localPosition), best = float.MaxValue;
        int bestPage = 0;
        for (int i = 0; i < pageCount; i++)
        {
            float d = MathF.Abs(ContentCoordFor(i) - at);
            if (d < best) { best = d; bestPage = i; }
        }
        return bestPage;
    }

    private float Coord(Vector3 v) => Axis == 0 ? v.X : v.Y;
    private float Coord(Vector2 v) => Axis == 0 ? v.X : v.Y;

    private void SetContentCoord(float x)
    {
        var p = content!.localPosition;
        content.localPosition = Axis == 0 ? new Vector3(x, p.Y, p.Z) : new Vector3(p.X, x, p.Z);
    }

    public void OnBeginDrag(PointerEventData e)
    {
        if (content is null || !isActiveAndEnabled) return;
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(View, e.position, null, out _pointerStart)) return;
        _dragging = true;
        _settling = false;
        _contentStart = content.localPosition;
        _pageAtDragStart = _page;
    }

    public void OnDrag(PointerEventData e)
    {
        if (!_dragging || content is null) return;
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(View, e.position, null, out var now)) return;
        float delta = Coord(now - _pointerStart);
        float lo = MathF.Min(ContentCoordFor(0), ContentCoordFor(Math.Max(0, pageCount - 1)));
        float hi = MathF.Max(ContentCoordFor(0), ContentCoordFor(Math.Max(0, pageCount - 1)));
        float pageSize = Axis == 0 ? View.rect.width : View.rect.height;
        // A little give past the first and last page, so the edge is felt rather than hit.
        float slack = pageSize * 0.1f;
        SetContentCoord(Math.Clamp(Coord(_contentStart) + delta, lo - slack, hi + slack));
    }

    public void OnEndDrag(PointerEventData e)
    {
        if (!_dragging || content is null) return;
        _dragging = false;
        if (!snapToPages || pageCount == 0) return;
        float moved = Coord(content.localPosition) - Coord(_contentStart);
        float pageSize = Axis == 0 ? View.rect.width : View.rect.height;
        int page = NearestPage();
        if (MathF.Abs(moved) >= pageSwitchFraction * pageSize && page == _pageAtDragStart)
            page += (moved < 0) == (Axis == 0) ? 1 : -1;
        ScrollToPage(page);
    }

    protected internal override void LateUpdate()
    {
        if (!_settling || content is null) return;
        float at = Coord(content.localPosition);
        float k = 1f - MathF.Exp(-settleSpeed * Time.unscaledDeltaTime);
        float next = at + (_target - at) * k;
        if (MathF.Abs(_target - next) < 0.5f) { next = _target; _settling = false; }
        SetContentCoord(next);
    }

    protected internal override void OnCloned(Component source)
    {
        onPageChanged = onPageChanged.CloneListeners();
        _dragging = _settling = false;
    }
}
