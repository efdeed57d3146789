// Which types the steady frames allocate: the runtime's allocation ticks (one about every 100 KB
// allocated) counted by type name, listened to in-process. A rough sample, enough to find the
// component that makes garbage every frame.
using System.Collections.Concurrent;
using System.Diagnostics.Tracing;

namespace Bench.Level;

internal sealed class AllocationTypes : EventListener
{
    private const EventKeywords GcKeyword = (EventKeywords)0x1;
    private readonly ConcurrentDictionary<string, int> _ticks = new();
    public volatile bool Counting;
    private readonly List<(DateTime at, string type)> _stamped = new();

    /// <summary>The types ticked between two moments (events arrive late, on another thread: ask at the end).</summary>
    public string TypesBetween(DateTime from, DateTime to)
    {
        lock (_stamped) return string.Join(", ", _stamped.Where(s => s.at >= from && s.at <= to).Select(s => s.type));
    }

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime") EnableEvents(source, EventLevel.Verbose, GcKeyword);
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        if (!Counting || e.EventName is null || !e.EventName.StartsWith("GCAllocationTick", StringComparison.Ordinal)) return;
        int i = e.PayloadNames?.IndexOf("TypeName") ?? -1;
        if (i < 0 || e.Payload?[i] is not string type) return;
        _ticks.AddOrUpdate(type, 1, (_, n) => n + 1);
        lock (_stamped) _stamped.Add((e.TimeStamp.ToUniversalTime(), type));
    }

    public void Print(int top = 15)
    {
        Console.WriteLine("  allocation ticks by type (about 100 KB each):");
        // A snapshot: the runtime's listener thread may still be adding ticks that arrive late.
        foreach (var (type, n) in _ticks.ToArray().OrderByDescending(p => p.Value).Take(top)) Console.WriteLine($"    {n,5}  {type}");
    }
}
