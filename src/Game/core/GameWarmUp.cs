// The loading screen stands for three seconds while the main thread has little to do: workers use
// them to make what the game scene's first build and first frame would otherwise make on the main
// thread, in the frame that shows the menu: the sounds (the tune alone takes about a quarter of a
// second to synthesise) and the compiled code. Starts after the loading screen's first frame, so the
// start-up's own work is not slowed. Windowed runs only: a headless run has no frame to keep.
using Engine.Hosting;

namespace Summitstride;

internal sealed class GameWarmUp(EngineHost host) : ILateUpdatePhase
{
    private bool _started;

    public void LateUpdate()
    {
        if (_started || host.Scenes.ActiveScene.buildIndex != GameScenes.Loading || host.Time.frameCount < 2) return;
        _started = true;
        _ = Audio.GameSounds.WarmUpInBackground();
        ReloadWarmUp.Start();
    }
}
