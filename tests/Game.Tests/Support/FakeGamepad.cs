// A gamepad the test holds in its hands: plug it in, hold and let go of buttons, pull it out.
using Engine.Input;

namespace Summitstride.Tests.Support;

public sealed class FakeGamepad : IGamepadSource
{
    private readonly HashSet<PadButton> _down = new();

    public bool Plugged { get; set; } = true;

    public void Hold(PadButton b) => _down.Add(b);
    public void Let(PadButton b) => _down.Remove(b);

    public bool IsConnected(int pad) => pad == 0 && Plugged;
    public bool IsDown(int pad, PadButton button) => pad == 0 && _down.Contains(button);
    public string NameOf(int pad) => "Test pad";
}
