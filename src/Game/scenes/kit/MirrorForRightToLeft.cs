// A row laid out for left-to-right reading (label, then its control) swaps sides for Arabic, so the
// label comes first for a right-to-left reader too. Only the horizontal place is mirrored.
using Engine.Localization;

namespace Summitstride.Scenes;

public sealed class MirrorForRightToLeft : Component
{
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
    }
}
