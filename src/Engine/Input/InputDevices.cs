// Which of the player's devices spoke last: the pointer (mouse or touch), the keyboard or a gamepad.
// Prompts follow it ("Tap", "Press Enter", "Press A") and a keyboard's focus ring hides while the
// pointer is in use. It watches the raw input of each frame before anything else takes it (presses
// the game makes on the player's behalf are not the player's and are not counted). Starts at Pointer.
using Engine.Hosting;

namespace Engine.Input;

public enum InputDevice { Pointer, Keyboard, Gamepad }

public sealed class InputDevices(EngineHost host) : IInputPhase
{
    public int Order => -100;

    public InputDevice Last { get; private set; } = InputDevice.Pointer;

    /// <summary>Raised with the new device when the player turns to another one.</summary>
    public event Action<InputDevice>? Changed;

    public void ProcessInput()
    {
        var input = host.Input;
        InputDevice? seen = null;
        for (int n = input.Pending; n > 0 && input.TryDequeue(out var e); n--)
        {
            if (!PointerIds.IsVirtual(e.PointerId) && e.Phase != PointerPhase.Cancel) seen = InputDevice.Pointer;
            input.Enqueue(e);
        }
        foreach (var k in input.KeyEvents) if (k.Down) seen = InputDevice.Keyboard;
        foreach (var p in input.PadEvents) if (p.Down) seen = InputDevice.Gamepad;
        if (seen is { } device) Use(device);
    }

    /// <summary>Takes this device as the last one used (a device that is not read from the raw input).</summary>
    public void Use(InputDevice device)
    {
        if (device == Last) return;
        Last = device;
        Changed?.Invoke(device);
    }

    public static InputDevices Of(EngineHost host) => host.TryGet<InputDevices>() ?? host.Set(new InputDevices(host));
}
