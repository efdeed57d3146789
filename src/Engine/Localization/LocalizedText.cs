// Keeps a label's text in the current interface language: it shows the text of its key when it is
// enabled and again, at once, whenever the language changes. Put it on the object of an interface
// Text (or of any component implementing ILocalizedLabel), or point it at one with `label`.
using Engine.Core;
using Engine.UI;

namespace Engine.Localization;

public sealed class LocalizedText : Component, ILanguageListener
{
    private string _key = "";
    private ILocalizedLabel? _label;
    private Localizer? _localizer;
    // The Text shown when no label was given or found: written directly, without an adapter.
    private Text? _text;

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
        if (!isActiveAndEnabled || _key.Length == 0) return;
        var localizer = _localizer ?? Host.Localizer();
        _label ??= gameObject.GetComponent<ILocalizedLabel>();
        if (_label is { } target)
        {
            target.rightToLeft = localizer.IsRightToLeft;
            target.text = localizer.Get(_key);
        }
        else if ((_text ??= gameObject.GetComponent<Text>()) is { } text) text.text = localizer.Get(_key);
    }

    void ILanguageListener.LanguageChanged(string language) => Refresh();

    protected internal override void OnEnable()
    {
        _localizer = Host.Localizer();
        _localizer.Listen(this);
        Refresh();
    }

    protected internal override void OnDisable()
    {
        _localizer?.Unlisten(this);
        _localizer = null;
    }

    // A copy made by Instantiate subscribes for itself. A label component was re-pointed at the
    // copy's by Instantiate; a Text seen through its adapter is looked up again on the copy.
    protected internal override void OnCloned(Component source)
    {
        _localizer = null;
        _text = null;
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
