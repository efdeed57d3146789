// The built-in player's hand: it presses controls directly through the event system, as a finger on
// their centre would, and each press goes into the run's input recording too (by the control's
// path), so a replay presses the same controls in the same frames without the player.
namespace Summitstride;

internal static class AutoHand
{
    /// <param name="recorded">False for a player that a replay brings back by itself (the menu's demo).</param>
    public static void Tap(string path, GameObject control, int finger, bool recorded)
    {
        Press(path, control, finger, recorded);
        Release(path, control, finger, recorded);
    }

    public static void Press(string path, GameObject control, int finger, bool recorded)
    {
        if (recorded) control.Host.InputRecorder?.Hand(path, finger, down: true);
        EventSystem.current!.PressControl(control, finger);
    }

    public static void Release(string path, GameObject control, int finger, bool recorded)
    {
        if (recorded) control.Host.InputRecorder?.Hand(path, finger, down: false);
        EventSystem.current!.ReleaseControl(control, finger);
    }
}
