// Gamepads: a source (the window's gamepad API, or a fake in tests) is read once per frame and every
// change of a button becomes a press or a release, in pad and button order. Pads come and go at any
// time: a pad that disappears releases whatever it held, one that appears starts with nothing held
// (a button already down when it is plugged in presses at once). Names are reported to Connected.
// What a pad lets go of because it went, or because CancelPadButtons was asked (the window lost the
// focus), comes as cancelled releases: the player did not let go. A button cancelled that way is
// not pressed again until it has been let go.
namespace Engine.Input;

/// <summary>
/// Buttons by their place on the pad, not their label: South is A on one make and Cross on another.
/// The left stick pushed well over in a direction counts as a button of its own (LeftStickUp ...).
/// </summary>
public enum PadButton
{
    South, East, West, North,
    LeftShoulder, RightShoulder, LeftTrigger, RightTrigger,
    DPadUp, DPadDown, DPadLeft, DPadRight,
    Back, Start,
    LeftStickUp, LeftStickDown, LeftStickLeft, LeftStickRight,
}

public readonly record struct PadEvent(int Pad, PadButton Button, bool Down, bool Cancelled = false);

/// <summary>What the platform knows about its gamepads right now; read once per frame on the main thread.</summary>
public interface IGamepadSource
{
    bool IsConnected(int pad);
    bool IsDown(int pad, PadButton button);
    string NameOf(int pad);
}

public sealed partial class PointerInput
{
    public const int MaxPads = 4;
    private const int ButtonCount = (int)PadButton.LeftStickRight + 1;

    private IGamepadSource? _pads;
    private readonly bool[] _connected = new bool[MaxPads];
    private readonly bool[,] _held = new bool[MaxPads, ButtonCount];
    private readonly bool[,] _waitForLetGo = new bool[MaxPads, ButtonCount];
    private readonly List<PadEvent> _pendingPads = new(8), _padEvents = new(8);

    /// <summary>Raised (pad, name) when a pad is plugged in, (pad, null) when it goes.</summary>
    public event Action<int, string?>? PadConnectionChanged;

    /// <summary>Reads gamepads from this source from the next frame on; null stops reading (held buttons are released).</summary>
    public void UseGamepads(IGamepadSource? source)
    {
        _pads = source;
        if (source is null) for (int p = 0; p < MaxPads; p++) Disconnect(p);
    }

    /// <summary>This frame's gamepad presses and releases.</summary>
    public IReadOnlyList<PadEvent> PadEvents => _padEvents;

    public bool IsPadConnected(int pad) => pad is >= 0 and < MaxPads && _connected[pad];

    /// <summary>Whether any pad holds the button at the end of this frame's events.</summary>
    public bool IsPadDown(PadButton button)
    {
        for (int p = 0; p < MaxPads; p++) if (_held[p, (int)button]) return true;
        return false;
    }

    private void PollGamepads()
    {
        if (_pads is not { } source) return;
        for (int p = 0; p < MaxPads; p++)
        {
            if (!source.IsConnected(p)) { Disconnect(p); continue; }
            if (!_connected[p])
            {
                _connected[p] = true;
                PadConnectionChanged?.Invoke(p, source.NameOf(p));
            }
            for (int b = 0; b < ButtonCount; b++)
            {
                bool down = source.IsDown(p, (PadButton)b);
                if (_waitForLetGo[p, b]) { _waitForLetGo[p, b] = down; continue; }
                if (down == _held[p, b]) continue;
                _held[p, b] = down;
                _pendingPads.Add(new PadEvent(p, (PadButton)b, down));
            }
        }
    }

    /// <summary>
    /// Feeds a press or release as though the pad had made it (a replay, which has no pads to read):
    /// it joins the next frame's events and the button's held state follows it.
    /// </summary>
    public void InjectPad(PadEvent e)
    {
        if (e.Pad is < 0 or >= MaxPads || (uint)e.Button >= ButtonCount) return;
        _held[e.Pad, (int)e.Button] = e.Down;
        _pendingPads.Add(e);
    }

    /// <summary>Lets go of every held pad button without the player letting go (the window lost the focus).</summary>
    public void CancelPadButtons()
    {
        for (int p = 0; p < MaxPads; p++) CancelHeld(p, waitForLetGo: true);
    }

    private void Disconnect(int p)
    {
        if (!_connected[p]) return;
        _connected[p] = false;
        CancelHeld(p, waitForLetGo: false);
        for (int b = 0; b < ButtonCount; b++) _waitForLetGo[p, b] = false;
        PadConnectionChanged?.Invoke(p, null);
    }

    private void CancelHeld(int p, bool waitForLetGo)
    {
        for (int b = 0; b < ButtonCount; b++)
        {
            if (!_held[p, b]) continue;
            _held[p, b] = false;
            _waitForLetGo[p, b] = waitForLetGo;
            _pendingPads.Add(new PadEvent(p, (PadButton)b, false, Cancelled: true));
        }
    }

    private void CommitPads()
    {
        _padEvents.Clear();
        _padEvents.AddRange(_pendingPads);
        _pendingPads.Clear();
    }
}
