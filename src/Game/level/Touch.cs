// Tracks which rhythm buttons are held, so that a two-button ball can be answered on the second press.
namespace Summitstride;

public class Touch : Component, IPointerDownHandler, IPointerUpHandler
{
    public void OnPointerDown(PointerEventData eventData)
    {
        var director = GameManager.instence;
        // The press selects the button pressed; fall back to this button if nothing got selected.
        var selected = EventSystem.current?.currentSelectedGameObject;
        string pressed = selected is not null && EngineObject.Exists(selected) ? selected.name : gameObject.name;
        if (pressed == "leftBtn") director.isAll[0] = true;
        else if (pressed == "rightBtn") director.isAll[1] = true;
        director.DoubleClick();
    }

    // Any release clears both, so the click that follows judges a one-button answer on its own.
    public void OnPointerUp(PointerEventData eventData)
    {
        var held = GameManager.instence.isAll;
        for (int i = 0; i < held.Length; i++) held[i] = false;
    }
}
