// What the process holds, read from inside it: the resident set split by kind (Linux's
// /proc/self/status), the managed heap as the collector sees it, and the largest mappings by
// resident size (/proc/self/smaps), so a probe can tell the managed heap's growth from native memory.
using System.Globalization;

namespace Bench.Memory;

internal readonly record struct MemorySample(double Seconds, long Resident, long Driver, long Anonymous, long FileBacked, long ManagedNow, long ManagedHeap, long ManagedCommitted,
    long MallocUsed, long MallocFree, long MallocMapped, int Gen0, int Gen1, int Gen2, long SmallAfter, long LargeAfter)
{
    /// <summary>The resident set less the GL driver's libraries: what the game itself holds.</summary>
    public long Game => Resident - Driver;

    public static string Header => $"  {"time s",7} {"rss",6} {"driver",6} {"game",6} {"anon",6} {"file",6} {"managed",7} {"heap",6} {"gc cmt",6} {"malloc",6} {"m free",6} {"m mmap",6} {"gc0",5} {"gc1",4} {"gc2",4} {"soh",5} {"loh",5}   (MiB)";

    public override string ToString()
        => $"  {Seconds,7:0.0} {Mib(Resident),6:0} {Mib(Driver),6:0} {Mib(Game),6:0} {Mib(Anonymous),6:0} {Mib(FileBacked),6:0} {Mib(ManagedNow),7:0} {Mib(ManagedHeap),6:0} {Mib(ManagedCommitted),6:0} {Mib(MallocUsed),6:0} {Mib(MallocFree),6:0} {Mib(MallocMapped),6:0} {Gen0,5} {Gen1,4} {Gen2,4} {Mib(SmallAfter),5:0} {Mib(LargeAfter),5:0}";

    private static double Mib(long bytes) => bytes / 1048576.0;
}

internal static class ProcessMemory
{
    /// <param name="driver">the GL driver's resident bytes if just read, else they are read here</param>
    public static MemorySample Sample(double seconds, long? driver = null)
    {
        long anon = 0, file = 0, shmem = 0;
        if (File.Exists("/proc/self/status"))
            foreach (var line in File.ReadLines("/proc/self/status"))
            {
                if (line.StartsWith("RssAnon:")) anon = Kib(line);
                else if (line.StartsWith("RssFile:")) file = Kib(line);
                else if (line.StartsWith("RssShmem:")) shmem = Kib(line);
            }
        var gc = GC.GetGCMemoryInfo();
        var malloc = OperatingSystem.IsLinux() ? mallinfo2() : default;
        long resident = Environment.WorkingSet;
        return new MemorySample(seconds, resident, Math.Min(resident, driver ?? DriverLibraries.Resident().total), anon, file + shmem, GC.GetTotalMemory(false), gc.HeapSizeBytes, gc.TotalCommittedBytes,
            (long)malloc.uordblks + (long)malloc.hblkhd, (long)malloc.fordblks, (long)malloc.hblkhd,
            GC.CollectionCount(0), GC.CollectionCount(1), GC.CollectionCount(2),
            gc.GenerationInfo[0].SizeAfterBytes + gc.GenerationInfo[1].SizeAfterBytes + gc.GenerationInfo[2].SizeAfterBytes, gc.GenerationInfo[3].SizeAfterBytes);
    }

    /// <summary>The <paramref name="count"/> largest mappings by resident size, anonymous ones named by their neighbour.</summary>
    public static IEnumerable<(string name, long rss)> LargestMappings(int count)
    {
        if (!File.Exists("/proc/self/smaps")) return [];
        var totals = new Dictionary<string, long>();
        string current = "";
        foreach (var line in File.ReadLines("/proc/self/smaps"))
        {
            if (line.Length > 0 && char.IsAsciiHexDigit(line[0]) && line.Contains('-'))
            {
                var parts = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
                current = parts.Length >= 6 ? parts[5].Trim() : $"[anon {parts[0]} {parts[1]}]";
            }
            else if (line.StartsWith("Rss:")) totals[current] = totals.GetValueOrDefault(current) + Kib(line);
        }
        return totals.OrderByDescending(t => t.Value).Take(count).Select(t => (t.Key, t.Value));
    }

    // glibc's own account of malloc: bytes in use, free but kept in its arenas, and in separate mappings.
    [System.Runtime.InteropServices.StructLayout(System.Runtime.InteropServices.LayoutKind.Sequential)]
    private struct MallInfo2 { public nuint arena, ordblks, smblks, hblks, hblkhd, usmblks, fsmblks, uordblks, fordblks, keepcost; }

    [System.Runtime.InteropServices.DllImport("libc")]
    private static extern MallInfo2 mallinfo2();

    internal static long Kib(string line)
        => 1024 * long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], CultureInfo.InvariantCulture);
}
