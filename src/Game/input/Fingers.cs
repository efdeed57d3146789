// The fingers the game presses controls with on the player's behalf, each a pointer of its own, clear
// of the mouse's buttons and of every touch (PointerIds), so a key, a pad, the mouse chord and the
// built-in player never let go of one another's presses, nor of the player's own.
using Engine.Input;

namespace Summitstride;

internal static class Fingers
{
    public static readonly int MainTap = PointerIds.Virtual(0);
    public static readonly int LeftRhythmKey = PointerIds.Virtual(1);
    public static readonly int RightRhythmKey = PointerIds.Virtual(2);
    public static readonly int Close = PointerIds.Virtual(3);
    public static readonly int ChordLeft = PointerIds.Virtual(4);
    public static readonly int ChordRight = PointerIds.Virtual(5);
    public static readonly int AutoTap = PointerIds.Virtual(6);
    public static readonly int AutoLeft = PointerIds.Virtual(7);
    public static readonly int AutoRight = PointerIds.Virtual(8);
    public static readonly int Focus = PointerIds.Virtual(9);
}
