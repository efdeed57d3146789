// A push button: onClick runs when the player presses and releases on the button (no drag between).
// The press handlers of other components on the button run first, then the release handlers, then onClick.
using Engine.Core;

namespace Engine.UI;

public sealed class Button : Selectable, IPointerClickHandler
{
    public sealed class ButtonClickedEvent : UIEvent { }

    public UIEvent onClick { get; private set; } = new ButtonClickedEvent();

    public void OnPointerClick(PointerEventData eventData)
    {
        if (!IsActive() || !IsInteractable()) return;
        onClick.Invoke();
    }

    protected internal override void OnCloned(Component source)
    {
        base.OnCloned(source);
        onClick = onClick.CloneListeners();
    }
}
