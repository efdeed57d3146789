// Garbage per frame of the ad layer, headless on the real game scene:
// `dotnet run -c Release --project bench -- ads-alloc [--network English|Chinese]`.
// Two steady states: a rewarded ad on the screen (countdown, progress, the game under it), and the
// menu while no ad can load (the availability routine toggling the three buttons once a second and
// their spinners turning). The goal is zero for both.
using Engine.Ads;
using Engine.Hosting;
using Engine.Storage;
using Summitstride;

namespace Bench.Ads;

internal static class AdAllocationProbe
{
    public static int Run(string[] args)
    {
        string lang = ProbeArgs.Value(args, "--network") ?? "English";
        Console.WriteLine($"allocation per frame, ad layer, device language {lang}:");
        Console.WriteLine($"  ad shown       {Measure(lang, "latency=0.2,seconds=60", ShowAnAd),8:0.#} B/frame over 600 frames");
        Console.WriteLine($"  availability   {Measure(lang, "fill=0,latency=0.2", _ => { }),8:0.#} B/frame over 600 frames (no ad loads: buttons locked, spinners turning)");
        return 0;
    }

    private static void ShowAnAd(EngineHost host)
    {
        Tap(host, "Menu/SpringBtn");
        var kits = AdKits.Of(host);
        if (!host.RunUntil(() => { if (!kits.Screen.ShowingFullScreen) Tap(host, "AdGetPanel/Back/AdBtn"); return kits.Screen.ShowingFullScreen; }, 10f))
            throw new InvalidOperationException("no ad came up");
    }

    private static double Measure(string lang, string spec, Action<EngineHost> setUp)
    {
        var dir = Directory.CreateTempSubdirectory("summitstride-ads-alloc-").FullName;
        AdKitSettings.TryParse(spec, out var ads, out _);
        var host = GameSetup.CreateHost(new GameOptions { DataDir = dir, Seed = 3, Headless = true, Lang = lang, Ads = ads }, platformLog: null);
        PlayerPrefs.SetInt("New", 1);
        host.MakeCurrent();
        host.Scenes.LoadScene(GameScenes.Game);
        host.RunFor(2f);
        setUp(host);
        // Warm-up: the first frames of a show build the card and shape its texts.
        host.RunFor(3f);
        long least = long.MaxValue;
        for (int attempt = 0; attempt < 3; attempt++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            host.RunFrames(600);
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        host.TryGet<LevelTally>()?.Dispose();
        Directory.Delete(dir, true);
        return least / 600.0;
    }

    private static void Tap(EngineHost host, string path)
    {
        var control = GameControls.Find(path);
        if (GameControls.CanPress(control)) GameControls.Tap(control!, 1);
    }
}
