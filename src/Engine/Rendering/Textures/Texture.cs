// Pictures the renderer samples. The engine keeps sizes, settings and (for Texture2D) pixels; the
// backend owns the GPU copies and refreshes them when `version` changes.
namespace Engine.Rendering;

public enum FilterMode { Point = 0, Bilinear = 1, Trilinear = 2 }
public enum TextureWrapMode { Repeat = 0, Clamp = 1, Mirror = 2 }

public abstract class Texture
{
    protected Texture(int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"Texture size {width}x{height} must be positive");
        this.width = width;
        this.height = height;
    }

    public string name { get; set; } = "";
    public int width { get; protected set; }
    public int height { get; protected set; }
    public FilterMode filterMode { get; set; } = FilterMode.Bilinear;
    public TextureWrapMode wrapMode { get; set; } = TextureWrapMode.Clamp;

    /// <summary>Bumped whenever the contents or the size change; the backend re-uploads on a change.</summary>
    public int version { get; protected set; }

    /// <summary>The backend's slot for its GPU copy: the engine never reads or writes it. Valid only on the thread that draws.</summary>
    public object? backendData;

    public override string ToString() => $"{GetType().Name}({name}, {width}x{height})";
}
