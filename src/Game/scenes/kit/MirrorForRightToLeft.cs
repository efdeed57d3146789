// A row laid out for left-to-right reading (label, then its control) swaps sides for Arabic, so the
// label comes first for a right-to-left reader too. The horizontal place is mirrored, and with
// `flip` the picture too, so something pointing at the text still points at it.
using Engine.Localization;

namespace Summitstride.Scenes;

public sealed class MirrorForRightToLeft : Component
{
    public bool flip;

    private float _x;
    private bool _known;
    private Localizer? _localizer;
    private Action<string>? _onChanged;

    protected override void OnEnable()
    {
        if (!_known) { _x = Rect.anchoredPosition.X; _known = true; }
        _localizer = Host.Localizer();
        _onChanged ??= _ => Apply();
        _localizer.LanguageChanged += _onChanged;
        Apply();
    }

    protected override void OnDisable()
    {
        if (_localizer is not null && _onChanged is not null) _localizer.LanguageChanged -= _onChanged;
        _localizer = null;
    }

    private RectTransform Rect => (RectTransform)transform;

    private void Apply()
    {
        if (_localizer is null) return;
        var p = Rect.anchoredPosition;
        Rect.anchoredPosition = p with { X = _localizer.IsRightToLeft ? -_x : _x };
        if (!flip) return;
        var s = transform.localScale;
        transform.localScale = s with { X = MathF.Abs(s.X) * (_localizer.IsRightToLeft ? -1f : 1f) };
    }
}
