// The player's own pause: game time stands still (physics, delays, routines, tweens, animations)
// and every sound holds, as when the window loses the focus, under a dimmed "Paused" card. Going on
// puts the clock's speed back as it was. Runs that cannot pause (GameOptions.CanPause) ignore the
// request.
using Engine.Audio;
using Engine.Hosting;

namespace Summitstride;

internal sealed class GamePause(EngineHost host)
{
    private float _timeScaleBefore = 1f;

    public bool IsPaused { get; private set; }

    public void Toggle()
    {
        if (IsPaused) Resume();
        else Pause();
    }

    public void Pause()
    {
        if (IsPaused || host.TryGet<GameOptions>() is { CanPause: false }) return;
        IsPaused = true;
        _timeScaleBefore = host.Time.timeScale;
        host.Time.timeScale = 0f;
        AudioModule.Of(host).GamePaused = true;
        if (GameControls.Find(Scenes.PausePanel.Path) is { } card)
        {
            card.transform.SetAsLastSibling();
            card.SetActive(true);
        }
    }

    public void Resume()
    {
        if (!IsPaused) return;
        IsPaused = false;
        host.Time.timeScale = _timeScaleBefore;
        AudioModule.Of(host).GamePaused = false;
        GameControls.Find(Scenes.PausePanel.Path)?.SetActive(false);
    }
}
