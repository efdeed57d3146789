// CPU time of the software rasteriser's worker threads (Mesa's llvmpipe names them "llvmpipe-N"),
// summed, in milliseconds (Linux; NaN elsewhere or without such threads). Read per frame, it is the
// pixel work a frame costs, which wall time hides behind the threads' parallelism and the machine's load.
using System.Runtime.InteropServices;

namespace Bench.Level;

internal sealed class RasteriserCpu
{
    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec { public long Seconds, Nanoseconds; }

    [DllImport("libc", EntryPoint = "clock_gettime")]
    private static extern int ClockGetTime(int clock, out TimeSpec time);

    private int[] _clocks = [];

    /// <summary>Threads found by the last <see cref="Find"/>.</summary>
    public int Threads => _clocks.Length;

    /// <summary>Looks the rasteriser's threads up (once the window is open; again if the driver makes new ones).</summary>
    public void Find()
    {
        if (!OperatingSystem.IsLinux()) return;
        var clocks = new List<int>();
        foreach (var dir in Directory.EnumerateDirectories("/proc/self/task"))
        {
            string name;
            try { name = File.ReadAllText(Path.Combine(dir, "comm")).Trim(); }
            catch (IOException) { continue; }
            if (!name.StartsWith("llvmpipe", StringComparison.Ordinal) || !int.TryParse(Path.GetFileName(dir), out int tid)) continue;
            // A thread's CPU clock: CPUCLOCK_SCHED (2) with the per-thread bit (4) on the complement of its id.
            clocks.Add((~tid << 3) | 6);
        }
        _clocks = clocks.ToArray();
    }

    public double Milliseconds()
    {
        if (_clocks.Length == 0) return double.NaN;
        double sum = 0;
        foreach (int c in _clocks)
            if (ClockGetTime(c, out var t) == 0) sum += t.Seconds * 1e3 + t.Nanoseconds / 1e6;
        return sum;
    }
}
