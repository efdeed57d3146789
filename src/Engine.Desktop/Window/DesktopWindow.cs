// The native window: opened and closed here only, so nothing else in the backend touches raylib's
// window state. Portrait 540 x 960 by default, resizable; F11 switches to borderless full screen.
using Engine.Desktop.Rendering;
using Engine.Rendering;
using Raylib_cs;

namespace Engine.Desktop.Window;

internal sealed class DesktopWindow : IDisposable
{
    private bool _open;

    public static DesktopWindow Open(DesktopOptions o, TextWriter log)
    {
        RaylibLog.Route(log, o.LibraryInfo);
        var flags = ConfigFlags.ResizableWindow;
        // A multisampled window can still draw each pixel once (the low level), but a window without
        // samples cannot gain them later: only leave them out when low is sure to be wanted.
        bool surelyLow = o.Quality == RenderQuality.Low
            || (o.Quality == RenderQuality.Auto && (GraphicsDriver.SoftwareRequested() || XServerRendering.SurelySoftware()));
        if (!surelyLow) flags |= ConfigFlags.Msaa4xHint;
        if (o.VSync) flags |= ConfigFlags.VSyncHint;
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(o.Width, o.Height, o.Title);
        if (!Raylib.IsWindowReady()) throw new InvalidOperationException("Could not open a window (is there a display?)");
        // Escape is a game key (it closes panels), not raylib's quit key.
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(180, 320);
        Raylib.SetTargetFPS(o.TargetFps);
        SetIcon(o.IconPath);
        var w = new DesktopWindow { _open = true };
        if (o.FullScreen) w.ToggleFullScreen();
        return w;
    }

    // macOS takes the icon from the app bundle and ignores this.
    private static void SetIcon(string? path)
    {
        if (path is null || !File.Exists(path)) return;
        var image = Raylib.LoadImage(path);
        if (!Raylib.IsImageValid(image)) return;
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        Raylib.SetWindowIcon(image);
        Raylib.UnloadImage(image);
    }

    public int Width => Raylib.GetScreenWidth();
    public int Height => Raylib.GetScreenHeight();
    public bool Focused => Raylib.IsWindowFocused();
    public bool CloseRequested => Raylib.WindowShouldClose();

    /// <summary>Handles the window's own keys; call once per frame.</summary>
    public void HandleWindowKeys()
    {
        if (Raylib.IsKeyPressed(KeyboardKey.F11)) ToggleFullScreen();
    }

    public void ToggleFullScreen() => Raylib.ToggleBorderlessWindowed();

    public void Dispose()
    {
        if (!_open) return;
        _open = false;
        Raylib.CloseWindow();
    }
}
