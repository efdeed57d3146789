// A GPU texture made from premultiplied RGBA8 pixels (what Skia rasterises), drawn with bilinear filtering.
// Needs the window's GL context: create, update and free only on the main thread while the window is open.
using Raylib_cs;

namespace Engine.Desktop.UI;

internal readonly record struct UiTexture(uint Id, int Width, int Height)
{
    public bool IsValid => Id != 0;

    /// <summary>Bytes of its RGBA8 pixels.</summary>
    public long Bytes => 4L * Width * Height;

    /// <summary>The part of the picture that shows (see VisibleBounds); the whole of it unless told.</summary>
    public Engine.UI.Rect Visible { get; init; } = VisibleBounds.Whole;

    /// <summary>The part of the picture the GPU texture holds, in the picture's texture coordinates; the whole of it unless told.</summary>
    public Engine.UI.Rect Stored { get; init; } = VisibleBounds.Whole;

    /// <summary>Bytes of the pixels the GPU holds.</summary>
    public long StoredBytes => 4L * (long)MathF.Round(Width * Stored.width) * (long)MathF.Round(Height * Stored.height);

    /// <summary>
    /// Uploads a sprite's picture and notes which part of it shows, so its quads can skip the rest. Only
    /// that part goes to the GPU when it is much smaller than the picture (a wheel's slice, a shape in a
    /// wide margin): the rasteriser keeps every texture in the process's memory.
    /// </summary>
    public static UiTexture UploadArt(ReadOnlySpan<byte> premultipliedRgba, int width, int height)
    {
        var (left, top, right, bottom) = VisibleBounds.PixelBox(premultipliedRgba, width, height);
        var visible = VisibleBounds.ToUv(left, top, right, bottom, width, height);
        var (x0, y0, x1, y1) = VisibleBounds.StoredBox(left, top, right, bottom, width, height);
        int w = x1 - x0 + 1, h = y1 - y0 + 1;
        if ((long)w * h * 4 > (long)width * height * 3)
            return Upload(premultipliedRgba, width, height) with { Visible = visible };
        var part = new byte[w * h * 4];
        for (int row = 0; row < h; row++)
            premultipliedRgba.Slice(((y0 + row) * width + x0) * 4, w * 4).CopyTo(part.AsSpan(row * w * 4));
        return Upload(part, w, h) with { Width = width, Height = height, Visible = visible, Stored = VisibleBounds.ToUv(x0, y0, x1, y1, width, height) };
    }

    /// <summary>A coordinate of the picture (0..1) to one of the stored texture.</summary>
    public System.Numerics.Vector2 ToStored(float u, float v)
        => new((u - Stored.xMin) / Stored.width, (v - Stored.yMin) / Stored.height);

    public static unsafe UiTexture Upload(ReadOnlySpan<byte> premultipliedRgba, int width, int height)
    {
        fixed (byte* p = premultipliedRgba)
        {
            uint id = Rlgl.LoadTexture(p, width, height, PixelFormat.UncompressedR8G8B8A8, 1);
            var t = new UiTexture(id, width, height);
            Raylib.SetTextureFilter(t.AsRaylib(), TextureFilter.Bilinear);
            return t;
        }
    }

    /// <summary>Replaces all pixels; the size must be the texture's own.</summary>
    public unsafe void Update(ReadOnlySpan<byte> premultipliedRgba)
    {
        fixed (byte* p = premultipliedRgba) Raylib.UpdateTexture(AsRaylib(), p);
    }

    public void Free() { if (Id != 0) Rlgl.UnloadTexture(Id); }

    // Update and the filter call need the stored size, not the picture's.
    public Texture2D AsRaylib() => new()
    {
        Id = Id, Width = (int)MathF.Round(Width * Stored.width), Height = (int)MathF.Round(Height * Stored.height),
        Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8,
    };
}
