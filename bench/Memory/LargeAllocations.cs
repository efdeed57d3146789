// Large-object allocations as the runtime reports them (its allocation tick, one event per 100 KB or so
// of large objects), by type: what fills the large-object heap between full collections.
using System.Diagnostics.Tracing;

namespace Bench.Memory;

/// <summary>
/// Gathers the runtime's allocation ticks for large objects into totals by type and a log in order
/// of arrival. Enabling the runtime's event source starts the flow, and each accepted event updates
/// both collections under one lock. Print takes the same lock, so its two lists cover the same
/// events.
/// </summary>
internal sealed class LargeAllocations : EventListener
{
    /// <summary>
    /// Field initializers run before the base constructor, which can already call the overrides for
    /// existing sources, so the lock and collections are ready by then.
    /// </summary>
    private readonly object _gate = new();
    private readonly Dictionary<string, (int count, long bytes)> _byType = new();
    private readonly List<(double seconds, string type, long size)> _log = new();
    private readonly System.Diagnostics.Stopwatch _clock = System.Diagnostics.Stopwatch.StartNew();

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime") EnableEvents(source, EventLevel.Verbose, (EventKeywords)0x1);
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        // The event name can carry a version suffix, so only its start is compared.
        if (e.EventName is null || !e.EventName.StartsWith("GCAllocationTick") || e.Payload is null) return;
        int kind = Convert.ToInt32(e.Payload[e.PayloadNames!.IndexOf("AllocationKind")]);
        if (kind != 1) return;
        string type = e.Payload[e.PayloadNames.IndexOf("TypeName")] as string ?? "?";
        // Without an ObjectSize field the tick still counts for its type, with 0 bytes.
        long size = e.PayloadNames.IndexOf("ObjectSize") is >= 0 and var i ? Convert.ToInt64(e.Payload[i]) : 0;
        lock (_gate)
        {
            var (c, b) = _byType.GetValueOrDefault(type);
            _byType[type] = (c + 1, b + size);
            _log.Add((_clock.Elapsed.TotalSeconds, type, size));
        }
    }

    public void Print(TextWriter o)
    {
        lock (_gate)
        {
            o.WriteLine("large objects reported (type, ticks, MiB of the objects that crossed the tick):");
            foreach (var (t, (c, b)) in _byType.OrderByDescending(kv => kv.Value.bytes).Take(15)) o.WriteLine($"  {b / 1048576.0,7:0.0} MiB {c,5}  {t}");
            o.WriteLine("by time:");
            foreach (var (s, t, z) in _log) o.WriteLine($"  {s,7:0.00} s {z / 1024.0,8:0} KiB  {t}");
        }
    }
}
