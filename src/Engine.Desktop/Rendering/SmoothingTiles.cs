// Which parts of the screen the edge smoothing must work on. The smoothing's edge path costs a
// software rasteriser as much again as a copy, for every pixel it is drawn over, whether or not an
// edge is there. Where the screen's cameras drew nothing but the sky (no object's screen rectangle
// comes within the smoothing's reach) the picture changes slowly and a plain copy gives what the
// smoothing would; the rest is smoothed. Tiles of the screen are marked by the rectangles of what was
// drawn, then merged into few rectangles of each kind.
namespace Engine.Desktop.Rendering;

internal sealed class SmoothingTiles
{
    public const int Size = 16;
    private const byte Copy = 0, Smooth = 1, Skip = 2;

    private byte[] _kind = [];
    private int _cols, _rows, _width, _height;
    private readonly List<PixelRect> _smooth = new(64), _copy = new(64);
    // Per row of tiles: its runs of one kind, and the rectangles (index << 1 | kind) ending at its top.
    private readonly int[] _runStart = new int[64], _runEnd = new int[64], _runKind = new int[64];
    private int[] _open = new int[64], _next = new int[64];

    /// <summary>Rectangles to smooth, after <see cref="Build"/>; they neither overlap each other nor the copied ones.</summary>
    public IReadOnlyList<PixelRect> Smoothed => _smooth;
    /// <summary>Rectangles that only the sky was drawn on, to copy, after <see cref="Build"/>.</summary>
    public IReadOnlyList<PixelRect> Copied => _copy;

    /// <summary>Starts a frame of <paramref name="width"/> x <paramref name="height"/> pixels with nothing drawn.</summary>
    public void Begin(int width, int height)
    {
        _width = width; _height = height;
        _cols = (width + Size - 1) / Size; _rows = (height + Size - 1) / Size;
        if (_kind.Length < _cols * _rows) _kind = new byte[_cols * _rows];
        Array.Clear(_kind, 0, _cols * _rows);
    }

    /// <summary>Something was drawn inside <paramref name="r"/>: the pixels within <paramref name="reach"/> of it are smoothed.</summary>
    public void Mark(PixelRect r, int reach)
    {
        if (r.IsEmpty) return;
        int c0 = Math.Max(0, (r.X - reach) / Size), c1 = Math.Min(_cols - 1, (r.X + r.Width - 1 + reach) / Size);
        int r0 = Math.Max(0, (r.Y - reach) / Size), r1 = Math.Min(_rows - 1, (r.Y + r.Height - 1 + reach) / Size);
        for (int row = r0; row <= r1; row++)
            for (int col = c0; col <= c1; col++) _kind[row * _cols + col] = Smooth;
    }

    /// <summary>Something was drawn anywhere (or the sky itself has a sharp edge in view): every pixel is smoothed.</summary>
    public void MarkAll() => Mark(new PixelRect(0, 0, _width, _height), 0);

    /// <summary>
    /// Merges the tiles into rectangles: those wholly inside a hole (the interface paints them) are
    /// neither copied nor smoothed, rows under <paramref name="rowsFrom"/> are left out.
    /// </summary>
    public void Build(IReadOnlyList<PixelRect> holes, int rowsFrom)
    {
        _smooth.Clear(); _copy.Clear();
        for (int i = 0; i < holes.Count; i++)
        {
            var h = holes[i];
            int c0 = (h.X + Size - 1) / Size, c1 = (h.X + h.Width) / Size - 1;
            int r0 = (h.Y + Size - 1) / Size, r1 = (h.Y + h.Height) / Size - 1;
            for (int row = Math.Max(0, r0); row <= Math.Min(_rows - 1, r1); row++)
                for (int col = Math.Max(0, c0); col <= Math.Min(_cols - 1, c1); col++) _kind[row * _cols + col] = Skip;
        }
        // Runs of one kind along each row of tiles; a run that repeats the row below's grows that rectangle.
        int open = 0;
        for (int row = 0; row < _rows; row++)
        {
            int y0 = Math.Max(row * Size, rowsFrom), y1 = Math.Min(_height, (row + 1) * Size);
            int runs = 0;
            if (y1 > y0)
                for (int col = 0; col < _cols && runs < _runStart.Length; )
                {
                    byte k = _kind[row * _cols + col];
                    int end = col + 1;
                    while (end < _cols && _kind[row * _cols + end] == k) end++;
                    if (k != Skip) { _runStart[runs] = col; _runEnd[runs] = end; _runKind[runs] = k; runs++; }
                    col = end;
                }
            int kept = 0;
            for (int r = 0; r < runs; r++)
            {
                var target = _runKind[r] == Smooth ? _smooth : _copy;
                int x0 = _runStart[r] * Size, x1 = Math.Min(_width, _runEnd[r] * Size);
                int found = -1;
                for (int o = 0; o < open && found < 0; o++)
                {
                    if ((_open[o] & 1) != _runKind[r]) continue;
                    var rect = target[_open[o] >> 1];
                    if (rect.X == x0 && rect.Width == x1 - x0 && rect.Y + rect.Height == y0) found = _open[o] >> 1;
                }
                if (found >= 0)
                {
                    var rect = target[found];
                    target[found] = new PixelRect(rect.X, rect.Y, rect.Width, y1 - rect.Y);
                }
                else
                {
                    target.Add(new PixelRect(x0, y0, x1 - x0, y1 - y0));
                    found = target.Count - 1;
                }
                _next[kept++] = (found << 1) | _runKind[r];
            }
            // Only this row's rectangles can grow into the next row.
            (_open, _next) = (_next, _open);
            open = kept;
        }
    }
}
