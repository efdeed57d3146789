// Garbage per frame while the perfect player plays levels of the game scene headless:
// `dotnet run -c Release --project bench -- level-alloc [--levels N] [--types]`. The first level warms up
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

        using var types = args.Contains("--types") ? new AllocationTypes() : null;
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
            long before = GC.GetAllocatedBytesForCurrentThread();
            host.Step(EngineHost.HeadlessFrame);
            long spent = GC.GetAllocatedBytesForCurrentThread() - before;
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
        return 0;
    }
}
