// What each key and gamepad button does. A pad's buttons go by their place: the bottom face button
// is the main tap, the right one goes back, the shoulders, triggers and the pad's left / right are
// the rhythm buttons, Start pauses.
using Engine.Input;

namespace Summitstride;

internal enum ControlAction { None, MainTap, LeftRhythm, RightRhythm, Close, Pause }

/// <summary>What a key or pad button does to the focus on the interface's screens (see FocusNavigator).</summary>
internal enum FocusAction { None, Up, Down, Left, Right, Next, Previous, Press }

internal static class ControlBindings
{
    /// <summary>What a key does: the key the player chose for a control (accessibility page), else the usual one.</summary>
    public static ControlAction Of(Key key) => KeyBinding.ActionOf(key) is var chosen and not ControlAction.None ? chosen : Usual(key);

    private static ControlAction Usual(Key key) => key switch
    {
        Key.Space or Key.Enter or Key.KpEnter => ControlAction.MainTap,
        Key.Left or Key.A => ControlAction.LeftRhythm,
        Key.Right or Key.D => ControlAction.RightRhythm,
        Key.Escape => ControlAction.Close,
        Key.P => ControlAction.Pause,
        _ => ControlAction.None,
    };

    public static ControlAction Of(PadButton button) => button switch
    {
        PadButton.South => ControlAction.MainTap,
        PadButton.LeftShoulder or PadButton.LeftTrigger or PadButton.DPadLeft => ControlAction.LeftRhythm,
        PadButton.RightShoulder or PadButton.RightTrigger or PadButton.DPadRight => ControlAction.RightRhythm,
        PadButton.East or PadButton.Back => ControlAction.Close,
        PadButton.Start => ControlAction.Pause,
        _ => ControlAction.None,
    };

    public static FocusAction FocusOf(Key key) => key switch
    {
        Key.Up or Key.W => FocusAction.Up,
        Key.Down or Key.S => FocusAction.Down,
        Key.Left or Key.A => FocusAction.Left,
        Key.Right or Key.D => FocusAction.Right,
        Key.Tab => FocusAction.Next,
        Key.Space or Key.Enter or Key.KpEnter => FocusAction.Press,
        _ => FocusAction.None,
    };

    public static FocusAction FocusOf(PadButton button) => button switch
    {
        PadButton.DPadUp or PadButton.LeftStickUp => FocusAction.Up,
        PadButton.DPadDown or PadButton.LeftStickDown => FocusAction.Down,
        PadButton.DPadLeft or PadButton.LeftStickLeft => FocusAction.Left,
        PadButton.DPadRight or PadButton.LeftStickRight => FocusAction.Right,
        PadButton.RightShoulder => FocusAction.Next,
        PadButton.LeftShoulder => FocusAction.Previous,
        PadButton.South => FocusAction.Press,
        _ => FocusAction.None,
    };

    /// <summary>One number per physical control, so a rhythm button held by a key and a pad button lifts only when both let go.</summary>
    public static int SourceOf(Key key) => (int)key;
    public static int SourceOf(in PadEvent e) => 1000 + e.Pad * 100 + (int)e.Button;
}
