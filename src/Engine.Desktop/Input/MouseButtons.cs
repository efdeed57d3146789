// The mouse's two buttons as two pointers at the cursor: the left button is the finger, the right a
// second finger. Fed with each button's changes in order (from the window's events, or as seen
// between two frames where those are not to be had) and the cursor at the end of the frame.
using System.Numerics;
using Engine.Input;

namespace Engine.Desktop.Input;

public sealed class MouseButtons
{
    private static readonly int[] s_pointers = [PointerInput.MousePointer, PointerInput.SecondMousePointer];
    private readonly bool[] _held = new bool[2];
    private Vector2 _at;

    public bool IsHeld(int button) => button is 0 or 1 && _held[button];

    /// <summary>A press or release of <paramref name="button"/> (0 left, 1 right; others are ignored).</summary>
    public void Change(int button, bool down, Vector2 at, PointerInput into)
    {
        if (button is not (0 or 1) || _held[button] == down) return;
        _held[button] = down;
        _at = at;
        into.Enqueue(new PointerEvent(s_pointers[button], down ? PointerPhase.Down : PointerPhase.Up, at));
    }

    /// <summary>The cursor now: a held button drags along with it.</summary>
    public void MoveTo(Vector2 at, PointerInput into)
    {
        if (at == _at) return;
        _at = at;
        for (int b = 0; b < _held.Length; b++)
            if (_held[b]) into.Enqueue(new PointerEvent(s_pointers[b], PointerPhase.Move, at));
    }

    /// <summary>Lets go of both buttons without a click (the window lost the focus mid-press).</summary>
    public void CancelAll(PointerInput into)
    {
        for (int b = 0; b < _held.Length; b++)
        {
            if (!_held[b]) continue;
            _held[b] = false;
            into.Enqueue(new PointerEvent(s_pointers[b], PointerPhase.Cancel, _at));
        }
    }
}
