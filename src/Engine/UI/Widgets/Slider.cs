// A value between minValue and maxValue, shown by a fill (stretched from the start to the value) and a
// handle (at the value). An interactable slider follows the pointer when pressed or dragged; a slider
// that is not interactable is a display (progress bars, the power meter) and only code moves it.
using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>
/// Keeps a number inside a range and shows it by moving the anchors of two optional rectangles. The
/// public setters, the range changes and the pointer handlers reach Set, which clamps, rounds,
/// stores, redraws and then notifies. A press or drag goes from FollowPointer to normalizedValue,
/// so input and code share the same rules. UpdateVisuals reads the state and never changes the
/// value.
/// </summary>
public enum SliderDirection { LeftToRight, RightToLeft, BottomToTop, TopToBottom }

public sealed class Slider : Selectable, IDragHandler
{
    /// <summary>
    /// The limits may stand in either order, and Set sorts them before clamping.
    /// </summary>
    private float _min, _max = 1f, _value;
    private bool _wholeNumbers;
    private RectTransform? _fillRect, _handleRect;
    private SliderDirection _direction;

    public sealed class SliderEvent : UIEvent<float> { }

    /// <summary>Raised with the new value whenever it changes (not by SetValueWithoutNotify).</summary>
    public UIEvent<float> onValueChanged { get; private set; } = new SliderEvent();

    /// <summary>
    /// The value is clamped again and may raise the event: with the defaults, minValue = 5 gives
    /// the range 1 to 5 and moves 0 to 1. UpdateVisuals is called as well because Set returns early
    /// when the value still fits, though its fraction has changed.
    /// </summary>
    public float minValue { get => _min; set { _min = value; Set(_value, true); UpdateVisuals(); } }
    public float maxValue { get => _max; set { _max = value; Set(_value, true); UpdateVisuals(); } }
    /// <summary>
    /// Switching this on rounds the stored value, so switching it off does not bring the fraction
    /// back.
    /// </summary>
    public bool wholeNumbers { get => _wholeNumbers; set { _wholeNumbers = value; Set(_value, true); UpdateVisuals(); } }
    public SliderDirection direction { get => _direction; set { _direction = value; UpdateVisuals(); } }
    public RectTransform? fillRect { get => _fillRect; set { _fillRect = value; UpdateVisuals(); } }
    public RectTransform? handleRect { get => _handleRect; set { _handleRect = value; UpdateVisuals(); } }

    public float value { get => _wholeNumbers ? MathF.Round(_value) : _value; set => Set(value, true); }

    public float normalizedValue
    {
        // Equal limits give 0 instead of a division by zero. A descending range works: from 10 to
        // 0, the value 2.5 gives -7.5 / -10 = 0.75.
        get => MathF.Abs(_max - _min) < 1e-12f ? 0f : Math.Clamp((value - _min) / (_max - _min), 0f, 1f);
        set => this.value = float.Lerp(_min, _max, value);
    }

    public void SetValueWithoutNotify(float v) => Set(v, false);

    private void Set(float v, bool notify)
    {
        // Math.Clamp throws when its lower limit exceeds the upper one, hence the sorting.
        float lo = MathF.Min(_min, _max), hi = MathF.Max(_min, _max);
        float nv = Math.Clamp(v, lo, hi);
        // Halves go to the even neighbour: 2.5 becomes 2.
        if (_wholeNumbers) nv = MathF.Round(nv);
        if (nv == _value) return;
        _value = nv;
        // Redrawn before the event, so listeners find the parts in place.
        UpdateVisuals();
        if (notify) onValueChanged.Invoke(nv);
    }

    private bool Horizontal => _direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft;
    private bool Reversed => _direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;

    /// <summary>Places the fill and handle for the current value (called on every change).</summary>
    public void UpdateVisuals()
    {
        float n = normalizedValue;
        int axis = Horizontal ? 0 : 1;
        if (_fillRect is not null && _fillRect.IsAlive)
        {
            Vector2 aMin = Vector2.Zero, aMax = Vector2.One;
            // The fill keeps one edge fixed: at n = 0.3 it covers 0 to 0.3, or 0.7 to 1 when
            // reversed.
            if (Reversed) SetAxis(ref aMin, axis, 1f - n); else SetAxis(ref aMax, axis, n);
            _fillRect.anchorMin = aMin;
            _fillRect.anchorMax = aMax;
        }
        if (_handleRect is not null && _handleRect.IsAlive)
        {
            Vector2 aMin = Vector2.Zero, aMax = Vector2.One;
            float at = Reversed ? 1f - n : n;
            // Equal anchors on this axis pin the handle to one point; on the other it stays
            // stretched.
            SetAxis(ref aMin, axis, at);
            SetAxis(ref aMax, axis, at);
            _handleRect.anchorMin = aMin;
            _handleRect.anchorMax = aMax;
        }
    }

    private static void SetAxis(ref Vector2 v, int axis, float x) { if (axis == 0) v.X = x; else v.Y = x; }

    protected internal override void Awake() => UpdateVisuals();

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (IsActive() && IsInteractable()) FollowPointer(eventData);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (IsActive() && IsInteractable()) FollowPointer(eventData);
    }

    private void FollowPointer(PointerEventData e)
    {
        // Anchors are fractions of the parent, so the pointer is measured in the parent's
        // rectangle.
        var area = (_handleRect?.parent ?? _fillRect?.parent ?? transform) as RectTransform;
        if (area is null) return;
        var cam = GetComponentInParent<Canvas>()?.rootCanvas.worldCamera;
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(area, e.position, cam, out var local)) return;
        var t = area.rect.NormalizedOf(local);
        float n = Math.Clamp(Horizontal ? t.X : t.Y, 0f, 1f);
        // Undoes the mirroring in UpdateVisuals: reversed, a pointer at 0.2 sets 0.8, which draws
        // the handle at 0.2.
        normalizedValue = Reversed ? 1f - n : n;
    }

    protected internal override void OnCloned(Component source)
    {
        base.OnCloned(source);
        // Gives the copy its own event, so listeners added to it later do not reach the source.
        onValueChanged = onValueChanged.CloneListeners();
    }
}
