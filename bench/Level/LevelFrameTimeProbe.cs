// Frame time of the game scene in the real window while the perfect player plays:
// `dotnet run -c Release --project bench -- level-frametime [--window WxH] [--levels N]`, unpaced
// (no vsync, no frame cap). Prints the median and 99th percentile per phase of the level, the
// rhythm phase and the landing above all, skipping the first level (warm-up). Needs a display: under
// CI-like machines run it as `xvfb-run -a -s "-screen 0 1280x1024x24"` with LIBGL_ALWAYS_SOFTWARE=1.
using Engine.Desktop.Window;
using Engine.Storage;
using Summitstride;

namespace Bench.Level;

internal static class LevelFrameTimeProbe
{
    public static int Run(string[] args)
    {
        int levels = int.Parse(Arg(args, "--levels") ?? "3");
        int width = 540, height = 960;
        if (Arg(args, "--window") is { } size && !DesktopOptions.TryParseSize(size, out width, out height))
            throw new ArgumentException("--window needs WxH");

        var dataDir = Directory.CreateTempSubdirectory("summitstride-probe-").FullName;
        var host = GameSetup.CreateHost(new GameOptions { DataDir = dataDir, Seed = 1, Autoplay = PlayStyle.Perfect, Levels = 1 + levels }, platformLog: null);
        PlayerPrefs.SetInt("New", 1);
        var tally = host.Get<LevelTally>();
        var frame = LevelPhases.All.Select(_ => new List<double>()).ToArray();
        var drawing = LevelPhases.All.Select(_ => new List<double>()).ToArray();
        var options = new DesktopOptions
        {
            Width = width, Height = height, TargetFps = 0, VSync = false, PauseWhenUnfocused = false,
            AfterFrame = h =>
            {
                if (tally.Finished < 1) return;
                var t = h.Get<FrameTimings>();
                int p = (int)LevelPhases.Now();
                frame[p].Add(t.FrameMilliseconds);
                drawing[p].Add(t.RenderMilliseconds);
            },
        };
        DesktopRunner.Run(host, options, h => h.Scenes.LoadScene(GameScenes.Game));
        tally.Dispose();
        Directory.Delete(dataDir, true);

        Console.WriteLine($"frame time, game scene, {width}x{height}, perfect player, {levels} levels after a warm-up level:");
        foreach (var p in LevelPhases.All)
        {
            var f = frame[(int)p];
            if (f.Count == 0) continue;
            Console.WriteLine($"  {p,-9} frame median {Pct(f, 50),6:0.00} ms  p99 {Pct(f, 99),6:0.00} ms   drawing median {Pct(drawing[(int)p], 50),6:0.00} ms   ({f.Count} frames)");
        }
        return 0;
    }

    private static double Pct(List<double> values, double p)
    {
        var s = values.Order().ToArray();
        return s[Math.Clamp((int)Math.Ceiling(p / 100 * s.Length) - 1, 0, s.Length - 1)];
    }

    private static string? Arg(string[] args, string name)
    {
        int i = Array.IndexOf(args, name);
        return i >= 0 && i + 1 < args.Length ? args[i + 1] : null;
    }
}
