// The frame-time probe: `dotnet run -c Release --project bench -- frametime [--scene showcase|showcase-world|guide]
// [--window WxH] [--frames N] [--hide NAME]` opens the real window on the showcase scene, runs it unpaced (no vsync,
// no frame cap) and prints the median and 99th percentile of the frame time, the engine's share of it
// (the host's step without the drawing) and the bytes allocated per steady frame. --hide NAME hides that
// object of the scene first (say the mask of `--scene guide`, to see what drawing it costs). Needs a display:
// under CI-like machines run it as `xvfb-run -a -s "-screen 0 1280x1024x24"` with LIBGL_ALWAYS_SOFTWARE=1.
using Engine.Desktop.Window;
using Summitstride;

namespace Bench.Rendering;

internal static class FrameTimeProbe
{
    public static int Run(string[] args)
    {
        string scene = ProbeArgs.Value(args, "--scene") ?? "showcase";
        int frames = int.Parse(ProbeArgs.Value(args, "--frames") ?? "600");
        const int warmup = 120;
        int width = 540, height = 960;
        if (ProbeArgs.Value(args, "--window") is { } size && !DesktopOptions.TryParseSize(size, out width, out height))
            throw new ArgumentException("--window needs WxH");

        var dataDir = Directory.CreateTempSubdirectory("summitstride-probe-").FullName;
        var host = GameSetup.CreateHost(new GameOptions { DataDir = dataDir, Seed = 1 }, platformLog: null);
        if (args.Contains("--headless")) return Headless(host, scene, frames, warmup);
        var frame = new List<double>(frames); var step = new List<double>(frames); var render = new List<double>(frames);
        long bytes = 0;
        int seen = 0;
        var options = new DesktopOptions
        {
            Width = width, Height = height, TargetFps = 0, VSync = false, PauseWhenUnfocused = false,
            AfterFrame = h =>
            {
                var t = h.Get<FrameTimings>();
                if (++seen <= warmup) return;
                frame.Add(t.FrameMilliseconds); step.Add(t.StepMilliseconds); render.Add(t.RenderMilliseconds);
                bytes += t.AllocatedBytes;
                if (frame.Count >= frames) h.Quit();
            },
        };
        DesktopRunner.Run(host, options, h =>
        {
            h.Scenes.LoadScene(GameScenes.StartIndex(scene));
            if (ProbeArgs.Value(args, "--hide") is { } hidden) global::Engine.Core.GameObject.Find(hidden)?.SetActive(false);
        });
        Directory.Delete(dataDir, true);

        var engine = step.Zip(render, (s, r) => Math.Max(0, s - r)).ToList();
        Console.WriteLine($"frame-time probe: scene {scene}, {width}x{height}, {frame.Count} frames after {warmup} warm-up frames");
        Console.WriteLine($"  frame   median {ProbeArgs.Percentile(frame, 50):0.00} ms   p99 {ProbeArgs.Percentile(frame, 99):0.00} ms");
        Console.WriteLine($"  drawing median {ProbeArgs.Percentile(render, 50):0.00} ms   p99 {ProbeArgs.Percentile(render, 99):0.00} ms");
        Console.WriteLine($"  engine  median {ProbeArgs.Percentile(engine, 50):0.000} ms   p99 {ProbeArgs.Percentile(engine, 99):0.000} ms   ({100 * engine.Sum() / frame.Sum():0.0}% of frame time)");
        Console.WriteLine($"  allocated {bytes / (double)Math.Max(1, frame.Count):0.#} B per steady frame");
        return 0;
    }

    /// <summary>The same scene without a window: the engine's own cost and garbage per frame.</summary>
    private static int Headless(global::Engine.Hosting.EngineHost host, string scene, int frames, int warmup)
    {
        host.MakeCurrent();
        host.Scenes.LoadScene(GameScenes.StartIndex(scene));
        host.RunFrames(warmup);
        long before = GC.GetAllocatedBytesForCurrentThread();
        var watch = System.Diagnostics.Stopwatch.StartNew();
        host.RunFrames(frames);
        watch.Stop();
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Console.WriteLine($"headless {scene}: {watch.Elapsed.TotalMilliseconds / frames:0.000} ms and {bytes / (double)frames:0.#} B per frame over {frames} frames");
        return 0;
    }
}
