// Keys: KeyDown / KeyUp queue a change; the next frame takes every queued change in order. A key that
// goes down and up between two frames is one press and one release in that frame (IsKeyDown is
// false by then, KeyEvents still shows both); a second Down while a key is held is the platform's
// auto-repeat and is dropped, as is an Up for a key that is not down. A cancelled Up lets go of a
// key the player may still hold (the window lost the focus): it must not count as their release.
namespace Engine.Input;

/// <summary>
/// Every key of a keyboard, by its place on a US layout (Q is the key left of W wherever the layout
/// puts the letter Q). Which key does what is the game's choice; the platform reports them all.
/// The first ten keep their numbers, so recorded input stays readable; new keys go at the end.
/// </summary>
public enum Key
{
    Space, Enter, Escape, Left, Right, A, D, F11, P,
    /// <summary>A key the platform could not name.</summary>
    Other,
    Up, Down, Tab, Backspace, Insert, Delete, Home, End, PageUp, PageDown,
    B, C, E, F, G, H, I, J, K, L, M, N, O, Q, R, S, T, U, V, W, X, Y, Z,
    Digit0, Digit1, Digit2, Digit3, Digit4, Digit5, Digit6, Digit7, Digit8, Digit9,
    F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F12,
    Apostrophe, Comma, Minus, Period, Slash, Semicolon, Equal, LeftBracket, Backslash, RightBracket, Grave,
    CapsLock, ScrollLock, NumLock, PrintScreen, Pause,
    LeftShift, LeftControl, LeftAlt, LeftSuper, RightShift, RightControl, RightAlt, RightSuper, KeyboardMenu,
    Kp0, Kp1, Kp2, Kp3, Kp4, Kp5, Kp6, Kp7, Kp8, Kp9, KpDecimal, KpDivide, KpMultiply, KpSubtract, KpAdd, KpEnter, KpEqual,
    /// <summary>A handheld's system buttons, where the platform reports them as keys.</summary>
    Back, Menu, VolumeUp, VolumeDown,
}

public readonly record struct KeyEvent(Key Key, bool Down, bool Cancelled = false);

public sealed partial class PointerInput
{
    private readonly List<KeyEvent> _pendingKeys = new(16), _keys = new(16);
    private readonly HashSet<Key> _down = new();

    public void KeyDown(Key k) => _pendingKeys.Add(new(k, true));
    public void KeyUp(Key k) => _pendingKeys.Add(new(k, false));
    /// <summary>The key is let go without the player letting go of it (the window lost the focus).</summary>
    public void KeyCancel(Key k) => _pendingKeys.Add(new(k, false, Cancelled: true));
    /// <summary>A press and its release, both since the last frame: a tap shorter than a frame.</summary>
    public void KeyTap(Key k) { KeyDown(k); KeyUp(k); }

    /// <summary>This frame's key presses and releases, in the order they happened.</summary>
    public IReadOnlyList<KeyEvent> KeyEvents => _keys;

    /// <summary>Whether the key is held at the end of this frame's events.</summary>
    public bool IsKeyDown(Key k) => _down.Contains(k);

    /// <summary>How many times the key went down in this frame (more than one for quick repeated taps).</summary>
    public int KeyPresses(Key k) => Count(k, down: true);

    /// <summary>True in the frame the key went down.</summary>
    public bool WasKeyPressed(Key k) => Count(k, down: true) > 0;
    public bool WasKeyReleased(Key k) => Count(k, down: false) > 0;

    private int Count(Key k, bool down)
    {
        int n = 0;
        foreach (var e in _keys) if (e.Key == k && e.Down == down) n++;
        return n;
    }

    private void CommitKeys()
    {
        _keys.Clear();
        foreach (var e in _pendingKeys)
            if (e.Down ? _down.Add(e.Key) : _down.Remove(e.Key)) _keys.Add(e);
        _pendingKeys.Clear();
    }
}
