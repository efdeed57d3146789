// Base of the controls a player operates (Button, Toggle, Slider). A control is interactable when its
// own switch and every canvas group above it allow it; otherwise it ignores presses and shows its
// disabled look. The look is a colour tint on the target graphic (pressed darker, disabled greyed and
// half transparent), applied over the graphic's own colour so that fades keep working.
using Engine.Core;
using Engine.Rendering;

namespace Engine.UI;

public enum SelectableTransition { None, ColorTint }

public enum SelectionState { Normal, Pressed, Disabled }

public struct ColorBlock
{
    public Color normalColor, pressedColor, disabledColor;

    public static ColorBlock defaultColorBlock => new()
    {
        normalColor = Color.white,
        pressedColor = new Color(0.784f, 0.784f, 0.784f, 1f),
        disabledColor = new Color(0.784f, 0.784f, 0.784f, 0.5f),
    };
}

public abstract class Selectable : Component, IPointerDownHandler, IPointerUpHandler
{
    private bool _interactable = true;
    private int _pointersDown;
    private Graphic? _targetGraphic;
    private bool _targetSearched;

    public bool interactable { get => _interactable; set { _interactable = value; RefreshLook(); } }
    public SelectableTransition transition { get; set; } = SelectableTransition.ColorTint;
    public ColorBlock colors { get; set; } = ColorBlock.defaultColorBlock;

    /// <summary>The graphic that shows the control's state; the Graphic on the same object unless set.</summary>
    public Graphic? targetGraphic
    {
        get
        {
            if (_targetGraphic is null && !_targetSearched && IsAlive) { _targetSearched = true; _targetGraphic = GetComponent<Graphic>(); }
            return _targetGraphic;
        }
        set { if (_targetGraphic is not null && _targetGraphic != value) _targetGraphic.stateTint = Color.white; _targetGraphic = value; _targetSearched = true; RefreshLook(); }
    }

    /// <summary>Also an Image for convenience (the target graphic when it is one).</summary>
    public Image? image { get => targetGraphic as Image; set => targetGraphic = value; }

    public bool IsInteractable() => _interactable && CanvasGroup.InteractableAt(transform);

    public bool IsActive() => isActiveAndEnabled;

    public bool isPressed => _pointersDown > 0 && IsInteractable();

    public SelectionState currentSelectionState =>
        !IsInteractable() ? SelectionState.Disabled : _pointersDown > 0 ? SelectionState.Pressed : SelectionState.Normal;

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        _pointersDown++;
        RefreshLook();
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        if (_pointersDown > 0) _pointersDown--;
        RefreshLook();
    }

    protected internal override void OnEnable() => RefreshLook();

    protected internal override void OnDisable()
    {
        _pointersDown = 0;
        if (_targetGraphic is not null) _targetGraphic.stateTint = Color.white;
    }

    // Canvas groups change without telling their controls, so the look is settled once a frame.
    protected internal override void LateUpdate() => RefreshLook();

    protected void RefreshLook()
    {
        var g = targetGraphic;
        if (g is null) return;
        if (transition == SelectableTransition.None) { g.stateTint = Color.white; return; }
        var c = colors;
        g.stateTint = currentSelectionState switch
        {
            SelectionState.Disabled => c.disabledColor,
            SelectionState.Pressed => c.pressedColor,
            _ => c.normalColor,
        };
    }

    // Cloning re-points the target graphic at the copy; only the transient press count must not carry over.
    protected internal override void OnCloned(Component source) => _pointersDown = 0;
}
