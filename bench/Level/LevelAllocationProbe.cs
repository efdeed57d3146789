// Garbage per frame while the perfect player plays levels of the game scene headless:
// `dotnet run -c Release --project bench -- level-alloc [--levels N] [--types] [--frames-over BYTES]`. The first level warms up
// (first loads, pools, caches); the figures are from the levels after it, per phase of the level,
// and for the reload frames on their own.
using Engine.Hosting;
using Engine.Storage;
using Summitstride;
using Summitstride.Tuning;

namespace Bench.Level;

internal static class LevelAllocationProbe
{
    public static int Run(string[] args)
    {
        int levels = int.Parse(ProbeArgs.Value(args, "--levels") ?? "5");
        var dir = Directory.CreateTempSubdirectory("summitstride-alloc-").FullName;
        var host = GameSetup.CreateHost(new GameOptions { DataDir = dir, Seed = 3, Headless = true, Autoplay = PlayStyle.Perfect }, platformLog: null);
        PlayerPrefs.SetInt("New", 1);
        var tally = host.Get<LevelTally>();
        host.MakeCurrent();
        host.Scenes.LoadScene(GameScenes.Game);
        if (!host.RunUntil(() => tally.Finished >= 1, TuningRun.StuckAfterSeconds)) throw new InvalidOperationException("the warm-up level never ended");

        // --frames-over BYTES: every frame of play that allocates more, with its phase, how far into it, its step and the types ticked in it.
        long over = long.Parse(ProbeArgs.Value(args, "--frames-over") ?? "-1");
        using var types = args.Contains("--types") || over >= 0 ? new AllocationTypes() : null;
        var heavy = new List<(string line, DateTime from, DateTime to)>();
        var phaseStart = 0.0; var lastPhase = LevelPhase.Other;
        var bytes = new long[LevelPhases.All.Length];
        var frames = new int[LevelPhases.All.Length];
        var quiet = new int[LevelPhases.All.Length];
        int sinceReload = 0;
        long reloadBytes = 0; int reloadFrames = 0;
        int finished = tally.Finished;
        while (tally.Finished < 1 + levels)
        {
            var phase = LevelPhases.Now();
            if (types is not null) types.Counting = phase != LevelPhase.Other && sinceReload >= 2;
            if (phase != lastPhase) { lastPhase = phase; phaseStart = host.Time.unscaledTime; }
            var from = DateTime.UtcNow;
            long before = GC.GetAllocatedBytesForCurrentThread();
            long started = System.Diagnostics.Stopwatch.GetTimestamp();
            host.Step(EngineHost.HeadlessFrame);
            long spent = GC.GetAllocatedBytesForCurrentThread() - before;
            if (over >= 0 && spent > over && sinceReload >= 2)
                heavy.Add(($"    {phase,-8} +{host.Time.unscaledTime - phaseStart,5:0.00} s  {spent,8} B  {System.Diagnostics.Stopwatch.GetElapsedTime(started).TotalMilliseconds,6:0.00} ms  ", from, DateTime.UtcNow));
            if (tally.Finished != finished) { finished = tally.Finished; sinceReload = 0; }
            // The frame that builds the new scene and the one that starts it belong to the reload.
            if (sinceReload++ < 2) { reloadBytes += spent; reloadFrames++; continue; }
            bytes[(int)phase] += spent;
            frames[(int)phase]++;
            if (spent == 0) quiet[(int)phase]++;
        }
        tally.Dispose();
        Directory.Delete(dir, true);

        Console.WriteLine($"allocation per frame, perfect player, {levels} levels after a warm-up level:");
        foreach (var p in LevelPhases.All)
            if (frames[(int)p] > 0)
                Console.WriteLine($"  {p,-9} {bytes[(int)p] / (double)frames[(int)p],10:0.#} B/frame over {frames[(int)p],5} frames, {quiet[(int)p] * 100.0 / frames[(int)p],5:0.0}% of them allocate nothing");
        long playBytes = bytes.Sum(); int playFrames = frames.Sum();
        Console.WriteLine($"  {"in play",-9} {playBytes / (double)playFrames,10:0.#} B/frame over {playFrames,5} frames");
        Console.WriteLine($"  {"reload",-9} {reloadBytes / (double)Math.Max(1, reloadFrames),10:0} B/frame over {reloadFrames,5} frames (the frame that builds the new scene and its first frame)");
        types?.Print();
        if (over >= 0)
        {
            Console.WriteLine($"  frames of play allocating over {over} B (phase, time into it, bytes, step, types ticked in the frame):");
            Thread.Sleep(500); // the last events still on their way
            foreach (var (line, from, to) in heavy) Console.WriteLine(line + types!.TypesBetween(from, to));
        }
        return 0;
    }
}
