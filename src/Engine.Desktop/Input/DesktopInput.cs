// Reads the window's mouse, touch and keys each frame and feeds the host's input. The mouse's left
// button is finger 0 and its right button a second finger at the cursor; when the platform reports
// two or more touches, the touches are used instead, with ids of their own from FirstTouchPointer
// on. Window coordinates (origin top-left) become screen pixels (origin bottom-left, Y up). Every
// key is passed on (DesktopKeys); the window also keeps F11 (full screen) and F3 (frame counter).
//
// Keys come from raylib's key queue, which keeps every press since the last frame even when the key
// is already up again, so a tap shorter than a frame is a press and a release, and two quick taps
// are two. P also comes from the character queue, so it is found where the keyboard layout puts it.
// Mouse buttons have no queue in raylib: their presses come from the window's own events where that
// can be had (MouseButtonEvents), and otherwise as each button's change between two frames.
using System.Numerics;
using Engine.Hosting;
using Raylib_cs;
using EngineKey = Engine.Input.Key;

namespace Engine.Desktop.Input;

internal sealed class DesktopInput
{
    private static readonly (KeyboardKey raylib, EngineKey key)[] s_keys = DesktopKeys.All;

    private readonly EngineHost _host;
    private readonly PointerTracker _pointers = new();
    private readonly TouchPoint[] _points = new TouchPoint[10];
    private readonly MouseButtons _mouse = new();
    private readonly (int button, bool down)[] _clicks = new (int, bool)[64];
    private readonly KeyQueueReader _keys = new(Array.ConvertAll(s_keys, k => k.key));

    public DesktopInput(EngineHost host)
    {
        _host = host;
        bool events = MouseButtonEvents.TryInstall();
        host.Diagnostics.Info(events ? "mouse presses read from the window's events" : "mouse buttons read once per frame");
    }

    /// <summary>F3 went down since the last frame (the window's frame counter, not a game key).</summary>
    public bool CounterKeyPressed { get; private set; }

    public void Feed()
    {
        FeedKeys();
        FeedPointers();
    }

    private void FeedKeys()
    {
        _keys.BeginFrame();
        CounterKeyPressed = false;
        for (int code = Raylib.GetKeyPressed(); code != 0; code = Raylib.GetKeyPressed())
        {
            if ((KeyboardKey)code == KeyboardKey.F3) CounterKeyPressed = true;
            _keys.Pressed(IndexOf((KeyboardKey)code));
        }
        bool typedP = false;
        for (int c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
            typedP |= c is 'p' or 'P';
        for (int i = 0; i < s_keys.Length; i++) _keys.Settle(i, Raylib.IsKeyDown(s_keys[i].raylib), _host.Input);
        // A layout that puts "p" elsewhere: the character pauses even though no P key went down (but
        // not its key repeat, or holding it would pause and go on over and over).
        if (typedP && _keys.TypedCharacterPresses(IndexOf(KeyboardKey.P))) _host.Input.KeyTap(EngineKey.P);
    }

    private void FeedPointers()
    {
        float height = Raylib.GetScreenHeight();
        int n = 0;
        int touches = Raylib.GetTouchPointCount();
        if (touches >= 2)
        {
            for (int i = 0; i < touches && n < _points.Length; i++)
                _points[n++] = new TouchPoint(Engine.Input.PointerIds.Touch(Raylib.GetTouchPointId(i)), Flip(Raylib.GetTouchPosition(i), height));
        }
        _pointers.Update(_points.AsSpan(0, n), _host.Input);
        if (n == 0) FeedMouse(Flip(Raylib.GetMousePosition(), height));
    }

    private Vector2 _mouseAt = new(float.NaN);

    private void FeedMouse(Vector2 at)
    {
        var input = _host.Input;
        // A mouse moved with no button held is no pointer event, but it is the player turning to the
        // mouse: the keyboard's focus ring gives way and the hints speak of clicks again.
        if (at != _mouseAt)
        {
            if (!float.IsNaN(_mouseAt.X)) _host.TryGet<Engine.Input.InputDevices>()?.Use(Engine.Input.InputDevice.Pointer);
            _mouseAt = at;
        }
        if (MouseButtonEvents.Installed)
        {
            int count = MouseButtonEvents.Drain(_clicks);
            for (int i = 0; i < count; i++) _mouse.Change(_clicks[i].button, _clicks[i].down, at, input);
        }
        else
        {
            _mouse.Change(0, Raylib.IsMouseButtonDown(MouseButton.Left), at, input);
            _mouse.Change(1, Raylib.IsMouseButtonDown(MouseButton.Right), at, input);
        }
        _mouse.MoveTo(at, input);
    }

    /// <summary>
    /// The window lost the focus: everything held is let go, as cancels, so no press the player made
    /// before is clicked or answered by it; a key or button still held when the focus comes back
    /// waits to be pressed again.
    /// </summary>
    public void CancelAll()
    {
        _pointers.CancelAll(_host.Input);
        _mouse.CancelAll(_host.Input);
        MouseButtonEvents.Drain(_clicks);
        _keys.CancelAll(_host.Input);
        _host.Input.CancelPadButtons();
    }

    /// <summary>A frame the game is not stepped (no focus): what the mouse did meanwhile is not the game's.</summary>
    public void Skip() => MouseButtonEvents.Drain(_clicks);

    private static readonly Dictionary<KeyboardKey, int> s_index = Enumerable.Range(0, s_keys.Length).ToDictionary(i => s_keys[i].raylib);

    private static int IndexOf(KeyboardKey k) => s_index.GetValueOrDefault(k, -1);

    private static Vector2 Flip(Vector2 window, float height) => new(window.X, height - window.Y);
}
