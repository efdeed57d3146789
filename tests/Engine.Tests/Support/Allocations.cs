// Measures what a steady loop allocates on this thread. The runtime may allocate once on the test's
// thread while it recompiles hot code, so the loop is measured a few times and the quietest window
// counts: a real per-frame allocation shows up in every window.
namespace Engine.Tests.Support;

internal static class Allocations
{
    public static long SteadyBytes(Action window, int attempts = 3)
    {
        long least = long.MaxValue;
        for (int i = 0; i < attempts && least > 0; i++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            window();
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        return least;
    }
}
