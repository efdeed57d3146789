// The game as it ships, headless: GameSetup's host on a temporary data folder, the real loading and
// game scenes, and optionally a record prepared in the save file. A test's finger is the event
// system: controls are found by their path under "Canvas" and pressed only when a finger on their
// centre would really reach them, so a panel or overlay in the way fails the test as it would fail
// a player.
using Engine.Hosting;
using Engine.Storage;

namespace Summitstride.Tests.Support;

public sealed class RealGame : IDisposable
{
    private const int Finger = 0;

    public string DataDir { get; } = Directory.CreateTempSubdirectory("summitstride-real-").FullName;
    public EngineHost Host { get; }

    /// <param name="record">Stored as the save file, past the first-run reset; null for a first start.</param>
    /// <param name="toursSeen">With a record: the first-time tours count as seen, as for a returning player.</param>
    /// <param name="fromLoadingScreen">Start at the loading scene, as from the icon, instead of the game scene.</param>
    /// <param name="options">Further command-line options (a built-in player, a report, ...).</param>
    /// <param name="prepare">Runs before the first scene loads, with storage in place (stored preferences, say).</param>
    /// <param name="onDisk">Runs on the data folder before the game opens it (files left by an earlier run, say).</param>
    public RealGame(GameData? record = null, bool fromLoadingScreen = false, GameOptions? options = null, int seed = 7, Action? prepare = null,
        Action<string>? onDisk = null, bool toursSeen = true)
    {
        onDisk?.Invoke(DataDir);
        // No window, but not --headless either unless asked: the game pauses as it does in a window.
        Host = GameSetup.CreateHost((options ?? new GameOptions()) with { DataDir = DataDir, Seed = seed }, platformLog: null);
        Host.RethrowHookExceptions = true;
        Game.Tests.Support.FreshProcess.ResetFlags();

        if (record is not null)
        {
            BaseUtils.SaveGameData(record);
            PlayerPrefs.SetInt(GameManager.FirstRunKey, 1);
            if (toursSeen)
            {
                PlayerPrefs.SetInt(FirstTimeTours.ShopTourKey, 1);
                PlayerPrefs.SetInt(FirstTimeTours.SpringTourKey, 1);
            }
        }
        prepare?.Invoke();

        if (fromLoadingScreen)
        {
            Host.Scenes.LoadScene(GameScenes.Loading);
            Assert.True(Until(() => Host.Scenes.ActiveScene.buildIndex == GameScenes.Game, 5f), "the loading screen never opened the game");
        }
        else
        {
            Host.Scenes.LoadScene(GameScenes.Game);
            Frames(1);
        }
    }

    public GameManager Director => GameManager.instence;
    public CanvaControll Canva => CanvaControll.instence;
    public Player Avatar => Director.player;
    public Flag Landing => Flag.instence!;
    public GameData Record => Director.gameData;

    /// <summary>What the save file holds now, read as a fresh start would read it.</summary>
    public GameData Saved() => BaseUtils.LoadGameData(new GameData());

    public string SaveFolder => DataDir + BaseUtils.SaveFolderName;
    public string SaveFile => SaveFolder + BaseUtils.gameDataTxtName;

    /// <summary>The record in a save file (or its backup), straight from its bytes; null when it does not decode.</summary>
    public static GameData? RecordIn(string file)
    {
        try
        {
            var d = new GameData();
            BaseUtils.Decode(File.ReadAllBytes(file)).ApplyTo(d);
            return d;
        }
        catch (Exception e) when (e is not OutOfMemoryException) { return null; }
    }

    /// <summary>A whole won level, from the menu to the next level's first frame: the reward collected plainly.</summary>
    public int WinWholeLevel()
    {
        var level = Director;
        this.WinToPanel();
        this.SpinAndCollect();
        int reward = Canva.reward;
        this.WaitForReload(level);
        return reward;
    }

    public SilentAudioBackend Speaker => (SilentAudioBackend)AudioModule.Of(Host).Backend;

    // ---- the clock ----

    public void Frames(int n) => Host.RunFrames(n);
    public void Seconds(float s) => Host.RunFor(s);
    public bool Until(Func<bool> condition, float timeout = 30f) => Host.RunUntil(condition, timeout);

    /// <summary>Runs until the condition holds and returns the game time it first held at.</summary>
    public float TimeWhen(Func<bool> condition, float timeout, string what)
    {
        Assert.True(Until(condition, timeout), what + " never happened");
        return Host.Time.time;
    }

    // ---- the screen ----

    public GameObject? Find(string path) => GameControls.Find(path);

    public GameObject Ui(string path) => Find(path) ?? throw new Xunit.Sdk.XunitException($"no \"{path}\" under Canvas");

    public bool Showing(string path) => GameControls.Showing(path);

    public string Label(string path) => Ui(path).GetComponent<Text>()!.text;

    public bool CanPress(string path) => GameControls.CanPress(path);

    // ---- the finger ----

    /// <summary>A finger goes down on the control at this path and comes up again, then one frame.</summary>
    public void Tap(string path)
    {
        Click(path);
        Frames(1);
    }

    /// <summary>Press and release within the current frame (for use while the clock is running).</summary>
    public void Click(string path, int finger = Finger)
    {
        Press(path, finger);
        Release(path, finger);
    }

    /// <summary>Waits until the control can be pressed, then taps it.</summary>
    public void TapWhenReady(string path, float timeout = 10f)
    {
        Assert.True(Until(() => CanPress(path), timeout), $"\"{path}\" never became pressable");
        Tap(path);
    }

    public void Press(string path, int finger)
    {
        Assert.True(CanPress(path), $"\"{path}\" cannot be pressed now");
        EventSystem.current!.PressControl(Ui(path), finger);
    }

    public void Release(string path, int finger) => EventSystem.current!.ReleaseControl(Ui(path), finger);

    public void Dispose()
    {
        Host.TryGet<LevelTally>()?.Dispose();
        try { Directory.Delete(DataDir, recursive: true); }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }
}
