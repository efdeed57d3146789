// Builds the game's host: random seed, storage (data folder and preferences), the device language
// (--lang), the localisation tables, the text engine with the shipped fonts, the "GameData"
// resource and the two scenes. Everything the game needs before its first frame is registered here;
// in a window, the loading screen (or the game scene's first showing) starts making the sounds and
// compiling the code that the game scene's first frames and the first reload run.
using Engine.Ads;
using Engine.Desktop.Typesetting;
using Engine.Device;
using Engine.Hosting;
using Engine.Localization;
using Engine.Storage;

namespace Summitstride;

public static class GameSetup
{
    /// <summary>The folder name under the platform's per-user data folder.</summary>
    public const string ApplicationName = "Summitstride";

    public static EngineHost CreateHost(GameOptions options) => CreateHost(options, Console.Out);

    /// <param name="platformLog">Where the platform log goes (null for nowhere); standard output in the game, its error lines standard error.</param>
    public static EngineHost CreateHost(GameOptions options, TextWriter? platformLog)
    {
        var host = new EngineHost(new EngineHostOptions
        {
            Seed = options.Seed ?? Environment.TickCount,
            VerboseDiagnostics = options.Verbose,
            LogSink = platformLog,
            ErrorLogSink = platformLog is null ? null : Console.Error,
            // The avatar's and the pole's contact handlers read the other side's name and tag and keep nothing.
            ReuseCollisionCallbacks = true,
        });
        host.Set(options);
        var folder = new DataFolder(ApplicationName, options.DataDir);
        var startFiles = RunRecording.StartFilesFor(options, folder);
        host.UseStorage(folder);
        host.UseDeviceLanguage(options.Lang);
        host.UseLocalization();
        host.UseTextEngine();
        GameDataAsset.Register(host);
        Audio.GameSounds.Register(host);
        Level.Animation.GameAnimations.Register(host);
        GameScenes.Register(host.Scenes);
        host.UseAdKits(options.Ads, Scenes.HouseAds.Build());
        RunRecording.Attach(host, options, folder, startFiles);
        PlaySetup.Register(host, options);
        if (!options.Headless)
        {
            host.Set(new GameWarmUp(host));
            ReloadWarmUp.StartWithGameScene(host);
        }
        return host;
    }
}
