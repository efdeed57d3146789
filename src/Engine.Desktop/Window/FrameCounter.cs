// The small counter F3 shows in the window's corner: frame time, frames per second, draw calls and
// triangles, averaged over half a second so the figures can be read. Its text is remade only when
// the figures change, into buffers it keeps, so showing it adds no garbage to the frames it measures.
using System.Globalization;
using System.Text;
using Raylib_cs;

namespace Engine.Desktop.Window;

public sealed class FrameCounter
{
    private const double RefreshSeconds = 0.5;
    private readonly byte[] _top = new byte[96], _bottom = new byte[96];
    private readonly char[] _chars = new char[96];
    private double _sumMs, _worstMs, _since;
    private long _draws, _triangles;
    private int _frames;

    public bool Visible { get; set; }

    /// <summary>The two lines shown, for tests and the log: "16.4 ms (worst 21.0)  61 fps" and "draws 132  triangles 48k".</summary>
    public string TopLine { get; private set; } = "";
    public string BottomLine { get; private set; } = "";

    public void Add(FrameTimings t)
    {
        _sumMs += t.FrameMilliseconds;
        _worstMs = Math.Max(_worstMs, t.FrameMilliseconds);
        _draws += t.Draws; _triangles += t.Triangles;
        _frames++;
        _since += t.FrameMilliseconds / 1000.0;
        if (_since < RefreshSeconds) return;
        if (Visible) Refresh();
        _sumMs = _worstMs = _since = 0; _draws = _triangles = 0; _frames = 0;
    }

    private void Refresh()
    {
        double ms = _sumMs / Math.Max(1, _frames);
        var inv = CultureInfo.InvariantCulture;
        TopLine = string.Create(inv, $"{ms:0.0} ms (worst {_worstMs:0.0})  {1000.0 / Math.Max(0.001, ms):0} fps");
        long tris = _triangles / Math.Max(1, _frames);
        BottomLine = string.Create(inv, $"draws {_draws / Math.Max(1, _frames)}  triangles {(tris >= 10_000 ? $"{tris / 1000}k" : tris.ToString(inv))}");
        Encode(TopLine, _top);
        Encode(BottomLine, _bottom);
    }

    private void Encode(string text, byte[] into)
    {
        int n = Math.Min(text.Length, _chars.Length);
        text.CopyTo(0, _chars, 0, n);
        int bytes = Encoding.UTF8.GetBytes(_chars, 0, n, into, 0);
        into[Math.Min(bytes, into.Length - 1)] = 0;
    }

    /// <summary>
    /// Where the counter's box goes in a picture of the given height: at the left edge a little above
    /// the middle, clear of the corners, where games keep their counters and buttons (the coin balance
    /// sits in the top-left corner), and as small as the font stays crisp (10 pixels, whole multiples
    /// of it from 1440 pixels high).
    /// </summary>
    public static (int y, int size, int pad) Place(int screenHeight)
    {
        int size = 10 * Math.Max(1, screenHeight / 720), pad = size / 3;
        return ((int)(screenHeight * 0.42f), size, pad);
    }

    /// <summary>Draws the counter over the finished picture (call before the picture is presented).</summary>
    public unsafe void Draw(int screenHeight)
    {
        if (!Visible || TopLine.Length == 0) return;
        // raylib's built-in font is 10 pixels tall: whole multiples of it stay crisp.
        var (y, size, pad) = Place(screenHeight);
        Rlgl.DrawRenderBatchActive();
        // The interface pass hands the frame back with the depth test on: against the scene's depth
        // the counter's quads lost pieces of their letters and left dark cells behind them.
        Rlgl.DisableDepthTest();
        Raylib.BeginBlendMode(BlendMode.Alpha);
        fixed (byte* top = _top, bottom = _bottom)
        {
            int width = Math.Max(Raylib.MeasureText((sbyte*)top, size), Raylib.MeasureText((sbyte*)bottom, size)) + pad * 2;
            Raylib.DrawRectangle(0, y, width, size * 2 + pad * 3, new Raylib_cs.Color(0, 0, 0, 170));
            Raylib.DrawText((sbyte*)top, pad, y + pad, size, Raylib_cs.Color.White);
            Raylib.DrawText((sbyte*)bottom, pad, y + pad * 2 + size, size, Raylib_cs.Color.White);
        }
        Raylib.EndBlendMode();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthTest();
    }
}
