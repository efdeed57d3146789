// --frame-stats FILE: one CSV line per presented frame, what it cost and what it drew, labelled with
// the part of the game on screen. Lines are formatted into a buffer kept for the whole run, so
// writing them makes no garbage that would show up in the next frame's figures.
using System.Globalization;
using System.Text;
using Engine.Desktop.Window;

namespace Summitstride;

public sealed class FrameStatsFile : IDisposable
{
    public const string Header = "time,phase,frame_ms,update_ms,render_ms,draws,triangles,alloc_bytes";

    private readonly StreamWriter _writer;
    private readonly char[] _line = new char[256];

    public FrameStatsFile(string path)
    {
        // The path was checked before play (FileOption); no folder is made for it.
        var full = Path.GetFullPath(path);
        _writer = new StreamWriter(full, append: false, new UTF8Encoding(false), bufferSize: 1 << 16) { NewLine = "\n" };
        _writer.WriteLine(Header);
    }

    /// <summary>Writes the line of the frame just presented.</summary>
    public void Add(double time, PlayPhase phase, FrameTimings t)
    {
        int n = 0;
        var s = _line.AsSpan();
        Number(s, ref n, time, "0.000"); s[n++] = ',';
        foreach (char c in PlayPhases.Name(phase)) s[n++] = c;
        s[n++] = ',';
        Number(s, ref n, t.FrameMilliseconds, "0.00"); s[n++] = ',';
        Number(s, ref n, t.EngineMilliseconds, "0.00"); s[n++] = ',';
        Number(s, ref n, t.RenderMilliseconds, "0.00"); s[n++] = ',';
        Whole(s, ref n, t.Draws); s[n++] = ',';
        Whole(s, ref n, t.Triangles); s[n++] = ',';
        Whole(s, ref n, t.AllocatedBytes);
        _writer.WriteLine(_line, 0, n);
    }

    private static void Number(Span<char> s, ref int n, double v, string format)
    {
        v.TryFormat(s[n..], out int w, format, CultureInfo.InvariantCulture);
        n += w;
    }

    private static void Whole(Span<char> s, ref int n, long v)
    {
        v.TryFormat(s[n..], out int w, default, CultureInfo.InvariantCulture);
        n += w;
    }

    public void Dispose() => _writer.Dispose();
}
