// How the desktop window runs: its size, the frame rate, and an optional screenshot and time limit.
using System.Globalization;

namespace Engine.Desktop.Window;

public sealed record DesktopOptions
{
    public const int DefaultWidth = 540, DefaultHeight = 960, DefaultFps = 60;

    public int Width { get; init; } = DefaultWidth;
    public int Height { get; init; } = DefaultHeight;
    public string Title { get; init; } = "";
    /// <summary>A PNG for the window's title bar and task bar; null or a missing file keeps the system's default.</summary>
    public string? IconPath { get; init; }
    /// <summary>Frames per second to pace at; 0 runs unpaced (for timing probes).</summary>
    public int TargetFps { get; init; } = DefaultFps;
    public bool VSync { get; init; } = true;
    public bool FullScreen { get; init; }
    /// <summary>The picture's quality level; Auto picks it from the graphics driver.</summary>
    public Engine.Rendering.RenderQuality Quality { get; init; }
    /// <summary>Save the window's picture here once game time reaches ScreenshotAt.</summary>
    public string? ScreenshotPath { get; init; }
    public double ScreenshotAt { get; init; }
    /// <summary>Quit once game time reaches this many seconds.</summary>
    public double? QuitAfterSeconds { get; init; }
    /// <summary>Longest frame the game is stepped by; a longer stall (dragging the window, a breakpoint) is cut to it.</summary>
    public float MaxFrameDelta { get; init; } = 0.1f;
    /// <summary>
    /// Step exactly 1/60 s of game time per frame whatever the wall clock says, as a headless run does,
    /// so the same arguments give the same frames (and pictures) however fast the machine draws.
    /// </summary>
    public bool FixedStep { get; init; }
    /// <summary>Where each frame's input and time step come from instead of the window (a replay); null for the window.</summary>
    public Engine.Input.Recording.IFrameSource? FrameSource { get; init; }
    /// <summary>Pause game time and sound while the window does not have the focus.</summary>
    public bool PauseWhenUnfocused { get; init; } = true;
    /// <summary>Show the window library's info lines (one per texture, shader, ...), not only its warnings.</summary>
    public bool LibraryInfo { get; init; }
    /// <summary>Called after each frame with the host stepped (probes, built-in players).</summary>
    public Action<Hosting.EngineHost>? AfterFrame { get; init; }
    /// <summary>
    /// Milliseconds a frame may spend building a held-back scene load ahead of its activation (behind a
    /// loading screen), so the activating frame has little left to do; 0 builds it in the activating frame.
    /// </summary>
    public double StagedBuildMilliseconds { get; init; } = 2;

    /// <summary>Reads "WxH" (for example "540x960"); false for anything else or sizes outside 64..16384.</summary>
    public static bool TryParseSize(string? text, out int width, out int height)
    {
        width = height = 0;
        if (string.IsNullOrWhiteSpace(text)) return false;
        var parts = text.Trim().Split('x', 'X', '*');
        if (parts.Length != 2) return false;
        if (!int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out width)
            || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out height)) return false;
        return width is >= 64 and <= 16384 && height is >= 64 and <= 16384;
    }
}
