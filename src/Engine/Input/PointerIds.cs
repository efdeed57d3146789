// Every pointer id in one place, so no two sources of presses ever share one: the event system keeps
// one pointer's state per id, and two sources on one id would let go of each other's presses.
//   0, 1         the mouse's left button (the finger) and right button (a second finger at the cursor)
//   100 ...      touches, by the platform's touch id
//   1 000 000 ...fingers that code presses on the player's behalf: key and pad mappings, built-in players
namespace Engine.Input;

public static class PointerIds
{
    /// <summary>The mouse's main (left) button: the finger.</summary>
    public const int Mouse = 0;
    /// <summary>The mouse's second (right) button, a second finger at the cursor.</summary>
    public const int SecondMouse = 1;
    /// <summary>Touches are pointers from this id on, so a touch is never taken for a mouse button.</summary>
    public const int FirstTouch = 100;
    /// <summary>Far above any touch id a platform hands out.</summary>
    public const int FirstVirtual = 1_000_000;

    /// <summary>The pointer of touch <paramref name="platformId"/> as the platform numbers it (0 and up).</summary>
    public static int Touch(int platformId) => FirstTouch + platformId;

    /// <summary>Virtual finger <paramref name="n"/> (0 and up): each source of presses made in code takes numbers of its own.</summary>
    public static int Virtual(int n) => FirstVirtual + n;

    /// <summary>True for a finger pressed in code, not by the player's hand.</summary>
    public static bool IsVirtual(int pointerId) => pointerId >= FirstVirtual;
}
