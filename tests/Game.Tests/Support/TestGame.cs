// A game on a fresh data folder, launched headless the way a player starts it: the loading scene
// first, then the game scene. Launch again on the same folder to play "the next start".
using Engine.Hosting;
using Engine.Storage;
using Summitstride;

namespace Game.Tests.Support;

public sealed class TestGame : IDisposable
{
    public TestGame() => DataDir = Directory.CreateTempSubdirectory("summitstride-tests-").FullName;

    public string DataDir { get; }
    public EngineHost Host { get; private set; } = null!;

    public string SaveFolder => DataDir + BaseUtils.SaveFolderName;
    public string SaveFile => SaveFolder + BaseUtils.gameDataTxtName;
    public string PreferencesFile => Path.Join(DataDir, Preferences.FileName);

    /// <summary>A host set up like the game's, on this folder, with no scene loaded yet.</summary>
    public EngineHost CreateHost(int seed = 7)
    {
        Host = GameSetup.CreateHost(new GameOptions { DataDir = DataDir, Seed = seed, Headless = true }, platformLog: null);
        Host.RethrowHookExceptions = true;
        FreshProcess.ResetFlags();
        return Host;
    }

    /// <summary>Starts the game as from its icon and runs until the game scene has been created.</summary>
    public EngineHost Launch(int seed = 7)
    {
        CreateHost(seed);
        Host.Scenes.LoadScene(GameScenes.Loading);
        Assert.True(Host.RunUntil(() => Host.Scenes.ActiveScene.buildIndex == GameScenes.Game, 5f), "the game scene never opened");
        return Host;
    }

    public GameData Record => GameManager.instence.gameData;
    public Preferences Prefs => Host.Get<Preferences>();
    public IReadOnlyList<string> LogLines => Host.Log.Recent;

    public void WriteSaveFile(byte[] bytes)
    {
        Directory.CreateDirectory(SaveFolder);
        File.WriteAllBytes(SaveFile, bytes);
    }

    /// <summary>What a fresh reader gets from the save file, starting from all-zero values.</summary>
    public GameData ReadSaveFile()
    {
        var d = new GameData();
        var patch = BaseUtils.Decode(File.ReadAllBytes(SaveFile));
        patch.ApplyTo(d);
        return d;
    }

    public string[] SetAsideFiles() => Directory.Exists(SaveFolder)
        ? Directory.GetFiles(SaveFolder, "Summitstride.text" + AtomicFile.DamagedMarker + "*")
        : [];

    public void Dispose()
    {
        try { Directory.Delete(DataDir, recursive: true); }
        catch (IOException) { }
    }
}
