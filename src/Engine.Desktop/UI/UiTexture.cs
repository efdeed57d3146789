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

    /// <summary>Uploads a sprite's picture and notes which part of it shows, so its quads can skip the rest.</summary>
    public static UiTexture UploadArt(ReadOnlySpan<byte> premultipliedRgba, int width, int height)
        => Upload(premultipliedRgba, width, height) with { Visible = VisibleBounds.Of(premultipliedRgba, width, height) };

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

    public Texture2D AsRaylib() => new() { Id = Id, Width = Width, Height = Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
}
