// --jit-log FILE of level-frametime: every method the runtime compiles on the main thread, with the
// time it was compiled (seconds on the probe's clock, the frames file's time column), so a costly
// frame can be matched with the code that ran there for the first time.
using System.Diagnostics;
using System.Diagnostics.Tracing;

namespace Bench.Level;

internal sealed class MainThreadCompiles : EventListener
{
    private const EventKeywords Jit = (EventKeywords)0x10;
    private readonly long _mainThread = CurrentOsThread();
    private readonly DateTime _start;
    private readonly List<(double at, string name)> _compiled = new(4096);

    public MainThreadCompiles(Stopwatch clock) => _start = DateTime.UtcNow - clock.Elapsed;

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime") EnableEvents(source, EventLevel.Verbose, Jit);
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        // MethodLoadVerbose: a method compiled (or loaded) with its names.
        if (e.EventId != 143 || e.OSThreadId != _mainThread || e.Payload is not { } p || e.PayloadNames is not { } names) return;
        int ns = names.IndexOf("MethodNamespace"), method = names.IndexOf("MethodName"), flags = names.IndexOf("MethodFlags");
        if (ns < 0 || method < 0) return;
        string name = $"{p[ns]}::{p[method]} ({(flags >= 0 ? p[flags] : "")})";
        lock (_compiled) _compiled.Add(((e.TimeStamp - _start).TotalSeconds, name));
    }

    public void Write(string path)
    {
        using var w = new StreamWriter(path);
        w.WriteLine("time,method");
        lock (_compiled)
            foreach (var (at, name) in _compiled) w.WriteLine(FormattableString.Invariant($"{at:0.0000},\"{name.Replace("\"", "'")}\""));
    }

    private static long CurrentOsThread()
    {
        // /proc/thread-self points at /proc/<pid>/task/<tid>.
        try { return long.Parse(Path.GetFileName(new DirectoryInfo("/proc/thread-self").LinkTarget ?? "0")); }
        catch (Exception) { return 0; }
    }
}
