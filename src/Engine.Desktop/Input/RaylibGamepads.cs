// The window library's gamepads as the host's gamepad source. raylib re-reads every pad once per
// frame (plugged in or out at any time), with buttons by their place on a standard pad.
using Engine.Input;
using Raylib_cs;

namespace Engine.Desktop.Input;

internal sealed class RaylibGamepads : IGamepadSource
{
    private static readonly GamepadButton[] s_map =
    [
        GamepadButton.RightFaceDown, GamepadButton.RightFaceRight, GamepadButton.RightFaceLeft, GamepadButton.RightFaceUp,
        GamepadButton.LeftTrigger1, GamepadButton.RightTrigger1, GamepadButton.LeftTrigger2, GamepadButton.RightTrigger2,
        GamepadButton.LeftFaceUp, GamepadButton.LeftFaceDown, GamepadButton.LeftFaceLeft, GamepadButton.LeftFaceRight,
        GamepadButton.MiddleLeft, GamepadButton.MiddleRight,
    ];

    public bool IsConnected(int pad) => Raylib.IsGamepadAvailable(pad);
    public bool IsDown(int pad, PadButton button) => Raylib.IsGamepadButtonDown(pad, s_map[(int)button]);
    public unsafe string NameOf(int pad)
        => System.Runtime.InteropServices.Marshal.PtrToStringUTF8((nint)Raylib.GetGamepadName(pad)) ?? $"gamepad {pad}";
}
