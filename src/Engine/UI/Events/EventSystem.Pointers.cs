// Press, move and release of one pointer.
using System.Numerics;
using Engine.Core;

namespace Engine.UI;

public sealed partial class EventSystem
{
    /// <summary>
    /// The caller supplies the hit, so PressControl can press a control without a hit test.
    /// Handlers run in a fixed order: hover enter and exit, then selection, then pointer down. The
    /// fields are reset first because those handlers already read them.
    /// </summary>
    private void Press(PointerEventData p, Vector2 at, RaycastResult hit)
    {
        if (p.isPressed) Release(p, p.position, Raycast(p.position)); // a lost release: finish the old press first
        p.ResetUsed();
        p.position = p.pressPosition = at;
        p.delta = Vector2.Zero;
        p.pointerCurrentRaycast = p.pointerPressRaycast = hit;
        p.eligibleForClick = true;
        p.dragging = false;
        p.isPressed = true;
        UpdateHover(p, hit.gameObject);

        var touched = hit.gameObject;
        UpdateSelection(touched);

        // The nearest pointer-down handler takes the press. Without one, the nearest click handler
        // is recorded but not called, so a click-only control can still match at release. With
        // neither, pressed stays null and no click can follow.
        var pressed = EventDispatch.ExecuteHierarchy(touched, p, EventDispatch.PointerDown, this)
                      ?? EventDispatch.FindHandler<IPointerClickHandler>(touched);
        float now = _host.Time.unscaledTime;
        p.clickCount = pressed is not null && pressed == p.pointerPress && now - p.clickTime < 0.3f ? p.clickCount + 1 : 1;
        p.clickTime = now;
        p.pointerPress = pressed;
        p.rawPointerPress = touched;
        // Looked up separately from the press, so a press on a button inside a draggable parent
        // can still turn into a drag of that parent.
        p.pointerDrag = EventDispatch.FindHandler<IDragHandler>(touched);
    }

    /// <summary>A press selects the control it lands on; a press anywhere else clears the selection.</summary>
    private void UpdateSelection(GameObject? touched)
    {
        var selectable = FindSelectable(touched);
        // A control that refuses interaction is not selected, but keeps the selection if it
        // already had it; otherwise the old selection is cleared.
        if (selectable is not null && selectable.IsInteractable()) SetSelectedGameObject(selectable.gameObject);
        else if (currentSelectedGameObject != selectable?.gameObject) SetSelectedGameObject(null);
    }

    private static Selectable? FindSelectable(GameObject? go)
    {
        for (var t = go?.transform; t is not null; t = t.parent)
        {
            var comps = t.gameObject.components;
            for (int i = 0; i < comps.Count; i++)
                if (comps[i] is Selectable s && s.IsAlive && s.enabled) return s;
        }
        return null;
    }

    private void Move(PointerEventData p, Vector2 at)
    {
        p.ResetUsed();
        // Taken before position is overwritten, so delta is the step since this pointer's last
        // event.
        p.delta = at - p.position;
        p.position = at;
        var hit = Raycast(at);
        p.pointerCurrentRaycast = hit;
        UpdateHover(p, hit.gameObject);
        if (p.isPressed) Drag(p);
    }

    private void Drag(PointerEventData p)
    {
        var target = p.pointerDrag;
        if (!EngineObject.Exists(target)) return;
        if (!p.dragging)
        {
            // Measured from the press point, not the last move: at a threshold of 10, steps of 6
            // and then 5 in one direction start the drag at 11. Once dragging, the distance no
            // longer matters.
            if (Vector2.Distance(p.position, p.pressPosition) < pixelDragThreshold) return;
            p.dragging = true;
            EventDispatch.Execute(target!, p, EventDispatch.BeginDrag, this);
        }
        // Dragging takes the gesture away from the pressed control: it is released, and will not click.
        if (p.pointerPress is not null && p.pointerPress != target)
        {
            if (EngineObject.Exists(p.pointerPress)) EventDispatch.Execute(p.pointerPress, p, EventDispatch.PointerUp, this);
            p.eligibleForClick = false;
            // Clearing this keeps Release from sending a second pointer up.
            p.pointerPress = null;
            p.rawPointerPress = null;
        }
        EventDispatch.Execute(target!, p, EventDispatch.Drag, this);
    }

    private void Release(PointerEventData p, Vector2 at, RaycastResult hit)
    {
        if (!p.isPressed) return;
        // Brings hover and drag up to the release point first. This may itself start a drag and
        // clear pointerPress, so pressed is read only afterwards.
        if (at != p.position) { Move(p, at); }
        p.ResetUsed();
        p.pointerCurrentRaycast = hit;
        var pressed = p.pointerPress;
        if (EngineObject.Exists(pressed)) EventDispatch.Execute(pressed!, p, EventDispatch.PointerUp, this);

        var clickTarget = EventDispatch.FindHandler<IPointerClickHandler>(hit.gameObject);
        // Pressed must itself be the nearest click handler under the release: if a child took the
        // press with only a down handler and its parent handles clicks, nothing is clicked.
        // Existence is checked again because the pointer-up handler may have destroyed the object.
        if (p.eligibleForClick && pressed is not null && pressed == clickTarget && EngineObject.Exists(pressed))
            EventDispatch.Execute(pressed, p, EventDispatch.PointerClick, this);

        if (p.dragging && EngineObject.Exists(p.pointerDrag)) EventDispatch.Execute(p.pointerDrag!, p, EventDispatch.EndDrag, this);

        p.isPressed = false;
        p.dragging = false;
        p.eligibleForClick = false;
        p.pointerPress = null;
        p.rawPointerPress = null;
        p.pointerDrag = null;
        // A lifted finger hovers nowhere.
        UpdateHover(p, null);
    }

    /// <summary>The pressed control gets its release and a drag its end, but nothing is clicked.</summary>
    private void Cancel(PointerEventData p)
    {
        if (!p.isPressed) return;
        p.eligibleForClick = false;
        // Passing the pointer's own position skips the Move in Release, so a cancel cannot start a
        // drag.
        Release(p, p.position, Raycast(p.position));
    }

    private void UpdateHover(PointerEventData p, GameObject? now)
    {
        var old = EngineObject.Exists(p.pointerEnter) ? p.pointerEnter : null;
        if (old == now) return;
        // Ancestors shared by both objects hear nothing: going from one child of a panel to its
        // sibling exits the first and enters the second, while the panel stays entered. With no
        // shared ancestor, both walks run to the root.
        var common = CommonAncestor(old, now);
        for (var t = old?.transform; t is not null && t != common; t = t.parent)
            EventDispatch.Execute(t.gameObject, p, EventDispatch.PointerExit, this);
        p.pointerEnter = now;
        for (var t = now?.transform; t is not null && t != common; t = t.parent)
            EventDispatch.Execute(t.gameObject, p, EventDispatch.PointerEnter, this);
    }

    private static Transform? CommonAncestor(GameObject? a, GameObject? b)
    {
        if (a is null || b is null) return null;
        for (var x = a.transform; x is not null; x = x.parent)
            if (b.transform.IsChildOf(x)) return x;
        return null;
    }
}
