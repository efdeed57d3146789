// The size of the view in pixels: the window's client area, or a fixed size when headless.
namespace Engine.Input;

public sealed class ScreenInfo
{
    public int width { get; set; } = 540;
    public int height { get; set; } = 960;
    public float dpi { get; set; } = 96f;
    /// <summary>A mouse is there (the desktop window): what two fingers do at once may need another way.</summary>
    public bool hasMouse { get; set; }
}
