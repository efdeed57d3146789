// A headless game for tests: a host with storage in a temporary folder, a record prepared in the save
// file, and a small level scene (MiniLevelScene) at build index 1. The player's hand is the event
// system: controls are pressed and released through it, exactly as a finger would.
using Engine.Hosting;
using Engine.Storage;

namespace Summitstride.Tests.Support;

public sealed class LevelGame : IDisposable
{
    private readonly string _dataDir;

    public EngineHost Host { get; }

    /// <param name="options">Further command-line options (a built-in player, a report, ...).</param>
    public LevelGame(GameData? record = null, int seed = 7, Action<MiniLevelScene>? tweak = null, GameOptions? options = null)
    {
        _dataDir = Path.Join(Path.GetTempPath(), "summitstride-tests-" + Guid.NewGuid().ToString("N"));
        Host = GameSetup.CreateHost((options ?? new GameOptions()) with { DataDir = _dataDir, Seed = seed }, platformLog: null);
        Host.RethrowHookExceptions = true;
        Game.Tests.Support.FreshProcess.ResetFlags();

        if (record is not null)
        {
            BaseUtils.SaveGameData(record);
            PlayerPrefs.SetInt("New", 1);
        }
        Host.Resources.RegisterPrefix("Sound/", name => { SoundsRequested.Add(name); return TestClips.Make(name); });
        Host.Scenes.Register(1, "Game", scene => { var built = MiniLevelScene.Build(); tweak?.Invoke(built); LastBuilt = built; });
        Host.Scenes.LoadScene(1);
        Host.RunFrames(1);
    }

    /// <summary>Effect names asked for so far (each once: the registry keeps what it loaded).</summary>
    public List<string> SoundsRequested { get; } = new();

    /// <summary>The objects of the scene built last (each reload builds a new one).</summary>
    public MiniLevelScene LastBuilt { get; private set; } = null!;
    public MiniLevelScene Scene => LastBuilt;

    public GameManager Director => GameManager.instence;
    public CanvaControll Canva => CanvaControll.instence;
    public Player Avatar => Director.player;
    public GameData Record => Director.gameData;

    /// <summary>What the save file holds now.</summary>
    public GameData Saved() => BaseUtils.LoadGameData(new GameData());

    public void Seconds(float s) => Host.RunFor(s);
    public void Frames(int n) => Host.RunFrames(n);

    public bool Until(Func<bool> condition, float timeout = 30f) => Host.RunUntil(condition, timeout);

    /// <summary>A finger goes down on a control (it is dispatched at once, like the next input phase would).</summary>
    public void Press(GameObject control, int finger = 0) => EventSystem.current!.PressControl(control, finger);

    public void Release(GameObject control, int finger = 0) => EventSystem.current!.ReleaseControl(control, finger);

    /// <summary>Press and release on a control, then one frame for what follows.</summary>
    public void Tap(GameObject control, int finger = 0)
    {
        Press(control, finger);
        Release(control, finger);
        Frames(1);
    }

    public GameObject Ui(string path) => Canva.transform.Find(path)!.gameObject;

    // ---- the usual ways through a level ----

    /// <summary>Start button, then the start sequence until the power slider is shown.</summary>
    public void StartLevel()
    {
        Tap(Scene.StartButton);
        Assert.True(Until(() => Ui("RunPart").activeSelf, 5f), "the power slider never showed");
    }

    /// <summary>Watches the marker and taps the stop control once it is inside the green band.</summary>
    public void StopInGreen()
    {
        var slider = Scene.PowerSlider;
        float slow = Scene.SlowBand.sizeDelta.X, green = Scene.GreenBand.sizeDelta.X;
        Assert.True(Until(() => slider.value >= slow + green * 0.3f && slider.value <= slow + green * 0.6f, 10f));
        Tap(Scene.StopButton);
        Assert.Equal(12f, Avatar.playerSpeed);
    }

    /// <summary>Stops the marker at an exact value: the finger lands when the marker is there.</summary>
    public void StopAt(float value)
    {
        Scene.PowerSlider.DOKill();
        Scene.PowerSlider.value = value;
        Tap(Scene.StopButton);
    }

    /// <summary>From the menu to the avatar hanging on the pole, with the lane running.</summary>
    public void ReachPole()
    {
        StartLevel();
        StopInGreen();
        Assert.True(Until(() => Avatar.isClimb, 10f), "the avatar never reached the pole");
    }

    public void Dispose()
    {
        try { Directory.Delete(_dataDir, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}

public static class LevelGameRhythm
{
    /// <summary>Waits until a ball of this kind has just become the current ball.</summary>
    public static Transform WaitForBall(this LevelGame game, BallType kind, float timeout = 30f)
    {
        string name = kind.ToString();
        Assert.True(game.Until(() => EngineObject.Exists(game.Director.ball) && game.Director.ballType == name, timeout),
            $"no {name} ball came into the hit zone");
        return game.Director.ball!;
    }

    /// <summary>Waits for the next ball of any kind to become current and returns its kind.</summary>
    public static BallType WaitForAnyBall(this LevelGame game, float timeout = 30f)
    {
        var before = game.Director.ball;
        Assert.True(game.Until(() => EngineObject.Exists(game.Director.ball) && game.Director.ball != before, timeout));
        return Enum.Parse<BallType>(game.Director.ballType);
    }

    /// <summary>Gives the right answer to the current ball, whatever its kind.</summary>
    public static void AnswerRight(this LevelGame game, BallType kind)
    {
        if (kind != BallType.Both) { game.Tap(game.RightButtonFor(kind)); return; }
        game.Press(game.Scene.LeftButton, 0);
        game.Press(game.Scene.RightButton, 1);
        game.Release(game.Scene.RightButton, 1);
        game.Release(game.Scene.LeftButton, 0);
        game.Frames(1);
    }

    /// <summary>The one-button answer that is right for a ball of this kind.</summary>
    public static GameObject RightButtonFor(this LevelGame game, BallType kind)
        => kind == BallType.Right ? game.Scene.RightButton : game.Scene.LeftButton;

    public static GameObject WrongButtonFor(this LevelGame game, BallType kind)
        => kind == BallType.Right ? game.Scene.LeftButton : game.Scene.RightButton;
}
