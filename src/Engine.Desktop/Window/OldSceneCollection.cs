// Asks for a full collection, in the background, a few seconds after each scene is loaded. A reload
// leaves the whole previous scene (its objects, meshes, pictures and sounds) in the oldest
// generation, where the collector seldom looks on its own: a level allocates little, so two scenes'
// worth would stay resident through the next level, and with them the GPU copies that are freed only
// once their meshes are collected. A background collection marks beside the game and stops its
// threads only for moments, so no frame waits for it. Uses unscaled time: a paused game still gets it.
using Engine.Hosting;

namespace Engine.Desktop.Window;

internal sealed class OldSceneCollection
{
    /// <summary>Seconds after a scene is loaded: its first frames are drawn and the old scene is unreachable by then.</summary>
    internal const double AfterLoadSeconds = 3.0;

    private double _due = double.PositiveInfinity;

    /// <summary>Collections asked for so far.</summary>
    public int Requested { get; private set; }

    public OldSceneCollection(EngineHost host)
    {
        host.Scenes.sceneLoaded += _ => _due = host.Time.unscaledTime + AfterLoadSeconds;
    }

    /// <summary>Called once a frame with the unscaled game time; asks for the collection when it is due.</summary>
    public void Tick(double now)
    {
        if (now < _due) return;
        _due = double.PositiveInfinity;
        Requested++;
        GC.Collect(2, GCCollectionMode.Forced, blocking: false, compacting: false);
    }
}
