// An offscreen picture: a framebuffer with a colour texture and a depth texture that shaders can
// sample. Used for cameras' target textures and for the depth texture pass.
using Engine.Rendering;
using Raylib_cs;
using Texture2D = Engine.Rendering.Texture2D;

namespace Engine.Desktop.Rendering;

internal sealed unsafe class GpuRenderTarget
{
    private uint _fbo;
    private int _version = -1;

    /// <param name="source">The render texture it belongs to; null for the renderer's own targets.</param>
    public GpuRenderTarget(RenderTexture? source) => Source = source is null ? null : new WeakReference<RenderTexture>(source);

    public WeakReference<RenderTexture>? Source { get; }
    /// <summary>The renderer's frame in which it was last bound or sampled.</summary>
    public long LastUsedFrame { get; set; }
    public bool HasStorage => _fbo != 0;
    public uint ColorId { get; private set; }
    public uint DepthId { get; private set; }
    public int Width { get; private set; }
    public int Height { get; private set; }

    public void Fit(RenderTexture rt)
    {
        if (_fbo != 0 && _version == rt.version) return;
        Make(rt.width, rt.height, rt.filterMode, rt.wrapMode);
        _version = rt.version;
        rt.MarkCreated();
    }

    /// <summary>Makes (or remakes on a size change) the storage for a picture of this size.</summary>
    public void Make(int width, int height, FilterMode filter = FilterMode.Bilinear, TextureWrapMode wrap = TextureWrapMode.Clamp)
    {
        if (_fbo != 0 && width == Width && height == Height) return;
        Free();
        Width = width; Height = height;
        _fbo = Rlgl.LoadFramebuffer();
        Rlgl.EnableFramebuffer(_fbo);
        ColorId = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1);
        TextureSettings.Apply(ColorId, filter, wrap);
        DepthId = Rlgl.LoadTextureDepth(width, height, false);
        Rlgl.FramebufferAttach(_fbo, ColorId, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        Rlgl.FramebufferAttach(_fbo, DepthId, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        bool complete = Rlgl.FramebufferComplete(_fbo);
        Rlgl.DisableFramebuffer();
        if (!complete) throw new InvalidOperationException($"Offscreen target {width}x{height} is incomplete on this GPU");
    }

    /// <summary>
    /// Moves <paramref name="other"/>'s storage (same size) into this target, leaving <paramref name="other"/>
    /// without any: a scene's new picture of the window's size takes the one its previous scene left
    /// instead of allocating and clearing another. The old texture, if drawn again, is made anew.
    /// </summary>
    public void TakeStorageOf(GpuRenderTarget other, RenderTexture rt)
    {
        Free();
        (_fbo, ColorId, DepthId, Width, Height) = (other._fbo, other.ColorId, other.DepthId, other.Width, other.Height);
        other._fbo = 0; other.ColorId = other.DepthId = 0; other._version = -1;
        if (other.Source is { } src && src.TryGetTarget(out var old)) old.Release();
        TextureSettings.Apply(ColorId, rt.filterMode, rt.wrapMode);
        _version = rt.version;
        rt.MarkCreated();
    }

    public void Bind()
    {
        Rlgl.EnableFramebuffer(_fbo);
        Rlgl.Viewport(0, 0, Width, Height);
    }

    public void Free()
    {
        if (_fbo == 0) return;
        // Unloading the framebuffer frees its depth attachment only; the colour texture goes separately.
        Rlgl.UnloadFramebuffer(_fbo);
        Rlgl.UnloadTexture(ColorId);
        _fbo = 0; ColorId = DepthId = 0;
    }
}
