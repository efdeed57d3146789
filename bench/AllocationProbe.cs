// A quick check of steady-state garbage without a full benchmark run:
// `dotnet run -c Release --project bench -- alloc` steps the standard busy world and prints the bytes
// allocated per frame, measured with GC.GetAllocatedBytesForCurrentThread.
using System.Diagnostics;
using Bench.Engine;

namespace Bench;

internal static class AllocationProbe
{
    public static void Run(int frames = 6000)
    {
        Measure("frame: 2000 objects, 500 tweens, 200 calls", BenchWorld.Create(2000, 500, 200), frames);
        Measure("frame: 200 calls, 100 routines", BenchWorld.Create(0, 0, 200, routines: 100), frames);
    }

    private static void Measure(string label, BenchWorld world, int frames)
    {
        world.Host.MakeCurrent();
        var clock = new Stopwatch();
        long before = GC.GetAllocatedBytesForCurrentThread();
        clock.Start();
        for (int i = 0; i < frames; i++) world.Step();
        clock.Stop();
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Console.WriteLine($"{label}: {(double)bytes / frames:0.##} B/frame over {frames} frames, {clock.Elapsed.TotalMicroseconds / frames:0.#} us/frame");
    }
}
