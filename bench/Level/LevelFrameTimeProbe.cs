// Frame time of the game scene in the real window while the perfect player plays:
// `dotnet run -c Release --project bench -- level-frametime [--window WxH] [--levels N] [--quality low|high]
// [--memory] [--reload-detail] [--large] [--frames FILE] [--from-loading] [--jit-log FILE]`,
// unpaced (no vsync, no frame cap). After every game frame it draws one floor frame (a clear and a
// full-screen textured quad, see FloorScene) in the same window, and prints per phase of the game
// the median and 99th percentile of both and their ratios, skipping the first level (warm-up). The
// machine's load moves both alike; the ratio is the figure to compare between runs. Needs a display:
// run it as `xvfb-run -a -s "-screen 0 1280x1024x24"` (LIBGL_ALWAYS_SOFTWARE=1 for Mesa's software
// rasteriser, LP_NUM_THREADS=N for its thread count).
using Bench.Rendering;
using Engine.Desktop.Rendering;
using Engine.Desktop.UI;
using Engine.Desktop.Window;
using Engine.Rendering;
using Engine.Storage;
using Summitstride;

namespace Bench.Level;

internal static class LevelFrameTimeProbe
{
    public static int Run(string[] args)
    {
        int levels = int.Parse(ProbeArgs.Value(args, "--levels") ?? "3");
        int width = 540, height = 960;
        if (ProbeArgs.Value(args, "--window") is { } size && !DesktopOptions.TryParseSize(size, out width, out height))
            throw new ArgumentException("--window needs WxH");
        var quality = RenderQuality.Auto;
        if (ProbeArgs.Value(args, "--quality") is { } q && !GraphicsQuality.TryParse(q, out quality))
            throw new ArgumentException("--quality needs auto, low or high");

        var dataDir = Directory.CreateTempSubdirectory("summitstride-probe-").FullName;
        var host = GameSetup.CreateHost(new GameOptions { DataDir = dataDir, Seed = 1, Autoplay = PlayStyle.Perfect, Levels = 1 + levels }, platformLog: null);
        PlayerPrefs.SetInt("New", 1);
        var tally = host.Get<LevelTally>();
        int phases = PlayPhases.Names.Length;
        var game = Lists(phases); var floor = Lists(phases);
        var triangles = new long[phases];
        var mainCpu = new double[phases];
        double lastMainCpu = -1;
        // The rasteriser threads' CPU for the game's frame (up to its presenting) and for the floor frame after it.
        var raster = new RasteriserCpu();
        var rasterCpu = new double[phases]; var floorRasterCpu = new double[phases];
        var allocating = new int[phases];
        double lastRaster = double.NaN;
        FloorScene? scene = null;
        // A reload: the frame whose step loads the new scene (FailedToNext runs in it) plus the new scene's first frame.
        var reloads = new List<double>();
        GameManager? director = null;
        double loadingStep = -1;
        long peakResident = 0;
        // --memory: the resident set (and the game's share of it) and the managed heap every few seconds, and the largest mappings at the end.
        bool memory = args.Contains("--memory");
        using var large = args.Contains("--large") ? new Bench.Memory.LargeAllocations() : null;
        var timeline = new List<Bench.Memory.MemorySample>();
        // The game's share: the resident set less the GL driver's libraries, whose resident pages are
        // read with each sample; between samples the last figure stands (it only grows as the driver
        // pages its code in, so the share is never understated).
        long lastDriver = 0, peakGame = 0, driverAtPeak = 0;
        double peakGameAt = 0;
        Dictionary<string, long> driverLibraries = [];
        var clock = System.Diagnostics.Stopwatch.StartNew();
        var jitLogPath = ProbeArgs.Value(args, "--jit-log");
        using var jitLog = jitLogPath is null ? null : new MainThreadCompiles(clock);
        double nextSample = 0;
        var pausedBefore = GC.GetTotalPauseDuration();
        int[] collectionsBefore = [GC.CollectionCount(0), GC.CollectionCount(1), GC.CollectionCount(2)];
        // --reload-detail: each reload's pieces (the old scene's teardown, the new one's build, its awakening,
        // the first frame's step and drawing, and the collections in those two frames).
        bool detail = args.Contains("--reload-detail");
        // --from-loading: start at the loading scene as the game does, so the game scene's first build is measured too.
        bool fromLoading = args.Contains("--from-loading");
        // The largest presented frame after the process's first, with what was compiled in it.
        (double ms, double at, string phase, long methods, double jitMs) largest = default;
        bool seenFirst = false;
        // --from-loading: the loading screen's largest frame after its first, and the game scene's first presented frame.
        (double ms, long methods, double jitMs) firstGame = (-1, 0, 0);
        double largestLoading = 0, builtAheadAt = -1;
        (long count, TimeSpan time) jitLast = default;
        int shownNext = -1;
        var pieces = new List<string>();
        // --frames FILE: every measured frame as a CSV line, to find the moments within a phase that cost.
        using var frames = ProbeArgs.Value(args, "--frames") is { } framesPath ? new StreamWriter(framesPath) : null;
        frames?.WriteLine("time,phase,step_ms,render_ms,floor_ms,draws,triangles,raster_cpu_ms,alloc_bytes,frame_ms,presented,methods_compiled,collections");
        // With --from-loading the file also has the warm-up's first frames (the loading screen and the game
        // scene's first second), phase "warm-up:<phase>", which the tables leave out.
        int warmUpGameFrames = 0;
        (long count, int gcs) frameStart = default;
        List<double> after = new(10), afterDrawing = new(10), after3D = new(10);
        long unloading = 0, building = 0, built = 0, loaded = 0;
        int gcsBefore = 0, gcsAtFrameEnd = 0;
        // Methods compiled on the main thread in the reload's two frames (first-run code: the teardown, the rebuild).
        (long count, TimeSpan time) jitBefore = default, jitAtFrameEnd = default;
        InterfaceTextureCounts madeBefore = default;
        var activating = (step: 0.0, teardown: 0.0, build: 0.0, awake: 0.0);
        var options = new DesktopOptions
        {
            Width = width, Height = height, TargetFps = 0, VSync = false, PauseWhenUnfocused = false, Quality = quality,
            AfterFrame = h =>
            {
                scene ??= new FloorScene(width, height);
                var t = h.Get<FrameTimings>();
                var jitNow = (System.Runtime.JitInfo.GetCompiledMethodCount(true), System.Runtime.JitInfo.GetCompilationTime(true));
                int shownNow = shownNext;
                shownNext = h.Scenes.ActiveScene.buildIndex;
                if (builtAheadAt < 0 && h.Scenes.StagedSceneReady) builtAheadAt = clock.Elapsed.TotalSeconds;
                if (t.Presented)
                {
                    if (seenFirst && t.FrameMilliseconds > largest.ms)
                        largest = (t.FrameMilliseconds, clock.Elapsed.TotalSeconds, PlayPhases.Names[(int)PlayPhases.Now()], jitNow.Item1 - jitLast.count, (jitNow.Item2 - jitLast.time).TotalMilliseconds);
                    // What the frame drew: the scene active when it began (a scene is activated at a frame's end).
                    int shown = shownNow;
                    if (seenFirst && shown == GameScenes.Loading) largestLoading = Math.Max(largestLoading, t.FrameMilliseconds);
                    if (shown == GameScenes.Game && firstGame.ms < 0)
                        firstGame = (t.FrameMilliseconds, jitNow.Item1 - jitLast.count, (jitNow.Item2 - jitLast.time).TotalMilliseconds);
                    seenFirst = true;
                    jitLast = jitNow;
                }
                bool firstFrame = loadingStep >= 0;
                if (firstFrame)
                {
                    reloads.Add(loadingStep + t.StepMilliseconds);
                    if (detail) { pieces.Add($"  at {clock.Elapsed.TotalSeconds:0.0} s:"); after.Clear(); afterDrawing.Clear(); after3D.Clear(); }
                    loadingStep = -1;
                    if (detail)
                        pieces.Add($"  {activating.step + t.StepMilliseconds,6:0.0} ms = activating frame {activating.step:0.0} (teardown {activating.teardown:0.0}, build {activating.build:0.0}, awake {activating.awake:0.0})"
                            + $" + first frame {t.StepMilliseconds:0.0} (drawing {t.RenderMilliseconds:0.0}, of it 3D {h.Get<SceneRenderer>().LastFrame.CpuMilliseconds:0.0}); collections {GC.CollectionCount(0) - gcsBefore}"
                            + $"; labels rasterised {CanvasRenderer.Textures.LabelsRasterised - madeBefore.LabelsRasterised}, pictures made {CanvasRenderer.Textures.PicturesMade - madeBefore.PicturesMade}"
                            + $"; methods compiled {System.Runtime.JitInfo.GetCompiledMethodCount(true) - jitBefore.count} ({(System.Runtime.JitInfo.GetCompilationTime(true) - jitBefore.time).TotalMilliseconds:0.0} ms)");
                }
                var now = GameManager.instence;
                if (director is not null && now != director && global::Engine.Core.EngineObject.Exists(now))
                {
                    loadingStep = t.StepMilliseconds;
                    activating = (t.StepMilliseconds, Ms(unloading, building), Ms(building, built), Ms(built, loaded));
                    gcsBefore = gcsAtFrameEnd;
                    jitBefore = jitAtFrameEnd;
                    madeBefore = CanvasRenderer.Textures;
                }
                gcsAtFrameEnd = GC.CollectionCount(0);
                jitAtFrameEnd = (System.Runtime.JitInfo.GetCompiledMethodCount(true), System.Runtime.JitInfo.GetCompilationTime(true));
                // The new scene's next frames, to hold its first one against.
                if (detail && !firstFrame && after.Count < 10 && pieces.Count > 0 && loadingStep < 0)
                {
                    after.Add(t.StepMilliseconds);
                    afterDrawing.Add(t.RenderMilliseconds);
                    after3D.Add(h.Get<SceneRenderer>().LastFrame.CpuMilliseconds);
                    if (after.Count == 10)
                        pieces.Add($"  {"",6}    the next 10 frames: median {ProbeArgs.Percentile(after, 50):0.0} ms (drawing {ProbeArgs.Percentile(afterDrawing, 50):0.0}, of it 3D {ProbeArgs.Percentile(after3D, 50):0.0})");
                }
                if (global::Engine.Core.EngineObject.Exists(now)) director = now;
                long resident = Environment.WorkingSet;
                peakResident = Math.Max(peakResident, resident);
                if (memory && clock.Elapsed.TotalSeconds >= nextSample)
                {
                    var driver = Bench.Memory.DriverLibraries.Resident();
                    driverLibraries = driver.byLibrary;
                    var sample = Bench.Memory.ProcessMemory.Sample(clock.Elapsed.TotalSeconds, driver.total);
                    timeline.Add(sample);
                    lastDriver = sample.Driver;
                    resident = sample.Resident;
                    nextSample += 5;
                }
                if (memory && resident - lastDriver > peakGame)
                    (peakGame, driverAtPeak, peakGameAt) = (resident - lastDriver, lastDriver, clock.Elapsed.TotalSeconds);
                if (raster.Threads == 0 || h.Time.frameCount % 600 == 0) { raster.Find(); lastRaster = double.NaN; }
                double rasterBefore = raster.Milliseconds();
                double floorMs = scene.Frame();
                double rasterAfter = raster.Milliseconds();
                double gameRaster = rasterBefore - lastRaster;
                lastRaster = rasterAfter;
                var compiledNow = (System.Runtime.JitInfo.GetCompiledMethodCount(true), GC.CollectionCount(0));
                var compiled = (compiledNow.Item1 - frameStart.count, compiledNow.Item2 - frameStart.gcs);
                frameStart = (System.Runtime.JitInfo.GetCompiledMethodCount(true), GC.CollectionCount(0));
                if (tally.Finished < 1)
                {
                    if (frames is null || !fromLoading || warmUpGameFrames >= 90) return;
                    if (shownNow == GameScenes.Game) warmUpGameFrames++;
                    frames.WriteLine(FormattableString.Invariant($"{clock.Elapsed.TotalSeconds:0.000},warm-up:{PlayPhases.Names[(int)PlayPhases.Now()]},{t.StepMilliseconds:0.00},{t.RenderMilliseconds:0.00},{floorMs:0.00},{t.Draws},{t.Triangles},{gameRaster:0.00},{t.AllocatedBytes},{t.FrameMilliseconds:0.00},{(t.Presented ? 1 : 0)},{compiled.Item1},{compiled.Item2}"));
                    return;
                }
                int p = (int)PlayPhases.Now();
                // The host's step: input to presenting the picture, the floor frame left out.
                game[p].Add(t.StepMilliseconds);
                floor[p].Add(floorMs);
                triangles[p] += t.Triangles;
                rasterCpu[p] += double.IsNaN(gameRaster) ? 0 : gameRaster;
                floorRasterCpu[p] += rasterAfter - rasterBefore;
                if (t.AllocatedBytes > 0) allocating[p]++;
                frames?.WriteLine(FormattableString.Invariant($"{clock.Elapsed.TotalSeconds:0.000},{PlayPhases.Names[p]},{t.StepMilliseconds:0.00},{t.RenderMilliseconds:0.00},{floorMs:0.00},{t.Draws},{t.Triangles},{gameRaster:0.00},{t.AllocatedBytes},{t.FrameMilliseconds:0.00},{(t.Presented ? 1 : 0)},{compiled.Item1},{compiled.Item2}"));
                // The main thread's own CPU time per frame (issuing, vertex set-up, the floor frame too):
                // unlike wall time it hardly moves when other work loads the machine.
                double cpuNow = MainThreadCpu.Milliseconds();
                if (lastMainCpu >= 0) mainCpu[p] += cpuNow - lastMainCpu;
                lastMainCpu = cpuNow;
            },
        };
        string active = "";
        IEnumerable<(string, long)> mappings = [];
        DesktopRunner.Run(host, options, h =>
        {
            active = GraphicsQuality.Of(h).active.ToString().ToLowerInvariant();
            if (detail)
            {
                h.Scenes.sceneUnloading += _ => unloading = System.Diagnostics.Stopwatch.GetTimestamp();
                h.Scenes.Register(GameScenes.Game, "Game", s =>
                {
                    building = System.Diagnostics.Stopwatch.GetTimestamp();
                    GameSceneBuilder.BuildAtOnce(s);
                    built = System.Diagnostics.Stopwatch.GetTimestamp();
                });
                h.Scenes.sceneLoaded += _ => loaded = System.Diagnostics.Stopwatch.GetTimestamp();
            }
            h.Scenes.LoadScene(fromLoading ? GameScenes.Loading : GameScenes.Game);
        });
        if (jitLog is not null && jitLogPath is not null) { Thread.Sleep(1500); jitLog.Write(jitLogPath); }
        var held = CanvasRenderer.Textures;
        if (memory) { timeline.Add(Bench.Memory.ProcessMemory.Sample(clock.Elapsed.TotalSeconds)); mappings = Bench.Memory.ProcessMemory.LargestMappings(15).ToList(); }
        scene?.Dispose();
        tally.Dispose();
        Directory.Delete(dataDir, true);

        Console.WriteLine($"frame time, game scene, {width}x{height}, quality {active}, perfect player, {levels} levels after a warm-up level;");
        Console.WriteLine("floor = a clear and one full-screen textured quad, drawn after every game frame in the same window:");
        Console.WriteLine($"  {"phase",-9} {"frames",6}  {"median",8} {"p99",8}   {"floor med",9} {"floor p99",9}   {"x floor med",11} {"x floor p99",11}  triangles  main cpu  raster cpu  floor raster  allocating");
        double worst = 0;
        for (int p = 0; p < phases; p++)
        {
            var f = game[p];
            if (f.Count == 0) continue;
            double m = ProbeArgs.Percentile(f, 50), p99 = ProbeArgs.Percentile(f, 99), fm = ProbeArgs.Percentile(floor[p], 50), fp = ProbeArgs.Percentile(floor[p], 99);
            if (p != (int)PlayPhase.Loading) worst = Math.Max(worst, p99);
            Console.WriteLine($"  {PlayPhases.Names[p],-9} {f.Count,6}  {m,8:0.00} {p99,8:0.00}   {fm,9:0.00} {fp,9:0.00}   {m / fm,11:0.0} {p99 / fp,11:0.0}  {triangles[p] / f.Count,9}  {mainCpu[p] / f.Count,8:0.00}  {rasterCpu[p] / f.Count,10:0.00}  {floorRasterCpu[p] / f.Count,12:0.00}  {100.0 * allocating[p] / f.Count,9:0.0}%");
        }
        Console.WriteLine($"  worst p99 of a phase: {worst:0.00} ms; cpu columns in ms per frame (raster = the {raster.Threads} rasteriser threads summed, for the game's frame and for the floor frame); allocating = frames whose main thread allocated");
        if (reloads.Count > 0)
            Console.WriteLine($"reload, FailedToNext to the new scene's first presented frame: median {ProbeArgs.Percentile(reloads, 50):0.0} ms, worst {reloads.Max():0.0} ms ({reloads.Count} reloads)");
        Console.WriteLine($"largest presented frame after the first: {largest.ms:0.0} ms at {largest.at:0.0} s ({largest.phase}; {largest.methods} methods compiled on the main thread since the frame before, {largest.jitMs:0.0} ms)");
        if (fromLoading)
            Console.WriteLine($"loading screen: largest frame after its first {largestLoading:0.0} ms; the game scene's first presented frame {firstGame.ms:0.0} ms ({firstGame.methods} methods compiled on the main thread since the frame before, {firstGame.jitMs:0.0} ms); "
                + (builtAheadAt >= 0 ? $"the game scene was built ahead by {builtAheadAt:0.00} s" : "the game scene was not built ahead"));
        Console.WriteLine($"peak resident memory: {peakResident / 1048576.0:0} MiB; collections during the run: {GC.CollectionCount(0) - collectionsBefore[0]} "
            + $"(of them {GC.CollectionCount(1) - collectionsBefore[1]} of gen1, {GC.CollectionCount(2) - collectionsBefore[2]} of gen2), paused {(GC.GetTotalPauseDuration() - pausedBefore).TotalMilliseconds:0.0} ms in all");
        if (memory)
            Console.WriteLine($"peak of the game's share (resident less the GL driver's libraries): {peakGame / 1048576.0:0.0} MiB at {peakGameAt:0.0} s (the driver then {driverAtPeak / 1048576.0:0.0} MiB)");
        if (detail)
        {
            Console.WriteLine("reloads in pieces:");
            foreach (var line in pieces) Console.WriteLine(line);
        }
        if (memory)
        {
            Console.WriteLine("memory over the run (rss = anon + file; driver = the GL driver's libraries in it, game = rss - driver; heap = the managed heap after the last collection, gc cmt = what the collector holds):");
            Console.WriteLine(Bench.Memory.MemorySample.Header);
            foreach (var m in timeline) Console.WriteLine(m);
            Console.WriteLine("largest mappings by resident size at the end:");
            foreach (var (name, rss) in mappings) Console.WriteLine($"  {rss / 1048576.0,7:0.0} MiB  {name}");
            Console.WriteLine($"the GL driver's libraries at the last sample in the window: {driverLibraries.Values.Sum() / 1048576.0:0.0} MiB ("
                + string.Join(", ", driverLibraries.OrderByDescending(l => l.Value).Where(l => l.Value >= 64 * 1024).Select(l => $"{l.Key} {l.Value / 1048576.0:0.0}")) + ")");
            Console.WriteLine($"interface pictures held at the end: {held.LabelsHeld} labels {held.LabelBytes / 1048576.0:0.0} MiB, {held.PicturesHeld} sprite pictures {held.PictureBytes / 1048576.0:0.0} MiB");
            large?.Print(Console.Out);
        }
        return 0;
    }

    private static double Ms(long from, long to) => from == 0 || to < from ? 0 : System.Diagnostics.Stopwatch.GetElapsedTime(from, to).TotalMilliseconds;

    private static List<double>[] Lists(int n) => Enumerable.Range(0, n).Select(_ => new List<double>()).ToArray();
}
