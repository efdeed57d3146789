// Keeps a label's text in the current interface language: it shows the text of its key when it is
// enabled and again, at once, whenever the language changes. Put it on the object of an interface
// Text (or of any component implementing ILocalizedLabel), or point it at one with `label`.
using Engine.Core;
using Engine.UI;

namespace Engine.Localization;

public sealed class LocalizedText : Component
{
    private string _key = "";
    private ILocalizedLabel? _label;
    private Localizer? _localizer;
    private Action<string>? _onChanged;

    /// <summary>The text's key in the language tables; changing it updates the label at once.</summary>
    public string key
    {
        get => _key;
        set { _key = value ?? ""; Refresh(); }
    }

    /// <summary>The label to drive; by default an ILocalizedLabel on this object, else its Text.</summary>
    public ILocalizedLabel? label
    {
        get => _label ??= gameObject.GetComponent<ILocalizedLabel>() ?? TextLabel.On(gameObject);
        set { _label = value; Refresh(); }
    }

    /// <summary>Shows the key's text in the current language now.</summary>
    public void Refresh()
    {
        if (!isActiveAndEnabled || _key.Length == 0 || label is not { } target) return;
        var localizer = _localizer ?? Host.Localizer();
        target.rightToLeft = localizer.IsRightToLeft;
        target.text = localizer.Get(_key);
    }

    protected internal override void OnEnable()
    {
        _localizer = Host.Localizer();
        _onChanged ??= _ => Refresh();
        _localizer.LanguageChanged += _onChanged;
        Refresh();
    }

    protected internal override void OnDisable()
    {
        if (_localizer is not null && _onChanged is not null) _localizer.LanguageChanged -= _onChanged;
        _localizer = null;
    }

    // A copy made by Instantiate subscribes for itself. A label component was re-pointed at the
    // copy's by Instantiate; a Text seen through its adapter is looked up again on the copy.
    protected internal override void OnCloned(Component source)
    {
        _localizer = null;
        _onChanged = null;
        if (_label is TextLabel) _label = null;
    }

    // The interface Text as a localised label. Text finds its direction in its own content (and
    // mirrors a left or right alignment for Arabic), so the direction hint has nothing to add.
    private sealed class TextLabel(Text target) : ILocalizedLabel
    {
        public static TextLabel? On(GameObject go) => go.GetComponent<Text>() is { } t ? new TextLabel(t) : null;

        public string text { get => target.text; set => target.text = value; }
        public bool rightToLeft { get => target.isRightToLeft; set { } }
    }
}
