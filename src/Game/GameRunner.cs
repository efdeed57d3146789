// Runs a configured game: headless (fixed frames as fast as possible) or in the desktop window.
using Engine.Hosting;

namespace Summitstride;

public static class GameRunner
{
    public static int Run(GameOptions options)
    {
        var host = GameSetup.CreateHost(options);
        return options.Headless ? RunHeadless(host, options.Seconds) : RunWindowed(host, options);
    }

    /// <summary>Starts at the loading scene and steps 1/60 s frames until <paramref name="seconds"/> of game time or a quit.</summary>
    public static int RunHeadless(EngineHost host, float? seconds)
    {
        host.MakeCurrent();
        host.Scenes.LoadScene(GameScenes.Loading);
        if (seconds is { } s) host.RunFor(s);
        else while (!host.QuitRequested) host.Step(EngineHost.HeadlessFrame);
        return 0;
    }

    // The desktop backend plugs in here: open the window, run on real time, close on quit.
    private static int RunWindowed(EngineHost host, GameOptions options)
    {
        Console.Error.WriteLine("Summitstride: this build has no desktop window yet; run it with --headless.");
        return 1;
    }
}
