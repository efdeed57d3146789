// The host module that turns raw pointer input into widget events, once per frame in the input phase,
// in the order the events were queued. It keeps the selected control (a press selects the pressed
// control, a press elsewhere clears the selection) and per-pointer state, so several fingers can hold
// several controls at once.
//
// Order for one pointer: press -> (drag start, drags) -> release sent to the pressed object -> click on
// the pressed object if released over it and no drag began -> drag end. A cancel is a release
// that never clicks.
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Input;

namespace Engine.UI;

public sealed partial class EventSystem : IInputPhase
{
    private readonly EngineHost _host;
    private readonly Dictionary<int, PointerEventData> _pointers = new(8);
    private readonly BaseEventData _selectionEvent;
    private GameObject? _selected;

    public EventSystem(EngineHost host)
    {
        _host = host;
        _selectionEvent = new BaseEventData(this);
    }

    /// <summary>The event system of the current host (created with the first canvas).</summary>
    public static EventSystem? current => EngineHost.Current?.TryGet<EventSystem>();

    /// <summary>After the canvases are fitted to the screen.</summary>
    public int Order => 0;

    /// <summary>Screen pixels a pressed pointer must travel before a drag starts (and the click is off).</summary>
    public float pixelDragThreshold { get; set; } = 10f;

    public GameObject? currentSelectedGameObject => EngineObject.Exists(_selected) ? _selected : null;

    public void SetSelectedGameObject(GameObject? selected)
    {
        var old = currentSelectedGameObject;
        if (old == selected) return;
        _selectionEvent.ResetUsed();
        if (old is not null) EventDispatch.Execute(old, _selectionEvent, EventDispatch.Deselect, this);
        _selected = selected;
        if (selected is not null) EventDispatch.Execute(selected, _selectionEvent, EventDispatch.Select, this);
    }

    public void ProcessInput()
    {
        _host.TryGet<CanvasSet>()?.FitAll();
        var input = _host.Input;
        while (input.TryDequeue(out var e))
        {
            switch (e.Phase)
            {
                case PointerPhase.Down: Press(Pointer(e.PointerId), e.Position, Raycast(e.Position)); break;
                case PointerPhase.Move: Move(Pointer(e.PointerId), e.Position); break;
                case PointerPhase.Up: Release(Pointer(e.PointerId), e.Position, Raycast(e.Position)); break;
                case PointerPhase.Cancel: Cancel(Pointer(e.PointerId)); break;
            }
        }
    }

    /// <summary>
    /// Presses a control directly, as a finger on its centre would, skipping the hit test (keyboard
    /// mappings, built-in players). Runs at once, through the same handlers and selection rules.
    /// </summary>
    public void PressControl(GameObject control, int pointerId = 0)
    {
        var at = CenterOf(control);
        Press(Pointer(pointerId), at, new RaycastResult(control, control.GetComponent<Graphic>(), at));
    }

    /// <summary>Releases a pointer held by PressControl (or a real press) over the given control: a click if it was pressed there.</summary>
    public void ReleaseControl(GameObject control, int pointerId = 0)
    {
        var at = CenterOf(control);
        Release(Pointer(pointerId), at, new RaycastResult(control, control.GetComponent<Graphic>(), at));
    }

    /// <summary>Lets go of a pointer without a click: the player did not lift it (a pause, a lost focus).</summary>
    public void CancelPointer(int pointerId)
    {
        if (_pointers.TryGetValue(pointerId, out var p)) Cancel(p);
    }

    /// <summary>True while the pointer is down.</summary>
    public bool IsPointerPressed(int pointerId) => _pointers.TryGetValue(pointerId, out var p) && p.isPressed;

    /// <summary>The state of a pointer seen so far (null before its first event).</summary>
    public PointerEventData? GetPointer(int pointerId) => _pointers.TryGetValue(pointerId, out var p) ? p : null;

    private PointerEventData Pointer(int id)
    {
        if (!_pointers.TryGetValue(id, out var p)) _pointers[id] = p = new PointerEventData(this, id);
        return p;
    }

    private static Vector2 CenterOf(GameObject go)
        => go.transform is RectTransform rt ? RectTransformUtility.ScreenCenterOf(rt) : new Vector2(go.transform.position.X, go.transform.position.Y);

    internal bool HandlerFailed(Component c, Exception e) => HookGuard.Contained(_host, "event handler", c, e);
}
