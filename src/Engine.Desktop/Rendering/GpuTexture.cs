// A Texture2D's copy on the GPU (RGBA8, rows from the bottom as GL expects them).
using Engine.Rendering;
using Raylib_cs;
using Texture2D = Engine.Rendering.Texture2D;

namespace Engine.Desktop.Rendering;

/// <summary>
/// Keeps one engine texture's pixels in a GL texture. GpuResources calls Refresh on each lookup
/// before reading Id, and Refresh uploads only when the texture's version has moved or no GL
/// texture exists. Id is 0 while there is none, which also makes a repeated Free harmless.
/// </summary>
internal sealed unsafe class GpuTexture
{
    private int _version = -1, _w, _h;

    public GpuTexture(Texture2D t) => Source = new WeakReference<Texture2D>(t);

    public WeakReference<Texture2D> Source { get; }
    public uint Id { get; private set; }

    public void Refresh(Texture2D t)
    {
        if (_version == t.version && Id != 0) return;
        var pixels = t.GetRawTextureData();
        fixed (byte* p = pixels)
        {
            // With an unchanged size the pixels are overwritten in place and Id stays the same; a
            // new size needs new storage and so a new Id.
            if (Id != 0 && _w == t.width && _h == t.height)
                Rlgl.UpdateTexture(Id, 0, 0, t.width, t.height, PixelFormat.UncompressedR8G8B8A8, p);
            else
            {
                Free();
                Id = Rlgl.LoadTexture(p, t.width, t.height, PixelFormat.UncompressedR8G8B8A8, 1);
                _w = t.width; _h = t.height;
            }
        }
        // Filter and wrap are reapplied only after an upload, so a change to them reaches the GPU
        // when the version moves.
        TextureSettings.Apply(Id, t.filterMode, t.wrapMode);
        _version = t.version;
    }

    public void Free()
    {
        if (Id != 0) Rlgl.UnloadTexture(Id);
        Id = 0;
    }
}

internal static class TextureSettings
{
    /// <summary>
    /// Only one mip level is loaded, so the same plain filter serves for shrinking and enlarging;
    /// wrap modes other than Repeat and Mirror become clamp.
    /// </summary>
    public static void Apply(uint id, FilterMode filter, TextureWrapMode wrap)
    {
        int f = filter == FilterMode.Point ? Rlgl.TEXTURE_FILTER_NEAREST : Rlgl.TEXTURE_FILTER_LINEAR;
        int w = wrap switch
        {
            TextureWrapMode.Repeat => Rlgl.TEXTURE_WRAP_REPEAT,
            TextureWrapMode.Mirror => Rlgl.TEXTURE_WRAP_MIRROR_REPEAT,
            _ => Rlgl.TEXTURE_WRAP_CLAMP,
        };
        Rlgl.TextureParameters(id, Rlgl.TEXTURE_MIN_FILTER, f);
        Rlgl.TextureParameters(id, Rlgl.TEXTURE_MAG_FILTER, f);
        Rlgl.TextureParameters(id, Rlgl.TEXTURE_WRAP_S, w);
        Rlgl.TextureParameters(id, Rlgl.TEXTURE_WRAP_T, w);
    }
}
