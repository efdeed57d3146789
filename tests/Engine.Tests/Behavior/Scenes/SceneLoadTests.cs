/*
 * Checks scene loading, both immediate and asynchronous: what is destroyed, what survives, when
 * the new scene is built and which frames are drawn. The constructor registers two scenes, and
 * their build callbacks run only when a load takes effect. Scene 0 holds a logged Loader, scene 1
 * a Director with a probe numbered by build. The journal, the build counter and the frame count
 * together show the order of a swap.
 */
using Engine.Core;
using Engine.Tests.Support;

namespace Engine.Tests.Behavior.Scenes;

public class SceneLoadTests
{
    private readonly TestWorld _world = new();
    private readonly Journal _log = new();
    /// <summary>
    /// Counts the builds of scene 1 and numbers its probes, so entries of the first and second load
    /// ("Game1", "Game2") can be told apart.
    /// </summary>
    private int _builds;

    public SceneLoadTests()
    {
        _world.Host.Scenes.Register(0, "Loading", _ => Probe.On(_world.Object("Loader"), _log, "Loader", logFrames: false));
        _world.Host.Scenes.Register(1, "Game", _ =>
        {
            _builds++;
            var director = _world.Object("Director");
            director.AddComponent<Director>();
            Probe.On(director, _log, "Game" + _builds, logFrames: false);
        });
    }

    [Fact]
    public void A_reload_rebuilds_the_scene_and_keeps_survivors_and_static_slots()
    {
        _world.Host.Scenes.LoadScene(1);
        var survivor = _world.Object("Ads");
        Probe.On(survivor, _log, "Ads");
        // Without this the object would go down with the scene at the second load.
        Component.DontDestroyOnLoad(survivor);
        _world.Frames(2);
        // Taken before the reload, because the new Director overwrites the static slot when it
        // wakes.
        var first = Director.instence;

        _world.Host.Scenes.LoadScene(1);
        _world.Frames(1);

        // The old reference is still usable as a C# object after the load, and IsAlive tells that
        // the engine has destroyed it.
        Assert.False(first!.IsAlive);
        Assert.NotSame(first, Director.instence);
        Assert.True(Director.instence!.IsAlive);
        Assert.Equal(2, _builds);
        Assert.True(survivor.IsAlive);
        Assert.Same(survivor, GameObject.Find("Ads"));
        Assert.Equal(new[] { "Game1.Awake", "Game1.OnEnable", "Game1.Start", "Game1.OnDisable", "Game1.OnDestroy" }, _log.Of("Game1."));
        Assert.Equal(new[] { "Game2.Awake", "Game2.OnEnable", "Game2.Start" }, _log.Of("Game2."));
        Assert.Single(_log.Entries, "Ads.Start");
        // Two frames before the reload and one after make this frame 3: the frame count runs on
        // across loads.
        Assert.Contains("Ads.Update@3", _log.Entries);
        Assert.Equal(1, _world.Host.Scenes.ActiveScene.buildIndex);
        // Only the Director is a root of the new scene; the survivor is not counted among its
        // objects.
        Assert.Single(_world.Host.Scenes.ActiveScene.GetRootGameObjects());
    }

    /// <summary>
    /// Notes the frame number at each draw. It takes a function because the number must be read
    /// when drawing happens, not when the phase is created.
    /// </summary>
    private sealed class CountingRender(Func<int> frame) : Engine.Hosting.IRenderPhase
    {
        public readonly List<int> Frames = new();
        public int Order => 0;
        public void Render() => Frames.Add(frame());
    }

    [Fact]
    public void The_frame_that_activates_a_load_is_not_drawn_and_a_held_load_draws_on()
    {
        var render = _world.Host.Set(new CountingRender(() => _world.Time.frameCount));
        _world.Host.Scenes.LoadScene(0);
        _world.Frames(1);
        var op = _world.Host.Scenes.LoadSceneAsync(1);
        // Holds the load back, so the old scene goes on running and being drawn.
        op.allowSceneActivation = false;
        _world.Frames(2);
        Assert.True(_world.Host.LastFrameRendered);

        op.allowSceneActivation = true;
        // One frame and then two have run, so the swap falls in frame 4. The expected draws are
        // therefore 1, 2, 3 and 5.
        int activating = _world.Time.frameCount + 1;
        _world.Frames(1);
        Assert.Equal(1, _builds);
        Assert.False(_world.Host.LastFrameRendered);
        _world.Frames(1);
        Assert.True(_world.Host.LastFrameRendered);
        // Every frame but the one that swapped the scenes: the new scene's first picture follows at once.
        Assert.Equal(Enumerable.Range(1, activating + 1).Where(f => f != activating), render.Frames);
    }

    [Fact]
    public void An_async_load_waits_for_activation_then_replaces_the_scene_at_the_end_of_that_frame()
    {
        _world.Host.Scenes.LoadScene(0);
        _world.Frames(1);
        var op = _world.Host.Scenes.LoadSceneAsync(1);
        op.allowSceneActivation = false;
        // No frame has this number, so a callback that never fires fails the comparison below.
        int completedAt = -1;
        op.completed += _ => completedAt = _world.Time.frameCount;

        _world.Frames(30);
        // A held load stops at 0.9 however many frames pass; the rest is left for the activation.
        Assert.Equal(0.9f, op.progress);
        Assert.False(op.isDone);
        Assert.Equal(0, _builds);
        Assert.True(GameObject.Find("Loader") is not null);

        op.allowSceneActivation = true;
        _world.Frames(1);
        Assert.True(op.isDone);
        Assert.Equal(1f, op.progress);
        // The completion callback fires in the same frame as the swap, not one later.
        Assert.Equal(_world.Time.frameCount, completedAt);
        Assert.Null(GameObject.Find("Loader"));
        // The new scene is created at the end of the frame, too late for Start, which comes with
        // the next frame.
        Assert.Equal(new[] { "Game1.Awake", "Game1.OnEnable" }, _log.Of("Game1."));

        _world.Frames(1);
        Assert.Equal(new[] { "Game1.Awake", "Game1.OnEnable", "Game1.Start" }, _log.Of("Game1."));
    }

    [Fact]
    public void Scene_events_tell_the_order_of_a_load()
    {
        _world.Host.Scenes.LoadScene(0);
        // The handlers are attached after the first load, so the journal holds event entries for
        // the second one alone.
        _world.Host.Scenes.sceneUnloading += s => _log.Add("unloading " + s.name);
        _world.Host.Scenes.sceneLoaded += s => _log.Add("loaded " + s.name);
        _world.Host.Scenes.LoadScene(1);

        // The old scene is torn down completely before the new one is built, and the loaded event
        // follows Awake and OnEnable but not Start.
        Assert.Equal(new[] { "unloading Loading", "Loader.OnDisable", "Loader.OnDestroy", "Game1.Awake", "Game1.OnEnable", "loaded Game" },
            _log.Entries.SkipWhile(e => !e.StartsWith("unloading")));
    }

    [Fact]
    public void Loading_an_unknown_scene_fails_loudly()
    {
        // No scene is registered under 7. The asynchronous form throws at the call too, instead of
        // failing in a later frame.
        Assert.Throws<ArgumentOutOfRangeException>(() => _world.Host.Scenes.LoadScene(7));
        Assert.Throws<ArgumentOutOfRangeException>(() => _world.Host.Scenes.LoadSceneAsync(7));
    }

    // A single-instance slot as the game's controllers keep them: process-wide, taken on creation.
    private sealed class Director : Component
    {
        /// <summary>
        /// Nothing clears the slot on destruction, so it refers to a dead Director until the next
        /// one wakes.
        /// </summary>
        public static Director? instence;
        protected internal override void Awake() => instence = this;
    }
}
