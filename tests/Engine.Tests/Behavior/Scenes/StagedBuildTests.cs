// A held-back load whose host has a step budget is built ahead, a step per frame at least, into a
// scene nobody sees; at activation it must come out exactly as a build in one go would: the same
// objects, creation hooks in the order the components were made, the scene-wide part after the old
// scene is gone, and nothing of it visible or created while the shown scene runs on.
using Engine.Core;
using Engine.Tests.Support;

namespace Engine.Tests.Behavior.Scenes;

public class StagedBuildTests
{
    private readonly TestWorld _world = new();
    private readonly Journal _log = new();
    private readonly TaskCompletionSource _gate = new();
    private bool _gated;

    public StagedBuildTests()
    {
        _world.Host.Scenes.Register(0, "Loading", _ =>
        {
            Probe.On(_world.Object("Loader"), _log, "Loader", logFrames: false);
            _world.Object("Template").SetActive(false);
        });
        _world.Host.Scenes.Register(1, "Game", (SceneBuilder)Build);
    }

    private IEnumerable<object?> Build(Scene scene)
    {
        _log.Add("step 1");
        var a = _world.Object("A");
        Probe.On(a, _log, "A", logFrames: false);
        yield return null;
        _log.Add("step 2");
        Probe.On(_world.Object("B", a.transform), _log, "B", logFrames: false);
        _log.Add(GameObject.Find("A") is null ? "A not found while building" : "A found while building");
        if (_gated) yield return _gate.Task;
        yield return null;
        _log.Add("step 3");
        var inactive = _world.Object("C");
        inactive.SetActive(false);
        Probe.On(inactive, _log, "C", logFrames: false);
        Probe.On(_world.Object("D"), _log, "D", logFrames: false);
        yield return SceneBuild.AtActivation;
        _log.Add("at activation: " + string.Join(",", _world.Host.Scenes.ActiveScene.GetRootGameObjects().Select(g => g.name)));
    }

    private static string Shape(Scene scene)
        => string.Join(";", scene.GetRootGameObjects().Select(Describe));

    private static string Describe(GameObject go)
        => $"{go.name}[{go.activeSelf}:{string.Join(",", go.attachedComponents.Select(c => c.GetType().Name))}]"
           + "(" + string.Join(";", go.transform.Children.Select(t => Describe(t.gameObject))) + ")";

    private List<string> Activate(TimeSpan budget, int heldFrames)
    {
        _world.Host.Scenes.StagedBuildBudget = budget;
        _world.Host.Scenes.LoadScene(0);
        _log.Clear();
        _world.Frames(1);
        var op = _world.Host.Scenes.LoadSceneAsync(1);
        op.allowSceneActivation = false;
        _world.Frames(heldFrames);
        op.allowSceneActivation = true;
        _world.Frames(2);
        return _log.Entries.ToList();
    }

    [Fact]
    public void A_scene_built_ahead_comes_out_as_one_built_at_activation()
    {
        var atOnce = Activate(TimeSpan.Zero, 5);
        var atOnceShape = Shape(_world.Host.Scenes.ActiveScene);
        var ahead = Activate(TimeSpan.FromTicks(1), 5);

        Assert.Equal(atOnceShape, Shape(_world.Host.Scenes.ActiveScene));
        // The same hooks in the same order (the builder's own lines come earlier when it runs ahead).
        Assert.Equal(atOnce.Where(e => e.Contains('.')), ahead.Where(e => e.Contains('.')));
        // The lookups of a step find the scene being built, as in a build in one go; the scene-wide part
        // sees the old scene gone and the new one in place.
        Assert.Contains("A found while building", ahead);
        Assert.Contains("at activation: A,C,D", ahead);
        Assert.Equal(["A.Awake", "B.Awake", "D.Awake", "A.OnEnable", "B.OnEnable", "D.OnEnable", "A.Start", "B.Start", "D.Start"],
            ahead.Where(e => e[0] is 'A' or 'B' or 'C' or 'D' && e.Contains('.')));
    }

    [Fact]
    public void While_it_waits_the_shown_scene_runs_on_and_sees_nothing_of_it()
    {
        _world.Host.Scenes.StagedBuildBudget = TimeSpan.FromTicks(1);
        _world.Host.Scenes.LoadScene(0);
        _world.Frames(1);
        var op = _world.Host.Scenes.LoadSceneAsync(1);
        op.allowSceneActivation = false;
        _world.Frames(3);

        // One step a frame on this budget: the whole build is there, waiting for the activation.
        Assert.Equal(["step 1", "step 2", "A found while building", "step 3"], _log.Entries.Where(e => !e.Contains('.')));
        Assert.True(_world.Host.Scenes.StagedSceneReady);
        Assert.Equal(0.9f, op.progress);
        Assert.Empty(_log.Of("A."));
        Assert.Null(GameObject.Find("A"));
        Assert.Equal("Loading", _world.Host.Scenes.ActiveScene.name);
        // A copy made in the shown scene is created at once, and creates nothing of the waiting scene.
        var copy = EngineObject.Instantiate(GameObject.Find("Loader")!);
        Assert.True(copy.IsAlive);
        Assert.Empty(_log.Of("A."));
        Assert.Empty(_log.Of("D."));
        Assert.DoesNotContain(_log.Entries, e => e.StartsWith("at activation"));

        op.allowSceneActivation = true;
        _world.Frames(1);
        Assert.Equal("Game", _world.Host.Scenes.ActiveScene.name);
        Assert.Equal(["A.Awake", "A.OnEnable"], _log.Of("A."));
        Assert.Null(GameObject.Find("Loader"));
    }

    [Fact]
    public void A_step_waits_for_the_task_it_yields_and_an_activation_before_it_ends_finishes_the_build_in_one_go()
    {
        _gated = true;
        _world.Host.Scenes.StagedBuildBudget = TimeSpan.FromSeconds(1);
        _world.Host.Scenes.LoadScene(0);
        _world.Frames(1);
        var op = _world.Host.Scenes.LoadSceneAsync(1);
        op.allowSceneActivation = false;
        _world.Frames(4);
        Assert.Empty(_log.Of("step 3"));
        Assert.False(_world.Host.Scenes.StagedSceneReady);
        Assert.True(op.progress < 0.9f);

        op.allowSceneActivation = true;
        _world.Frames(1);
        Assert.Single(_log.Of("step 3"));
        Assert.Equal("Game", _world.Host.Scenes.ActiveScene.name);
        Assert.Equal(["A.Awake", "A.OnEnable"], _log.Of("A."));
    }

    [Fact]
    public void An_allowed_load_and_a_load_at_once_are_not_built_ahead()
    {
        _world.Host.Scenes.StagedBuildBudget = TimeSpan.FromSeconds(1);
        _world.Host.Scenes.LoadScene(0);
        _world.Frames(1);
        var op = _world.Host.Scenes.LoadSceneAsync(1);
        _world.Frames(1);
        Assert.True(op.isDone);
        Assert.Equal("Game", _world.Host.Scenes.ActiveScene.name);

        // A held load built ahead, then a load at once: the waiting scene goes without ever being created.
        _world.Host.Scenes.LoadScene(0);
        _log.Clear();
        var held = _world.Host.Scenes.LoadSceneAsync(1);
        held.allowSceneActivation = false;
        _world.Frames(2);
        Assert.True(_world.Host.Scenes.StagedSceneReady);
        _world.Host.Scenes.LoadScene(1);
        Assert.Null(_world.Host.Scenes.StagedScene);
        Assert.Equal(["A.Awake", "A.OnEnable"], _log.Of("A."));
        Assert.Single(_world.Host.Scenes.ActiveScene.GetRootGameObjects(), g => g.name == "A");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_frame_that_activates_a_scene_built_ahead_is_drawn_unlike_one_that_builds_it(bool ahead)
    {
        // Ahead: the old scene's last picture goes up before the activation, so the activation and
        // the new scene's first frame do not both fall between two pictures. Built at activation
        // (no budget, or the build gated past the tween's end), the frame is not drawn, as before.
        _gated = !ahead;
        _world.Host.Scenes.StagedBuildBudget = TimeSpan.FromSeconds(1);
        _world.Host.Scenes.LoadScene(0);
        _world.Frames(1);
        var op = _world.Host.Scenes.LoadSceneAsync(1);
        op.allowSceneActivation = false;
        _world.Frames(3);
        Assert.Equal(ahead, _world.Host.Scenes.StagedSceneReady);

        op.allowSceneActivation = true;
        _world.Frames(1);
        Assert.Equal("Game", _world.Host.Scenes.ActiveScene.name);
        Assert.Equal(ahead, _world.Host.LastFrameRendered);
        _world.Frames(1);
        Assert.True(_world.Host.LastFrameRendered);
    }
}
