// The low level's edge smoothing: the cameras that draw to the screen draw into a picture of the
// screen's size instead, which one full-screen pass then copies to the screen, smoothing edges on
// the way (smooth.frag). Costs a software rasteriser about one textured full-screen quad, a
// fraction of what multisampling costs it.
using Engine.Rendering;
using Raylib_cs;
using Mesh = Engine.Rendering.Mesh;

namespace Engine.Desktop.Rendering;

internal sealed class EdgeSmoothing
{
    private readonly GpuRenderTarget _picture = new(null);
    private readonly GpuResources _gpu;
    private readonly GpuProgram _program;
    private readonly Mesh _cover = Mesh.FromArrays([new(-1, -1, 0), new(3, -1, 0), new(-1, 3, 0)], [0, 1, 2], name: "smoothing cover");
    private readonly GpuProgram _copy;
    private readonly int _scene, _texel, _copyScene;

    public EdgeSmoothing(GpuResources gpu, ProgramLibrary programs)
    {
        _gpu = gpu;
        _program = programs["smooth"];
        _scene = _program.Loc("uScene");
        _texel = _program.Loc("uTexel");
        _copy = programs["copy"];
        _copyScene = _copy.Loc("uScene");
    }

    /// <summary>The picture the screen's cameras draw into this frame (made or resized to the screen).</summary>
    public GpuRenderTarget Begin(int width, int height)
    {
        _picture.Make(width, height);
        return _picture;
    }

    /// <summary>
    /// Copies the picture to the screen through the smoothing pass, leaving the bottom
    /// <paramref name="rowsFrom"/> rows (hidden by the interface) and the interface's opaque
    /// <paramref name="holes"/> alone.
    /// </summary>
    public void Finish(int width, int height, int rowsFrom = 0, IReadOnlyList<PixelRect>? holes = null, SmoothingTiles? tiles = null)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableFramebuffer();
        Rlgl.Viewport(0, 0, width, height);
        Rlgl.DisableDepthTest();
        RenderState.Apply(Engine.Rendering.CullMode.Off, RenderBlend.Opaque, false);
        _program.Use();
        Rlgl.ActiveTextureSlot(0);
        Rlgl.EnableTexture(_picture.ColorId);
        GpuProgram.SetInt(_scene, 0);
        GpuProgram.Set(_texel, new System.Numerics.Vector2(1f / _picture.Width, 1f / _picture.Height));
        rowsFrom = Math.Clamp(rowsFrom, 0, height);
        if (tiles is not null) DrawTiles(tiles, holes ?? [], width, height, rowsFrom);
        else if (holes is null || holes.Count == 0)
        {
            bool scissor = rowsFrom > 0 && rowsFrom < height;
            if (scissor) Scissor(new PixelRect(0, rowsFrom, width, height - rowsFrom));
            _gpu.Mesh(_cover).Draw();
            if (scissor) Rlgl.DisableScissorTest();
        }
        else DrawAround(holes, width, height, rowsFrom);
        Rlgl.DisableTexture();
        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
    }

    private void DrawAround(IReadOnlyList<PixelRect> holes, int width, int height, int rowsFrom)
    {
        Span<PixelRect> pieces = stackalloc PixelRect[MaxPieces(holes.Count)];
        int n = Around(holes, width, height, rowsFrom, pieces);
        for (int i = 0; i < n; i++)
        {
            Scissor(pieces[i]);
            _gpu.Mesh(_cover).Draw();
        }
        Rlgl.DisableScissorTest();
    }

    // Smoothing where something was drawn, around the holes; a copy where only the sky was.
    private void DrawTiles(SmoothingTiles tiles, IReadOnlyList<PixelRect> holes, int width, int height, int rowsFrom)
    {
        tiles.Build(holes, rowsFrom);
        Span<PixelRect> pieces = stackalloc PixelRect[MaxPieces(holes.Count)];
        int n = Around(holes, width, height, rowsFrom, pieces);
        var smoothed = tiles.Smoothed;
        for (int s = 0; s < smoothed.Count; s++)
            for (int i = 0; i < n; i++)
                if (smoothed[s].Intersect(pieces[i]) is { IsEmpty: false } part)
                {
                    Scissor(part);
                    _gpu.Mesh(_cover).Draw();
                }
        var copied = tiles.Copied;
        if (copied.Count > 0)
        {
            _copy.Use();
            GpuProgram.SetInt(_copyScene, 0);
            for (int c = 0; c < copied.Count; c++)
            {
                Scissor(copied[c]);
                _gpu.Mesh(_cover).Draw();
            }
        }
        Rlgl.DisableScissorTest();
    }

    /// <summary>How many pieces <see cref="Around"/> may give for that many holes.</summary>
    public static int MaxPieces(int holes) => (2 * holes + 1) * (holes + 1);

    /// <summary>
    /// The rows from <paramref name="rowsFrom"/> up less the holes (which do not overlap), as pieces
    /// that touch but do not overlap: bands of rows split at every hole's top and bottom, each band
    /// cut where the holes that cross it lie. Returns how many were written.
    /// </summary>
    public static int Around(IReadOnlyList<PixelRect> holes, int width, int height, int rowsFrom, Span<PixelRect> pieces)
    {
        Span<int> rows = stackalloc int[2 * holes.Count + 2];
        int n = 0;
        rows[n++] = rowsFrom; rows[n++] = height;
        for (int i = 0; i < holes.Count; i++)
        {
            rows[n++] = Math.Clamp(holes[i].Y, rowsFrom, height);
            rows[n++] = Math.Clamp(holes[i].Y + holes[i].Height, rowsFrom, height);
        }
        rows = rows[..n];
        rows.Sort();
        Span<int> cuts = stackalloc int[2 * holes.Count];
        int count = 0;
        for (int b = 0; b + 1 < rows.Length; b++)
        {
            int y0 = rows[b], y1 = rows[b + 1];
            if (y1 <= y0) continue;
            int m = 0;
            for (int i = 0; i < holes.Count; i++)
            {
                var h = holes[i];
                if (h.Y > y0 || h.Y + h.Height < y1 || h.Width <= 0) continue;
                cuts[m++] = Math.Clamp(h.X, 0, width);
                cuts[m++] = Math.Clamp(h.X + h.Width, 0, width);
            }
            // Holes do not overlap, so their starts sorted pair with their ends sorted.
            SortPairs(cuts[..m]);
            int x = 0;
            for (int k = 0; k < m; k += 2)
            {
                if (cuts[k] > x) pieces[count++] = new PixelRect(x, y0, cuts[k] - x, y1 - y0);
                x = Math.Max(x, cuts[k + 1]);
            }
            if (x < width) pieces[count++] = new PixelRect(x, y0, width - x, y1 - y0);
        }
        return count;
    }

    // Sorts (start, end) pairs by their start.
    private static void SortPairs(Span<int> pairs)
    {
        for (int i = 2; i < pairs.Length; i += 2)
            for (int j = i; j > 0 && pairs[j] < pairs[j - 2]; j -= 2)
            {
                (pairs[j], pairs[j - 2]) = (pairs[j - 2], pairs[j]);
                (pairs[j + 1], pairs[j - 1]) = (pairs[j - 1], pairs[j + 1]);
            }
    }

    // Not RenderState.BeginScissor: its flush of the window library's batch would put the library's own
    // program and texture back in place of the smoothing's between the pieces.
    private static void Scissor(PixelRect r)
    {
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(r.X, r.Y, r.Width, r.Height);
    }

    public void Free() => _picture.Free();
}
