/*
 * Checks when destroyed objects and components go away and what they hear on the way. Destroy only
 * makes a request: the target lives on until the end of the frame, or until its delay in game time
 * has passed. Probes log callbacks to a journal, which the tests compare with the objects' alive
 * state after running frames. Destroying an object takes its children along, while destroying a
 * component spares its object.
 */
using Engine.Core;
using Engine.Tests.Support;

namespace Engine.Tests.Behavior.Lifecycle;

public class DestroyTests
{
    private readonly TestWorld _world = new();
    private readonly Journal _log = new();

    [Fact]
    public void Destroy_takes_effect_at_the_end_of_the_frame()
    {
        var victim = _world.Object("Victim");
        var probe = Probe.On(victim, _log, "V");
        Probe.On(_world.Object("Killer"), _log, "K", logFrames: false).onUpdate = p =>
        {
            // Asks once, in the middle of frame 2, and logs at once that the victim still exists.
            if (p.Time.frameCount != 2) return;
            EngineObject.Destroy(victim);
            _log.Add("requested: alive=" + EngineObject.Exists(victim));
        };
        _world.Frames(3);

        Assert.False(EngineObject.Exists(victim));
        Assert.False(probe.IsAlive);
        // The object itself converts to bool, and a destroyed one reads as false although the
        // reference is not null.
        Assert.False(victim);
        var tail = _log.Entries.SkipWhile(e => !e.StartsWith("requested")).ToList();
        // The victim still finishes frame 2, then goes away before frame 3.
        Assert.Equal("requested: alive=True", tail[0]);
        Assert.Contains("V.LateUpdate@2", tail);
        Assert.Equal(new[] { "V.OnDisable", "V.OnDestroy" }, tail.Where(e => e.StartsWith("V.On")));
        Assert.DoesNotContain("V.Update@3", tail);
    }

    [Theory]
    [InlineData(0.5f, 30)]
    [InlineData(1f, 60)]
    [InlineData(0.01f, 1)]
    public void Destroy_with_a_delay_waits_that_much_game_time(float delay, int lastAliveFrame)
    {
        var victim = _world.Object("Victim");
        _world.Frames(1);
        EngineObject.Destroy(victim, delay);

        // At 60 frames a second, 0.5 s is 30 frames: the victim is alive after 29 and gone after
        // 30. A delay of 0.01 s is shorter than a frame, so no frame runs here and the next one
        // removes it.
        _world.Frames(lastAliveFrame - 1);
        Assert.True(EngineObject.Exists(victim));
        _world.Frames(1);
        Assert.False(EngineObject.Exists(victim));
    }

    [Fact]
    public void Destroying_a_parent_retires_the_whole_tree_and_only_created_components_hear_OnDestroy()
    {
        var root = _world.Object("Root");
        Probe.On(root, _log, "R", logFrames: false);
        var kid = _world.Object("Kid", root.transform);
        Probe.On(kid, _log, "K", logFrames: false);
        var sleeper = _world.Object("Sleeper", root.transform);
        // Switched off before the probe is added, so the probe never wakes. It therefore gets no
        // OnDestroy, though its object is retired with the rest.
        sleeper.SetActive(false);
        Probe.On(sleeper, _log, "S", logFrames: false);
        _world.Frames(1);
        _log.Clear();

        EngineObject.Destroy(root);
        _world.Frames(1);

        Assert.False(kid.IsAlive);
        Assert.False(sleeper.IsAlive);
        Assert.Empty(_log.Of("S."));
        // Each object's entries are compared separately, so the test does not fix the order
        // between parent and child.
        Assert.Equal(new[] { "K.OnDisable", "K.OnDestroy" }, _log.Of("K."));
        Assert.Equal(new[] { "R.OnDisable", "R.OnDestroy" }, _log.Of("R."));
        Assert.Null(GameObject.Find("Kid"));
    }

    [Fact]
    public void Destroying_a_component_leaves_its_object()
    {
        var go = _world.Object("Keeper");
        var probe = Probe.On(go, _log, "P", logFrames: false);
        EngineObject.Destroy(probe);
        _world.Frames(1);

        Assert.True(go.IsAlive);
        Assert.Null(go.GetComponent<Probe>());
        // Destruction waits for the end of the frame, so the component still started in it.
        Assert.Equal(new[] { "P.Awake", "P.OnEnable", "P.Start", "P.OnDisable", "P.OnDestroy" }, _log.Entries);
    }
}
