// A row laid out for left-to-right reading (label, then its control) swaps sides for Arabic, so the
// label comes first for a right-to-left reader too. The horizontal place is mirrored (with the
// anchors, so a control pinned to one corner moves to the other), and with `flip` the picture
// too, so something pointing at the text still points at it.
using Engine.Localization;

namespace Summitstride.Scenes;

public sealed class MirrorForRightToLeft : Component, ILanguageListener
{
    public bool flip;

    private float _x;
    private Vector2 _anchorMin, _anchorMax, _pivot;
    private bool _known;
    private Localizer? _localizer;

    protected override void OnEnable()
    {
        if (!_known)
        {
            _x = Rect.anchoredPosition.X;
            _anchorMin = Rect.anchorMin;
            _anchorMax = Rect.anchorMax;
            _pivot = Rect.pivot;
            _known = true;
        }
        _localizer = Host.Localizer();
        _localizer.Listen(this);
        Apply();
    }

    void ILanguageListener.LanguageChanged(string language) => Apply();

    protected override void OnDisable()
    {
        _localizer?.Unlisten(this);
        _localizer = null;
    }

    private RectTransform Rect => (RectTransform)transform;

    private void Apply()
    {
        if (_localizer is null) return;
        bool rtl = _localizer.IsRightToLeft;
        Rect.anchorMin = rtl ? _anchorMin with { X = 1f - _anchorMax.X } : _anchorMin;
        Rect.anchorMax = rtl ? _anchorMax with { X = 1f - _anchorMin.X } : _anchorMax;
        Rect.pivot = rtl ? _pivot with { X = 1f - _pivot.X } : _pivot;
        var p = Rect.anchoredPosition;
        Rect.anchoredPosition = p with { X = rtl ? -_x : _x };
        if (!flip) return;
        var s = transform.localScale;
        transform.localScale = s with { X = MathF.Abs(s.X) * (rtl ? -1f : 1f) };
    }
}
