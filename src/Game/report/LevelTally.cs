// Counts finished levels as the game scene is replaced: each reload that ends a level (a collected
// win or a retried loss) yields its LevelOutcome, goes to the report if there is one, and after
// --levels N the game is asked to quit.
using Engine.Core;
using Engine.Hosting;

namespace Summitstride;

public sealed class LevelTally : IDisposable
{
    private readonly EngineHost _host;
    private readonly int? _quitAfter;
    private readonly LevelReportWriter? _report;
    private int? _levelOnScreen;

    public LevelTally(EngineHost host, int? quitAfter, LevelReportWriter? report)
    {
        _host = host;
        _quitAfter = quitAfter;
        _report = report;
        host.Scenes.sceneLoaded += OnLoaded;
        host.Scenes.sceneUnloading += OnUnloading;
    }

    /// <summary>Levels finished so far.</summary>
    public int Finished { get; private set; }

    /// <summary>Raised for every finished level, after its report line is written.</summary>
    public event Action<LevelOutcome>? LevelFinished;

    private void OnLoaded(Scene scene)
    {
        // The director has loaded the record in its creation step, which has run by now; without a
        // record (a broken "GameData" resource) there is no level to count.
        var director = GameManager.instence;
        _levelOnScreen = scene.buildIndex == GameScenes.Game && EngineObject.Exists(director) && director.Host == _host
            ? LevelPlayed(director.gameData)
            : null;
    }

    /// <summary>The level as the player sees it played (one less than the display): a stored level below 0 plays as level 0.</summary>
    private static int? LevelPlayed(GameData? record) => record is null ? null : Math.Max(record.levelNum, 0);

    private void OnUnloading(Scene scene)
    {
        if (scene.buildIndex != GameScenes.Game || _levelOnScreen is not { } level) return;
        _levelOnScreen = null;
        var outcome = LevelOutcome.Read(level);
        if (outcome is null) return;
        Finished++;
        _report?.Write(outcome);
        LevelFinished?.Invoke(outcome);
        if (Finished >= _quitAfter) _host.Quit();
    }

    public void Dispose()
    {
        _host.Scenes.sceneLoaded -= OnLoaded;
        _host.Scenes.sceneUnloading -= OnUnloading;
        _report?.Dispose();
    }
}
