// Which part of the game is on screen, read off the screen and the level's own components the way a
// player would tell them apart, so frame costs can be told apart by what was being drawn.
namespace Summitstride;

public enum PlayPhase { Loading, Menu, Slider, Run, Rhythm, Tipping, Landing, Victory, Wheel, Failed, Shop, Settings }

public static class PlayPhases
{
    /// <summary>The phase names as frame-stats files write them.</summary>
    public static readonly string[] Names = ["loading", "menu", "slider", "run", "rhythm", "tipping", "landing", "victory", "wheel", "failed", "shop", "settings"];

    /// <summary>How far the pole leans from upright before the rhythm phase counts as tipping, in degrees.</summary>
    public const float TippingLean = 10f;

    public static string Name(PlayPhase phase) => Names[(int)phase];

    public static PlayPhase Now()
    {
        var director = GameManager.instence;
        var canva = CanvaControll.instence;
        if (!EngineObject.Exists(director) || !EngineObject.Exists(canva)) return PlayPhase.Loading;
        if (GameControls.Showing("SetPanel")) return PlayPhase.Settings;
        if (GameControls.Showing("Shop/Plane")) return PlayPhase.Shop;
        if (GameControls.Showing("FailedPanel")) return PlayPhase.Failed;
        if (GameControls.Showing("WinPanel")) return PlayPhase.Wheel;
        if (Flag.instence is { isBridge: true }) return PlayPhase.Victory;
        if (GameControls.Showing("rhythmPanel"))
            return Lean(director.flag) > TippingLean ? PlayPhase.Tipping : PlayPhase.Rhythm;
        // The pole has struck the landing area: the avatar drops onto the zones.
        if (EngineObject.Exists(director.flag) && director.currentBall > 0 && director.player.isClimb) return PlayPhase.Landing;
        if (GameControls.Showing("Menu")) return PlayPhase.Menu;
        if (GameControls.Showing("RunPart")) return PlayPhase.Slider;
        // The slider fixes the speed; before that the start sequence is still the menu's.
        return director.speed > 0 ? PlayPhase.Run : PlayPhase.Menu;
    }

    private static float Lean(Transform pole)
    {
        if (!EngineObject.Exists(pole)) return 0f;
        float cos = Math.Clamp(Vector3.Dot(pole.up, Vector3.UnitY), -1f, 1f);
        return MathF.Acos(cos) * 180f / MathF.PI;
    }
}
