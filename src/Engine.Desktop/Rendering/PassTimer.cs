/*
 * Measures the CPU time that llvmpipe's threads spend on each render pass, when PIX_PASSES is 1.
 * Mark finishes all pending GL work, then books the time since the previous mark under the given
 * name; "start" only sets the reference point. "present" closes a frame, and every 300th prints
 * the average milliseconds per frame and clears the sums.
 */
using System.Runtime.InteropServices;
namespace Engine.Desktop.Rendering;
internal static unsafe class PassTimer
{
    public static readonly bool On = Environment.GetEnvironmentVariable("PIX_PASSES") == "1";
    [StructLayout(LayoutKind.Sequential)] private struct TimeSpec { public long S, N; }
    [DllImport("libc", EntryPoint = "clock_gettime")] private static extern int Clock(int c, out TimeSpec t);
    private static int[] s_clocks = [];
    private static delegate* unmanaged<void> s_finish;
    private static readonly Dictionary<string, double> s_sum = new();
    private static double s_last;
    private static int s_frames;
    private static double Now()
    {
        // Scans again on each call until threads are found, then keeps that list.
        if (s_clocks.Length == 0)
        {
            var l = new List<int>();
            foreach (var d in Directory.EnumerateDirectories("/proc/self/task"))
            {
                string n; try { n = File.ReadAllText(Path.Combine(d, "comm")).Trim(); } catch { continue; }
                // Builds Linux's clock id for one thread's CPU time: thread 100 gives -802.
                if (n.StartsWith("llvmpipe") && int.TryParse(Path.GetFileName(d), out int tid)) l.Add((~tid << 3) | 6);
            }
            s_clocks = l.ToArray();
        }
        double sum = 0; foreach (var c in s_clocks) if (Clock(c, out var t) == 0) sum += t.S * 1e3 + t.N / 1e6; return sum;
    }
    public static void Mark(string name)
    {
        if (!On) return;
        // Without this flush and glFinish, queued work would be charged to a later pass.
        Raylib_cs.Rlgl.DrawRenderBatchActive();
        if (s_finish == null) { NativeLibrary.TryLoad("libGL.so.1", out var gl); s_finish = (delegate* unmanaged<void>)NativeLibrary.GetExport(gl, "glFinish"); }
        s_finish();
        double now = Now();
        if (name != "start") { s_sum.TryGetValue(name, out var v); s_sum[name] = v + now - s_last; }
        s_last = now;
        if (name == "present" && ++s_frames % 300 == 0)
        {
            Console.Error.WriteLine("passes: " + string.Join(", ", s_sum.Select(kv => $"{kv.Key} {kv.Value / 300:0.00}")) + $" total {s_sum.Values.Sum() / 300:0.00}");
            s_sum.Clear();
        }
    }
}
