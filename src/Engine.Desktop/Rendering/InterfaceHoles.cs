// Where the interface paints the screen opaquely this frame (a large button, say), the 3D picture
// under it never shows: the screen's cameras mark those rectangles near in the depth buffer right
// after their clear, so a software rasteriser rejects every later pixel there (opaque objects, the
// sky, the water) before shading it, and the edge smoothing leaves them out. Each rectangle keeps a
// margin of the smoothing's reach inside the painted box, so the pixels beside it are smoothed from
// what they always read.
using Engine.UI;

namespace Engine.Desktop.Rendering;

internal sealed class InterfaceHoles
{
    // More rectangles than this cost more in draws than they save: the largest ones are kept.
    private const int MaxHoles = 8;
    // Smaller holes save less than their draws cost.
    private const int MinPixels = 24;

    private readonly List<Rect> _boxes = new(32);
    private readonly List<PixelRect> _holes = new(MaxHoles);

    /// <summary>This frame's rectangles (GL's rows, from the bottom), none overlapping another's rows and columns both.</summary>
    public IReadOnlyList<PixelRect> Rects => _holes;

    /// <summary>Finds the rectangles for a screen of <paramref name="units"/> interface units drawn at <paramref name="pixelW"/> x <paramref name="pixelH"/> pixels.</summary>
    public void Find(CanvasSet? canvases, System.Numerics.Vector2 units, int pixelW, int pixelH, int margin)
    {
        _boxes.Clear();
        _holes.Clear();
        if (units.X <= 0 || units.Y <= 0) return;
        ScreenCover.OpaqueBoxes(canvases, units.X, units.Y, _boxes);
        float kx = pixelW / units.X, ky = pixelH / units.Y;
        foreach (var b in _boxes)
        {
            // Whole pixels inside the box only, then the margin.
            int x0 = (int)MathF.Ceiling(b.xMin * kx) + margin, y0 = (int)MathF.Ceiling(b.yMin * ky) + margin;
            int x1 = (int)MathF.Floor(b.xMax * kx) - margin, y1 = (int)MathF.Floor(b.yMax * ky) - margin;
            x0 = Math.Max(x0, 0); y0 = Math.Max(y0, 0); x1 = Math.Min(x1, pixelW); y1 = Math.Min(y1, pixelH);
            if (x1 - x0 < MinPixels || y1 - y0 < MinPixels) continue;
            Add(new PixelRect(x0, y0, x1 - x0, y1 - y0));
        }
    }

    /// <summary>
    /// One rectangle in the middle of a screen of <paramref name="pixelW"/> x <paramref name="pixelH"/>,
    /// for a rehearsal under a covering picture: the first marking and the smoothing around it make
    /// the driver's state for them there, not in the first frame that has holes.
    /// </summary>
    public void Rehearse(int pixelW, int pixelH)
    {
        _holes.Clear();
        int side = 4 * MinPixels;
        if (pixelW > side && pixelH > side) _holes.Add(new PixelRect((pixelW - side) / 2, (pixelH - side) / 2, side, side));
    }

    // Overlapping holes would have their shared pixels smoothed twice over: a hole that overlaps a
    // kept one is left out (the larger wins).
    private void Add(PixelRect r)
    {
        for (int i = 0; i < _holes.Count; i++)
        {
            if (!_holes[i].Overlaps(r)) continue;
            if (_holes[i].Area >= r.Area) return;
            _holes.RemoveAt(i--);
        }
        if (_holes.Count < MaxHoles) { _holes.Add(r); return; }
        int smallest = 0;
        for (int i = 1; i < _holes.Count; i++) if (_holes[i].Area < _holes[smallest].Area) smallest = i;
        if (_holes[smallest].Area < r.Area) _holes[smallest] = r;
    }

    /// <summary>Marks the rectangles nearest in the bound target's depth buffer (after its clear, before anything is drawn).</summary>
    public void MarkDepth()
    {
        if (_holes.Count == 0) return;
        Raylib_cs.Rlgl.EnableDepthMask();
        foreach (var r in _holes)
        {
            RenderState.BeginScissor(r);
            GraphicsDriver.ClearDepthTo(0f);
        }
        RenderState.EndScissor();
    }
}
