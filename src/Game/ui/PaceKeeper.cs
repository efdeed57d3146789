// The slower pace of the accessibility settings: while the power slider or the rhythm lane is up the
// game runs at 85 % or 70 % of its speed, everything else (menus, the walk, the wheel) at full speed.
// A pause stands everything still as ever and gives back the pace it found.
namespace Summitstride;

public sealed class PaceKeeper : Component
{
    protected override void LateUpdate()
    {
        var time = Host.Time;
        if (time.timeScale == 0f) return;   // paused
        float pace = GameSettings.PaceFactor;
        float wanted = pace < 1f && (GameControls.Showing("RunPart") || GameControls.Showing("rhythmPanel")) ? pace : 1f;
        if (time.timeScale != wanted) time.timeScale = wanted;
    }
}
