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
    // The stick counts as pushed past this much of its travel, and as let go again under the lower
    // mark, so a stick resting near the edge does not chatter.
    private const float Push = 0.6f, LetGo = 0.4f;
    private readonly bool[,] _stick = new bool[PointerInput.MaxPads, 4];

    public bool IsDown(int pad, PadButton button)
    {
        if (button < PadButton.LeftStickUp) return Raylib.IsGamepadButtonDown(pad, s_map[(int)button]);
        int d = button - PadButton.LeftStickUp;
        float value = d switch
        {
            0 => -Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftY),   // the window's Y grows downwards
            1 => Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftY),
            2 => -Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftX),
            _ => Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftX),
        };
        if (pad < 0 || pad >= PointerInput.MaxPads) return false;
        return _stick[pad, d] = value > (_stick[pad, d] ? LetGo : Push);
    }
    public unsafe string NameOf(int pad)
        => System.Runtime.InteropServices.Marshal.PtrToStringUTF8((nint)Raylib.GetGamepadName(pad)) ?? $"gamepad {pad}";
}
