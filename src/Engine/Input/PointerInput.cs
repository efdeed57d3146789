// Raw input that the platform feeds in (the desktop window, or tests and built-in players):
// pointer presses, moves and releases in screen pixels (origin bottom-left, Y up), and keys.
// The interface's event system turns pointer events into widget events during the input phase.
using System.Numerics;

namespace Engine.Input;

public enum PointerPhase { Down, Move, Up }

public readonly record struct PointerEvent(int PointerId, PointerPhase Phase, Vector2 Position);

public enum Key { Space, Enter, Escape, Left, Right, A, D, F11, Other }

public sealed class PointerInput
{
    private readonly Queue<PointerEvent> _queue = new();
    private readonly HashSet<Key> _down = new(), _pressed = new(), _released = new();

    /// <summary>Queues a pointer event; it is dispatched in the next frame's input phase.</summary>
    public void Enqueue(PointerEvent e) => _queue.Enqueue(e);
    public void Press(Vector2 screen, int id = 0) => Enqueue(new(id, PointerPhase.Down, screen));
    public void Release(Vector2 screen, int id = 0) => Enqueue(new(id, PointerPhase.Up, screen));
    public void Tap(Vector2 screen, int id = 0) { Press(screen, id); Release(screen, id); }

    public bool TryDequeue(out PointerEvent e) => _queue.TryDequeue(out e);
    public int Pending => _queue.Count;

    public void KeyDown(Key k) { if (_down.Add(k)) _pressed.Add(k); }
    public void KeyUp(Key k) { if (_down.Remove(k)) _released.Add(k); }
    public bool IsKeyDown(Key k) => _down.Contains(k);
    /// <summary>True in the frame the key went down.</summary>
    public bool WasKeyPressed(Key k) => _pressed.Contains(k);
    public bool WasKeyReleased(Key k) => _released.Contains(k);

    /// <summary>Called by the host at the end of each frame.</summary>
    internal void EndFrame() { _pressed.Clear(); _released.Clear(); }
}
