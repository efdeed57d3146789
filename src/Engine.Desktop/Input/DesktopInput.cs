// Reads the window's mouse, touch and keys each frame and feeds the host's input. The mouse's left
// button is finger 0; when the platform reports two or more touches, the touches are used with
// their own ids instead. Window coordinates (origin top-left) become screen pixels (origin
// bottom-left, Y up). F11 belongs to the window and is not passed on.
using System.Numerics;
using Engine.Hosting;
using Raylib_cs;
using EngineKey = Engine.Input.Key;

namespace Engine.Desktop.Input;

internal sealed class DesktopInput
{
    private static readonly (KeyboardKey raylib, EngineKey key)[] s_keys =
    [
        (KeyboardKey.Space, EngineKey.Space), (KeyboardKey.Enter, EngineKey.Enter), (KeyboardKey.KpEnter, EngineKey.Enter),
        (KeyboardKey.Escape, EngineKey.Escape), (KeyboardKey.Left, EngineKey.Left), (KeyboardKey.Right, EngineKey.Right),
        (KeyboardKey.A, EngineKey.A), (KeyboardKey.D, EngineKey.D),
    ];

    private readonly EngineHost _host;
    private readonly PointerTracker _pointers = new();
    private readonly TouchPoint[] _points = new TouchPoint[10];

    public DesktopInput(EngineHost host) => _host = host;

    public void Feed()
    {
        var input = _host.Input;
        foreach (var (raylib, key) in s_keys)
        {
            if (Raylib.IsKeyPressed(raylib)) input.KeyDown(key);
            if (Raylib.IsKeyReleased(raylib)) input.KeyUp(key);
        }

        float height = Raylib.GetScreenHeight();
        int n = 0;
        int touches = Raylib.GetTouchPointCount();
        if (touches >= 2)
        {
            for (int i = 0; i < touches && n < _points.Length; i++)
                _points[n++] = new TouchPoint(Raylib.GetTouchPointId(i), Flip(Raylib.GetTouchPosition(i), height));
        }
        else if (Raylib.IsMouseButtonDown(MouseButton.Left))
            _points[n++] = new TouchPoint(0, Flip(Raylib.GetMousePosition(), height));
        _pointers.Update(_points.AsSpan(0, n), input);
    }

    public void ReleaseAll() => _pointers.ReleaseAll(_host.Input);

    private static Vector2 Flip(Vector2 window, float height) => new(window.X, height - window.Y);
}
