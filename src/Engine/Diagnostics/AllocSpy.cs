/*
 * Tallies the bytes a thread allocates between Begin and End under a pair of keys, which Print
 * lists largest first.
 */
namespace Engine.Diagnostics;

public static class AllocSpy
{
    public static bool On;
    public static readonly Dictionary<(object, object), (long bytes, int n)> Tally = new();
    public static long Begin() => On ? GC.GetAllocatedBytesForCurrentThread() : 0;
    /// <summary>
    /// Must run on Begin's thread, with On unchanged since: a start of 0 would count the thread's
    /// whole total.
    /// </summary>
    public static void End(object a, object b, long start)
    {
        if (!On) return;
        long d = GC.GetAllocatedBytesForCurrentThread() - start;
        // Spans without allocation are skipped, so n counts only allocating ones.
        if (d <= 0) return;
        Tally.TryGetValue((a, b), out var v);
        Tally[(a, b)] = (v.bytes + d, v.n + 1);
    }
    public static void Print()
    {
        foreach (var kv in Tally.OrderByDescending(k => k.Value.bytes))
        {
            string A = kv.Key.Item1 is Type t ? t.Name : kv.Key.Item1.ToString()!;
            string B = kv.Key.Item2 is Delegate d ? d.Method.Name : kv.Key.Item2.ToString()!;
            Console.WriteLine($"{kv.Value.bytes,10} B {kv.Value.n,6}x  {A} :: {B}");
        }
    }
}
