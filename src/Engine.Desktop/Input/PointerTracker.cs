// Turns the set of points touching the screen each frame into press, move and release events:
// a new id is a press, a known id at a new place a move, a missing id a release at its last place.
using System.Numerics;
using Engine.Input;

namespace Engine.Desktop.Input;

public readonly record struct TouchPoint(int Id, Vector2 Position);

public sealed class PointerTracker
{
    private readonly List<TouchPoint> _held = new(10);
    private readonly List<TouchPoint> _next = new(10);

    public int HeldCount => _held.Count;

    public void Update(ReadOnlySpan<TouchPoint> now, PointerInput into)
    {
        _next.Clear();
        foreach (var p in now)
        {
            int known = IndexOf(_held, p.Id);
            if (known < 0) into.Enqueue(new PointerEvent(p.Id, PointerPhase.Down, p.Position));
            else if (_held[known].Position != p.Position) into.Enqueue(new PointerEvent(p.Id, PointerPhase.Move, p.Position));
            if (IndexOf(_next, p.Id) < 0) _next.Add(p);
        }
        foreach (var h in _held)
            if (IndexOf(_next, h.Id) < 0) into.Enqueue(new PointerEvent(h.Id, PointerPhase.Up, h.Position));
        _held.Clear();
        _held.AddRange(_next);
    }

    /// <summary>Lets go of every held point without a click (the window lost the focus mid-press).</summary>
    public void CancelAll(PointerInput into)
    {
        foreach (var h in _held) into.Enqueue(new PointerEvent(h.Id, PointerPhase.Cancel, h.Position));
        _held.Clear();
    }

    private static int IndexOf(List<TouchPoint> list, int id)
    {
        for (int i = 0; i < list.Count; i++) if (list[i].Id == id) return i;
        return -1;
    }
}
