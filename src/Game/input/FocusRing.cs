// Draws the focus ring around a control: follows its rectangle on the screen (a control that moves or
// scales carries the ring along) and hides when there is nothing to show it on.
namespace Summitstride;

public sealed class FocusRing : Component
{
    /// <summary>How thick the bright frame is, and how far it stands off the control, in reference units.</summary>
    public const float Thickness = 16f, Margin = 14f;

    /// <summary>The control the ring is around now (null: hidden).</summary>
    public GameObject? Around { get; private set; }

    public void Show(GameObject? control)
    {
        Around = control;
        if (control is null) { if (gameObject.activeSelf) gameObject.SetActive(false); return; }
        var r = FocusNavigator.ScreenRect(control);
        var rt = (RectTransform)transform;
        float scale = rt.parent is { } p ? p.lossyScale.X : 1f;
        if (scale <= 0f) scale = 1f;
        rt.position = new Vector3(r.center.X, r.center.Y, 0f);
        rt.sizeDelta = new Vector2(r.width / scale + 2f * Margin, r.height / scale + 2f * Margin);
        if (!gameObject.activeSelf) gameObject.SetActive(true);
        if (rt.parent is { } parent && parent.childCount > 0 && parent.GetChild(parent.childCount - 1) != transform) transform.SetAsLastSibling();
    }
}
