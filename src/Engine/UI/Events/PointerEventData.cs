// What a handler learns about an event. The event system keeps one PointerEventData per pointer and
// reuses it, so a handler must copy what it wants to keep.
using System.Numerics;
using Engine.Core;

namespace Engine.UI;

public class BaseEventData
{
    internal BaseEventData(EventSystem system) => eventSystem = system;

    public EventSystem eventSystem { get; }
    public GameObject? selectedObject => eventSystem.currentSelectedGameObject;
    public bool used { get; private set; }
    public void Use() => used = true;
    internal void ResetUsed() => used = false;
}

/// <summary>The topmost graphic under a point.</summary>
public readonly record struct RaycastResult(GameObject? gameObject, Graphic? graphic, Vector2 screenPosition)
{
    public bool isValid => gameObject is not null;
}

public sealed class PointerEventData : BaseEventData
{
    internal PointerEventData(EventSystem system, int pointerId) : base(system) => this.pointerId = pointerId;

    /// <summary>Which finger (or the mouse, 0); two held controls are two pointers.</summary>
    public int pointerId { get; }
    /// <summary>Screen pixels, origin bottom-left.</summary>
    public Vector2 position { get; internal set; }
    public Vector2 delta { get; internal set; }
    public Vector2 pressPosition { get; internal set; }

    /// <summary>The object that took the press (a handler of presses or clicks), until the release.</summary>
    public GameObject? pointerPress { get; internal set; }
    /// <summary>The object actually touched at the press (may be a child of pointerPress, such as a label).</summary>
    public GameObject? rawPointerPress { get; internal set; }
    public GameObject? pointerDrag { get; internal set; }
    public GameObject? pointerEnter { get; internal set; }
    public RaycastResult pointerCurrentRaycast { get; internal set; }
    public RaycastResult pointerPressRaycast { get; internal set; }

    public bool eligibleForClick { get; internal set; }
    public bool dragging { get; internal set; }
    public bool isPressed { get; internal set; }
    public int clickCount { get; internal set; }
    public float clickTime { get; internal set; }

    public bool IsPointerMoving() => delta.LengthSquared() > 0f;
}
