// Raw input that the platform feeds in (the desktop window, or tests and built-in players): pointer
// presses, moves and releases in screen pixels (origin bottom-left, Y up), keys, and gamepad buttons.
// The interface's event system turns pointer events into widget events during the input phase.
// Everything fed between two frames is kept in the order it happened and handed to the next frame
// whole, so a press shorter than a frame still arrives, once, followed by its release.
// A cancel is a release the player did not make (the window lost the focus, a pad was pulled out):
// the control lets go, but nothing is clicked or answered.
using System.Numerics;

namespace Engine.Input;

public enum PointerPhase { Down, Move, Up, Cancel }

public readonly record struct PointerEvent(int PointerId, PointerPhase Phase, Vector2 Position);

public sealed partial class PointerInput
{
    /// <summary>Pointer id of the mouse's main (left) button: the finger (see PointerIds).</summary>
    public const int MousePointer = PointerIds.Mouse;
    /// <summary>Pointer id of the mouse's second (right) button, a second finger at the cursor.</summary>
    public const int SecondMousePointer = PointerIds.SecondMouse;
    /// <summary>Touches are pointers from this id on, so a touch is never taken for a mouse button.</summary>
    public const int FirstTouchPointer = PointerIds.FirstTouch;

    private readonly Queue<PointerEvent> _queue = new();

    // What the platform fed between two frames, apart from what the frame's own code queues (a
    // rewriting of mouse presses, say, which a replay's frames do again by themselves).
    private readonly List<PointerEvent> _fed = new(16), _fedThisFrame = new(16);
    private bool _inFrame;

    /// <summary>Queues a pointer event; it is dispatched in the next frame's input phase.</summary>
    public void Enqueue(PointerEvent e)
    {
        _queue.Enqueue(e);
        if (!_inFrame) _fed.Add(e);
    }

    /// <summary>The pointer events fed from outside the frames (the platform, a replay) that this frame takes, in order.</summary>
    public IReadOnlyList<PointerEvent> FedForThisFrame => _fedThisFrame;
    public void Press(Vector2 screen, int id = 0) => Enqueue(new(id, PointerPhase.Down, screen));
    public void Release(Vector2 screen, int id = 0) => Enqueue(new(id, PointerPhase.Up, screen));
    public void Tap(Vector2 screen, int id = 0) { Press(screen, id); Release(screen, id); }

    public bool TryDequeue(out PointerEvent e) => _queue.TryDequeue(out e);

    public int Pending => _queue.Count;

    /// <summary>Called by the host at the start of each frame, before the input phase.</summary>
    internal void BeginFrame()
    {
        _inFrame = true;
        _fedThisFrame.Clear();
        _fedThisFrame.AddRange(_fed);
        _fed.Clear();
        PollGamepads();
        CommitKeys();
        CommitPads();
    }

    /// <summary>
    /// Takes this frame's presses away from everything after the caller in the input phase: its
    /// pointer events, key and pad events (what is held stays held; its release comes as usual).
    /// </summary>
    public void Swallow()
    {
        _queue.Clear();
        _keys.Clear();
        _padEvents.Clear();
    }

    /// <summary>Called by the host at the end of each frame: what comes now is fed for the next one.</summary>
    internal void EndFrame() => _inFrame = false;
}
