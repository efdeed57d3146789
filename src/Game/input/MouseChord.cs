// A mouse is one pointer, so it cannot hold both rhythm buttons the way two fingers do. Two ways
// make up for it: both mouse buttons held together, wherever the cursor is on the rhythm panel, or
// the left button pressed in the gap between the two rhythm buttons. Either one holds every rhythm
// button the mouse is not already holding, with fingers of its own, until a mouse button lets go;
// the presses go through the event system as a second finger's would.
using Engine.Input;

namespace Summitstride;

internal sealed class MouseChord
{
    private const int LeftFinger = 24, RightFinger = 25;
    private GameObject? _left, _right;

    public void Follow()
    {
        var events = EventSystem.current;
        if (events is null) return;
        bool chord = events.IsPointerPressed(PointerInput.MousePointer)
                     && (events.IsPointerPressed(PointerInput.SecondMousePointer) || PressedInGap(events));
        if (!chord) { Lift(); return; }
        if (_left is not null || _right is not null) return;

        var left = GameControls.Find(GameControls.LeftRhythm);
        var right = GameControls.Find(GameControls.RightRhythm);
        if (!GameControls.CanPress(left) || !GameControls.CanPress(right)) return;
        if (!HeldByMouse(events, left!)) { _left = left; events.PressControl(left!, LeftFinger); }
        if (!HeldByMouse(events, right!)) { _right = right; events.PressControl(right!, RightFinger); }
    }

    public void Lift()
    {
        Release(ref _left, LeftFinger);
        Release(ref _right, RightFinger);
    }

    private static void Release(ref GameObject? control, int finger)
    {
        var held = control;
        control = null;
        if (held is not null && EngineObject.Exists(held)) EventSystem.current?.ReleaseControl(held, finger);
    }

    private static bool HeldByMouse(EventSystem events, GameObject control)
        => events.GetPointer(PointerInput.MousePointer) is { isPressed: true } a && a.pointerPress == control
           || events.GetPointer(PointerInput.SecondMousePointer) is { isPressed: true } b && b.pointerPress == control;

    /// <summary>The mouse went down between the two rhythm buttons, level with them.</summary>
    private static bool PressedInGap(EventSystem events)
    {
        if (events.GetPointer(PointerInput.MousePointer) is not { isPressed: true } mouse || mouse.pointerPress is not null) return false;
        if (GameControls.Find(GameControls.LeftRhythm)?.transform is not RectTransform left
            || GameControls.Find(GameControls.RightRhythm)?.transform is not RectTransform right) return false;
        var a = ScreenRect(left);
        var b = ScreenRect(right);
        var p = mouse.pressPosition;
        return p.X > a.max.X && p.X < b.min.X && p.Y > MathF.Max(a.min.Y, b.min.Y) && p.Y < MathF.Min(a.max.Y, b.max.Y);
    }

    private static Rect ScreenRect(RectTransform rect)
    {
        var corners = new Vector3[4];
        rect.GetWorldCorners(corners);
        return new Rect(corners[0].X, corners[0].Y, corners[2].X - corners[0].X, corners[2].Y - corners[0].Y);
    }
}
