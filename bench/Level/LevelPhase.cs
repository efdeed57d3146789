// Which part of a level the game scene is in, read off the screen and the level's own components
// the way the built-in players read them, so frames can be measured per phase.
using Engine.Core;
using Summitstride;

namespace Bench.Level;

internal enum LevelPhase { Menu, RunUp, Rhythm, Landing, WinPanel, Other }

internal static class LevelPhases
{
    public static readonly LevelPhase[] All = Enum.GetValues<LevelPhase>();

    public static LevelPhase Now()
    {
        var director = GameManager.instence;
        var canva = CanvaControll.instence;
        if (!EngineObject.Exists(director) || !EngineObject.Exists(canva)) return LevelPhase.Other;
        if (GameControls.Showing("WinPanel")) return LevelPhase.WinPanel;
        if (GameControls.Showing("FailedPanel")) return LevelPhase.Other;
        if (GameControls.Showing("rhythmPanel")) return LevelPhase.Rhythm;
        // From the pole's strike to the win panel: the drop, the walk to the stage and the dance.
        if (director.currentBall > 0) return LevelPhase.Landing;
        if (GameControls.Showing("Menu")) return LevelPhase.Menu;
        return LevelPhase.RunUp;
    }
}
