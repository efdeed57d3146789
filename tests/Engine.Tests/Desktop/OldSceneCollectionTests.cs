/*
 * Steps a test world frame by frame, passes its unscaled time to an OldSceneCollection, and checks
 * the running request count around two scene loads.
 */
using Engine.Desktop.Window;
using Engine.Tests.Support;

namespace Engine.Tests.Desktop;

// The previous scene is collected a few seconds after each load, once per load, not every frame.
public class OldSceneCollectionTests
{
    [Fact]
    public void One_collection_is_asked_for_a_few_seconds_after_each_load()
    {
        var world = new TestWorld();
        var collection = new OldSceneCollection(world.Host);
        void Run(float seconds)
        {
            // The world steps first, so each Tick sees the time of the frame just run.
            for (float t = 0; t < seconds; t += TestWorld.Frame) { world.Frames(1); collection.Tick(world.Time.unscaledTime); }
        }

        Run(10f);
        Assert.Equal(0, collection.Requested);
        world.LoadScene(1, _ => { });
        // Stops half a second short of the delay; the next one-second run ends about half a second
        // past it.
        Run((float)OldSceneCollection.AfterLoadSeconds - 0.5f);
        Assert.Equal(0, collection.Requested);
        Run(1f);
        Assert.Equal(1, collection.Requested);
        Run(10f);
        Assert.Equal(1, collection.Requested);
        // Loading the same scene index again must still count as a new load.
        world.Host.Scenes.LoadScene(1);
        Run((float)OldSceneCollection.AfterLoadSeconds + 0.5f);
        Assert.Equal(2, collection.Requested);
    }
}
