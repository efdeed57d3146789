// A headless host for one test: fixed 1/60 s frames, a seeded random, hook exceptions rethrown
// unless a test asks for the shipped containment, and no console output.
using Engine.Core;
using Engine.Hosting;

namespace Engine.Tests.Support;

internal sealed class TestWorld
{
    public const float Frame = EngineHost.HeadlessFrame;

    public TestWorld(int seed = 1, bool rethrow = true, bool reuseCollisions = false)
    {
        Host = new EngineHost(new EngineHostOptions { Seed = seed, LogSink = null, RethrowHookExceptions = rethrow, ReuseCollisionCallbacks = reuseCollisions });
        Host.Diagnostics.Sink = TextWriter.Null;
    }

    public EngineHost Host { get; }
    public GameTime Time => Host.Time;

    public void Frames(int n) => Host.RunFrames(n);

    /// <summary>Steps whole frames covering <paramref name="seconds"/> of unscaled time.</summary>
    public void Seconds(float seconds) => Host.RunFor(seconds);

    /// <summary>An object at the root of the active scene, or under <paramref name="parent"/>.</summary>
    public GameObject Object(string name, Transform? parent = null)
        => parent is null ? new GameObject(name) : new GameObject(name, null, parent);

    /// <summary>Registers a scene built by <paramref name="build"/> and loads it at once.</summary>
    public void LoadScene(int index, Action<Scene> build)
    {
        Host.Scenes.Register(index, "Scene" + index, build);
        Host.Scenes.LoadScene(index);
    }
}
