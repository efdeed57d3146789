// A button that cannot be pressed turns grey and its label fades, instead of the plain tint that
// leaves a washed-out but still coloured button that looks merely pale, not unavailable.
namespace Summitstride.Scenes;

public sealed class DisabledLook : Component
{
    public Sprite? normal, disabled;
    public Text? label;

    private Selectable? _control;
    private Image? _image;
    private int _shown = -1;

    protected override void Awake()
    {
        _control = GetComponent<Selectable>();
        _image = GetComponent<Image>();
        if (_control is not null)
        {
            var colors = _control.colors;
            colors.disabledColor = Color.white;
            _control.colors = colors;
        }
    }

    protected override void LateUpdate()
    {
        if (_control is null || _image is null) return;
        int off = _control.IsInteractable() ? 0 : 1;
        if (off == _shown) return;
        _shown = off;
        _image.sprite = off == 1 ? disabled : normal;
        if (label is not null) label.color = label.color with { a = off == 1 ? 0.8f : 1f };
    }
}
