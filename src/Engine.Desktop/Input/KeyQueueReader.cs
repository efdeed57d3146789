// Turns one frame of the window's key queue (presses only, each one kept) and the keys' state at the
// end of the frame into an ordered list of presses and releases for the host. A key pressed in the
// queue but no longer down was tapped inside the frame: press, then release. A key we held that is
// pressed again in the queue was released and pressed in between: release, then press.
using Engine.Input;

namespace Engine.Desktop.Input;

public sealed class KeyQueueReader
{
    private readonly Key[] _keys;
    private readonly bool[] _held;
    private readonly int[] _presses;

    /// <param name="keys">The host's key for each index the window's keys are read by.</param>
    public KeyQueueReader(Key[] keys)
    {
        _keys = keys;
        _held = new bool[keys.Length];
        _presses = new int[keys.Length];
    }

    // Any key at all went down this frame, ours or not.
    private bool _anyPressed;

    public void BeginFrame()
    {
        Array.Clear(_presses);
        _anyPressed = false;
    }

    /// <summary>One press of key <paramref name="index"/> taken from the queue; a negative index is a key not read by index.</summary>
    public void Pressed(int index)
    {
        _anyPressed = true;
        if (index >= 0) _presses[index]++;
    }

    public bool WasPressed(int index) => index >= 0 && _presses[index] > 0;

    /// <summary>
    /// Whether a character typed this frame stands for a press of key <paramref name="index"/>: on a
    /// keyboard layout that puts the character on another key, that other key went down, and key
    /// <paramref name="index"/> did not. A typed character without any key going down is the
    /// repeat of a key held down, which presses nothing again; so is one typed while key
    /// <paramref name="index"/> itself is held, whatever other key went down meanwhile.
    /// </summary>
    public bool TypedCharacterPresses(int index) => _anyPressed && !WasPressed(index) && !_held[index];

    /// <summary>Feeds key <paramref name="index"/>'s presses of this frame, then its state now (down or up).</summary>
    public void Settle(int index, bool downNow, PointerInput into)
    {
        var key = _keys[index];
        for (int p = 0; p < _presses[index]; p++)
        {
            if (_held[index]) into.KeyUp(key);
            into.KeyDown(key);
            _held[index] = true;
        }
        if (_held[index] && !downNow)
        {
            into.KeyUp(key);
            _held[index] = false;
        }
        // A key already down before the window got the focus reports no press; it is not ours to release.
    }

    /// <summary>Lets go of every held key without it counting as the player's release (the window lost the focus mid-press).</summary>
    public void CancelAll(PointerInput into)
    {
        for (int i = 0; i < _held.Length; i++)
        {
            if (!_held[i]) continue;
            _held[i] = false;
            into.KeyCancel(_keys[i]);
        }
    }
}
