// What the banner strip costs a frame in the window: the menu of the game scene drawn unpaced, first
// with the banner hidden, then shown, then hidden again; median and 99th percentile of each.
// `dotnet run -c Release --project bench -- ads-frametime [--window WxH]`; needs a display (under a
// CI-like machine: xvfb-run -a -s "-screen 0 1280x1024x24", LIBGL_ALWAYS_SOFTWARE=1).
using Engine.Ads;
using Engine.Desktop.Window;
using Engine.Storage;
using Summitstride;

namespace Bench.Ads;

internal static class BannerFrameTimeProbe
{
    private const int Warmup = 120, Window = 400;

    public static int Run(string[] args)
    {
        int width = 540, height = 960;
        if (ProbeArgs.Value(args, "--window") is { } size && !DesktopOptions.TryParseSize(size, out width, out height))
            throw new ArgumentException("--window needs WxH");
        var dir = Directory.CreateTempSubdirectory("summitstride-banner-").FullName;
        AdKitSettings.TryParse("latency=0.1", out var ads, out _);
        var host = GameSetup.CreateHost(new GameOptions { DataDir = dir, Seed = 1, Lang = "English", Ads = ads }, platformLog: null);
        PlayerPrefs.SetInt("New", 1);
        var hidden = new List<double>();
        var shown = new List<double>();
        int frame = 0, drawsHidden = 0, drawsShown = 0;
        var options = new DesktopOptions
        {
            Width = width, Height = height, TargetFps = 0, VSync = false, PauseWhenUnfocused = false,
            AfterFrame = h =>
            {
                frame++;
                var t = h.Get<FrameTimings>();
                int at = frame - Warmup;
                if (at == 0) AdManager.adInHere.HideBanner();
                if (at == Window) AdManager.adInHere.ShowBanner();
                if (at == 2 * Window) AdManager.adInHere.HideBanner();
                int draws = h.Get<global::Engine.Desktop.UI.CanvasRenderer>().LastDrawCount;
                if (at > 0 && at < Window || at > 2 * Window) { hidden.Add(t.FrameMilliseconds); drawsHidden = draws; }
                else if (at > Window + 5 && at < 2 * Window) { shown.Add(t.FrameMilliseconds); drawsShown = draws; }
                if (at == 3 * Window) h.Quit();
                if (at == Window + 5 && !AdKits.Of(h).Screen.BannerShowing) throw new InvalidOperationException("the banner never came up");
            },
        };
        DesktopRunner.Run(host, options, h => h.Scenes.LoadScene(GameScenes.Game));
        host.TryGet<LevelTally>()?.Dispose();
        Directory.Delete(dir, true);

        Console.WriteLine($"frame time, game scene menu, {width}x{height}, unpaced:");
        Console.WriteLine($"  banner hidden  median {ProbeArgs.Percentile(hidden, 50),6:0.00} ms  p99 {ProbeArgs.Percentile(hidden, 99),6:0.00} ms  {drawsHidden} interface draws  ({hidden.Count} frames)");
        Console.WriteLine($"  banner shown   median {ProbeArgs.Percentile(shown, 50),6:0.00} ms  p99 {ProbeArgs.Percentile(shown, 99),6:0.00} ms  {drawsShown} interface draws  ({shown.Count} frames)");
        return 0;
    }
}
