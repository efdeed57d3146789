// What one view of the game costs, held still: `dotnet run -c Release --project bench -- view-cost
// [--views PHASE[,PHASE...]] [--frames N]` plays the game in a 540x960 window with the perfect player,
// one game-time step of 1/60 s a frame, and half a second into each named phase (with the 3D scene on
// screen) stops game time and draws the same picture N more frames. It prints
// per view the median of the main thread's CPU, the rasteriser threads' CPU, the draws and the
// triangles per frame. A frozen view leaves out the play's own changes, so two builds compare
// within a few per cent even on a loaded machine. Needs a display, like level-frametime.
using Bench.Level;
using Engine.Desktop.Rendering;
using Engine.Desktop.Window;
using Engine.Storage;
using Summitstride;

namespace Bench.Rendering;

internal static class ViewCostProbe
{
    public static int Run(string[] args)
    {
        var views = (ProbeArgs.Value(args, "--views") ?? "menu,slider,run,rhythm").Split(',');
        double since = -1;
        int frames = int.Parse(ProbeArgs.Value(args, "--frames") ?? "200");
        var dataDir = Directory.CreateTempSubdirectory("summitstride-view-").FullName;
        var host = GameSetup.CreateHost(new GameOptions { DataDir = dataDir, Seed = 1, Autoplay = PlayStyle.Perfect, FixedStep = true, Lang = "English" }, platformLog: null);
        var raster = new RasteriserCpu();
        int next = 0, held = -1; since = -1;
        double lastMain = double.NaN, lastRaster = double.NaN;
        var main = new List<double>(); var pixels = new List<double>(); var draws = new List<double>(); var tris = new List<double>();
        var lines = new List<string>();
        var options = new DesktopOptions
        {
            Width = 540, Height = 960, TargetFps = 0, VSync = false, PauseWhenUnfocused = false, FixedStep = true,
            AfterFrame = h =>
            {
                if (next >= views.Length) { h.Quit(); return; }
                if (held < 0)
                {
                    // Half a second of the phase with the scene's cameras drawing (no card over the screen, no cloud cover).
                    bool there = PlayPhases.Names[(int)PlayPhases.Now()] == views[next] && h.Get<FrameTimings>().Draws > 60;
                    if (!there) { since = -1; return; }
                    if (since < 0) since = h.Time.time;
                    if (h.Time.time < since + 0.5) return;
                    h.Time.timeScale = 0f;
                    raster.Find();
                    held = 0;
                    main.Clear(); pixels.Clear(); draws.Clear(); tris.Clear();
                    lastMain = MainThreadCpu.Milliseconds(); lastRaster = raster.Milliseconds();
                    return;
                }
                double m = MainThreadCpu.Milliseconds(), r = raster.Milliseconds();
                var t = h.Get<FrameTimings>();
                // The first frames after the stop still settle (a tween's last step, a picture made).
                if (held++ >= 10)
                {
                    main.Add(m - lastMain); pixels.Add(r - lastRaster); draws.Add(t.Draws); tris.Add(t.Triangles);
                }
                lastMain = m; lastRaster = r;
                if (held < frames + 10) return;
                lines.Add(FormattableString.Invariant(
                    $"  {views[next],-8} at {h.Time.time,5:0.00} s  main cpu {ProbeArgs.Percentile(main, 50),6:0.00}  raster cpu {ProbeArgs.Percentile(pixels, 50),6:0.00}  draws {ProbeArgs.Percentile(draws, 50),4}  triangles {ProbeArgs.Percentile(tris, 50),6}"));
                h.Time.timeScale = 1f;
                held = -1; since = -1;
                next++;
            },
        };
        DesktopRunner.Run(host, options, h => h.Scenes.LoadScene(GameScenes.Game));
        Directory.Delete(dataDir, true);
        Console.WriteLine($"views held still, 540x960, {frames} frames each, medians per frame in ms (cpu) and counts:");
        foreach (var l in lines) Console.WriteLine(l);
        return 0;
    }
}
