// A texture that cameras draw into (Camera.targetTexture) and shaders then sample. Its GPU storage
// is made by the backend the first time a camera draws into it or a shader reads it.
namespace Engine.Rendering;

public enum RenderTextureFormat { Default = 0, ARGB32 = 0, Depth = 1 }

public sealed class RenderTexture : Texture
{
    /// <param name="depth">Bits of the depth buffer: 0 (none), 16, 24 or 32.</param>
    public RenderTexture(int width, int height, int depth, RenderTextureFormat format = RenderTextureFormat.Default) : base(width, height)
    {
        if (depth is not (0 or 16 or 24 or 32)) throw new ArgumentOutOfRangeException(nameof(depth), $"Depth buffer of {depth} bits: use 0, 16, 24 or 32");
        this.depth = depth;
        this.format = format;
    }

    public int depth { get; }
    public RenderTextureFormat format { get; }

    /// <summary>True after Create() or the first draw, until Release().</summary>
    public bool IsCreated() => _created;
    private bool _created;

    public bool Create() { _created = true; return true; }

    /// <summary>Frees the GPU storage; the next draw into the texture makes it again.</summary>
    public void Release() { _created = false; version++; }

    /// <summary>Changes the size; the backend remakes the storage.</summary>
    public void Resize(int newWidth, int newHeight)
    {
        if (newWidth <= 0 || newHeight <= 0) throw new ArgumentOutOfRangeException(nameof(newWidth));
        if (newWidth == width && newHeight == height) return;
        width = newWidth; height = newHeight; version++;
    }

    /// <summary>Called by the backend once it has made the target on the GPU.</summary>
    public void MarkCreated() => _created = true;
}
