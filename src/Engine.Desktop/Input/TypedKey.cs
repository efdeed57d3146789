// A key found by the character it types ("p" wherever the keyboard layout puts it) rather than by
// its place. The window's character queue repeats while a key is held, so only the first character
// of a hold is a press: it must come in a frame where a key went down, and the key that typed it is
// remembered until it is let go.
namespace Engine.Desktop.Input;

public sealed class TypedKey
{
    private int _holding;

    /// <param name="typed">The character came from the queue this frame.</param>
    /// <param name="placeKeyDown">The key at the character's usual place went down or is held: it is a press already.</param>
    /// <param name="pressedCode">A key that went down this frame (the one that typed it), 0 for none.</param>
    /// <param name="isDown">Whether a key, by its code, is held now.</param>
    /// <returns>True when this frame's character is a new press.</returns>
    public bool Pressed(bool typed, bool placeKeyDown, int pressedCode, Func<int, bool> isDown)
    {
        if (_holding != 0 && !isDown(_holding)) _holding = 0;
        if (!typed || placeKeyDown || _holding != 0 || pressedCode == 0) return false;
        _holding = pressedCode;
        return true;
    }
}
