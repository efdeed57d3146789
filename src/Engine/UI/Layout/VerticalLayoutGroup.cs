// Lays the rows of its children out from the top down: each row (see LayoutElement) below the one
// before it, `spacing` apart, the first one's top edge `top` above the group's centre. Only the
// vertical place changes; each child keeps its horizontal place, anchors and size. Rows whose members
// are all hidden take no room, so showing or hiding a row closes the gap; the places are checked after
// each frame's updates while the group is shown and written only when they change.
using Engine.Core;

namespace Engine.UI;

public sealed class VerticalLayoutGroup : Component
{
    /// <summary>Where the first row's top edge lies, above the centre of the group's own rectangle (reference units).</summary>
    public float top;
    public float spacing;

    private readonly List<LayoutElement> _members = new(16);
    private readonly List<int> _rows = new(16);

    protected internal override void OnEnable() => Arrange();
    protected internal override void LateUpdate() => Arrange();

    /// <summary>The rows' total height, spacing included, of the rows shown now.</summary>
    public float Height { get; private set; }

    /// <summary>Places every row now (it also runs on its own after each frame's updates).</summary>
    public void Arrange()
    {
        Collect();
        float y = top;
        bool first = true;
        foreach (int row in _rows)
        {
            float height = RowHeight(row);
            if (height <= 0f) continue;
            if (!first) y -= spacing;
            first = false;
            float centre = y - height / 2f;
            foreach (var m in _members)
            {
                if (m.row != row || m.transform is not RectTransform rt) continue;
                // The pivot decides where the rectangle's centre lies relative to its anchored position.
                float at = centre + (rt.pivot.Y - 0.5f) * rt.sizeDelta.Y;
                if (rt.anchoredPosition.Y != at) rt.anchoredPosition = new(rt.anchoredPosition.X, at);
            }
            y -= height;
        }
        Height = top - y;
    }

    private void Collect()
    {
        _members.Clear();
        _rows.Clear();
        var children = transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var element = children[i].GetComponent<LayoutElement>();
            if (element is null) continue;
            _members.Add(element);
            if (!_rows.Contains(element.row)) _rows.Add(element.row);
        }
        _rows.Sort();
    }

    private float RowHeight(int row)
    {
        float height = 0f;
        bool shown = false;
        foreach (var m in _members)
        {
            if (m.row != row || !m.gameObject.activeSelf) continue;
            shown = true;
            float own = m.transform is RectTransform rt ? rt.sizeDelta.Y * rt.localScale.Y : 0f;
            height = MathF.Max(height, MathF.Max(own, m.preferredHeight));
        }
        return shown ? height : 0f;
    }
}
