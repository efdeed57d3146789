// Builds the game's host: random seed, storage (data folder and preferences), the "GameData"
// resource and the two scenes. Everything the game needs before its first frame is registered here.
using Engine.Hosting;
using Engine.Storage;

namespace Summitstride;

public static class GameSetup
{
    /// <summary>The folder name under the platform's per-user data folder.</summary>
    public const string ApplicationName = "Summitstride";

    public static EngineHost CreateHost(GameOptions options) => CreateHost(options, Console.Out);

    /// <param name="platformLog">Where the platform log goes (null for nowhere); standard output in the game.</param>
    public static EngineHost CreateHost(GameOptions options, TextWriter? platformLog)
    {
        var host = new EngineHost(new EngineHostOptions
        {
            Seed = options.Seed ?? Environment.TickCount,
            VerboseDiagnostics = options.Verbose,
            LogSink = platformLog,
        });
        host.Set(options);
        host.UseStorage(new DataFolder(ApplicationName, options.DataDir));
        GameDataAsset.Register(host);
        GameScenes.Register(host.Scenes);
        return host;
    }
}
