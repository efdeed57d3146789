// A GPU texture made from premultiplied RGBA8 pixels (what Skia rasterises), drawn with bilinear filtering.
// Needs the window's GL context: create, update and free only on the main thread while the window is open.
using Raylib_cs;

namespace Engine.Desktop.UI;

internal readonly record struct UiTexture(uint Id, int Width, int Height)
{
    private readonly int _texelsWide = -1, _texelsHigh = -1;

    public bool IsValid => Id != 0;

    /// <summary>Texels the GPU texture holds across: the stored part's width, or 1 for a picture whose rows are each one colour.</summary>
    public int TexelsWide { get => _texelsWide >= 0 ? _texelsWide : (int)MathF.Round(Width * Stored.width); init => _texelsWide = value; }

    /// <summary>Texels the GPU texture holds down: the stored part's height, or 1 for a picture whose columns are each one colour.</summary>
    public int TexelsHigh { get => _texelsHigh >= 0 ? _texelsHigh : (int)MathF.Round(Height * Stored.height); init => _texelsHigh = value; }

    /// <summary>Holds grey and alpha, two bytes a texel: white coverage (see UploadCoverage) or a grey picture.</summary>
    public bool Coverage { get; init; }

    /// <summary>Bytes of its pixels on the GPU.</summary>
    public long Bytes => (Coverage ? 2L : 4L) * Width * Height;

    /// <summary>The part of the picture that shows (see VisibleBounds); the whole of it unless told.</summary>
    public Engine.UI.Rect Visible { get; init; } = VisibleBounds.Whole;

    /// <summary>The part of the picture the GPU texture holds, in the picture's texture coordinates; the whole of it unless told.</summary>
    public Engine.UI.Rect Stored { get; init; } = VisibleBounds.Whole;

    /// <summary>Bytes of the pixels the GPU holds.</summary>
    public long StoredBytes => (Coverage ? 2L : 4L) * TexelsWide * TexelsHigh;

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
        {
            // A gradient or a plain fill from edge to edge (a backdrop, a bar) keeps one line of texels.
            if (FlatLines.Across(premultipliedRgba, width, height) && height > 1)
                return UploadPicture(FlatLines.Column(premultipliedRgba, width, height), 1, height) with { Width = width, Visible = visible, TexelsWide = 1 };
            if (FlatLines.Down(premultipliedRgba, width, height) && width > 1)
                return UploadPicture(premultipliedRgba[..(width * 4)], width, 1) with { Height = height, Visible = visible, TexelsHigh = 1 };
            return UploadPicture(premultipliedRgba, width, height) with { Visible = visible };
        }
        // The GL library takes its own copy of the pixels, so the cut-out part goes in a borrowed buffer.
        var part = System.Buffers.ArrayPool<byte>.Shared.Rent(w * h * 4);
        for (int row = 0; row < h; row++)
            premultipliedRgba.Slice(((y0 + row) * width + x0) * 4, w * 4).CopyTo(part.AsSpan(row * w * 4));
        var texture = UploadPicture(part.AsSpan(0, w * h * 4), w, h);
        System.Buffers.ArrayPool<byte>.Shared.Return(part);
        return texture with { Width = width, Height = height, Visible = visible, Stored = VisibleBounds.ToUv(x0, y0, x1, y1, width, height) };
    }

    // A grey picture goes up as grey and alpha, which the window library shows as (grey, grey, grey,
    // alpha): the very texels the RGBA picture held, in half the bytes. A picture is never updated
    // after it is made, so its format can be chosen from its pixels.
    private static UiTexture UploadPicture(ReadOnlySpan<byte> premultipliedRgba, int width, int height)
    {
        int pixels = width * height;
        if (!Coverages.IsGrey(premultipliedRgba, pixels)) return Upload(premultipliedRgba, width, height);
        // The GL library copies the texels, so they are packed in a borrowed buffer.
        var packed = System.Buffers.ArrayPool<byte>.Shared.Rent(pixels * 2);
        try { return UploadCoverage(premultipliedRgba, width, height, packed); }
        finally { System.Buffers.ArrayPool<byte>.Shared.Return(packed); }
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

    /// <summary>
    /// Uploads a grey picture (red, green and blue equal in every pixel; the white coverage labels are
    /// drawn as is one) as two bytes a texel: the window library shows a grey-and-alpha texture as
    /// (grey, grey, grey, alpha), the very texels the RGBA picture held.
    /// <paramref name="scratch"/> receives the two-byte pixels (at least width x height x 2 bytes).
    /// </summary>
    public static unsafe UiTexture UploadCoverage(ReadOnlySpan<byte> premultipliedRgba, int width, int height, Span<byte> scratch)
    {
        Coverages.ToGreyAndAlpha(premultipliedRgba, scratch, width * height);
        fixed (byte* p = scratch)
        {
            uint id = Rlgl.LoadTexture(p, width, height, PixelFormat.UncompressedGrayAlpha, 1);
            var t = new UiTexture(id, width, height) { Coverage = true };
            Raylib.SetTextureFilter(t.AsRaylib(), TextureFilter.Bilinear);
            return t;
        }
    }

    /// <summary>Replaces all pixels; the size must be the texture's own (TexelsWide x TexelsHigh).</summary>
    public unsafe void Update(ReadOnlySpan<byte> premultipliedRgba)
    {
        fixed (byte* p = premultipliedRgba) Raylib.UpdateTexture(AsRaylib(), p);
    }

    /// <summary>Replaces all pixels of a coverage texture with a grey picture (as UploadCoverage).</summary>
    public unsafe void UpdateCoverage(ReadOnlySpan<byte> premultipliedRgba, Span<byte> scratch)
    {
        Coverages.ToGreyAndAlpha(premultipliedRgba, scratch, Width * Height);
        fixed (byte* p = scratch) Raylib.UpdateTexture(AsRaylib(), p);
    }

    public void Free() { if (Id != 0) Rlgl.UnloadTexture(Id); }

    // Update and the filter call need the stored size, not the picture's.
    public Texture2D AsRaylib() => new()
    {
        Id = Id, Width = TexelsWide, Height = TexelsHigh,
        Mipmaps = 1, Format = Coverage ? PixelFormat.UncompressedGrayAlpha : PixelFormat.UncompressedR8G8B8A8,
    };
}
