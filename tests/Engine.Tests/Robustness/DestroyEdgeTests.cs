/*
 * Checks that objects destroyed repeatedly, during a frame's updates or from inside another
 * OnDestroy go away cleanly. Probes log their hooks to a journal that the tests read after running
 * the frames, and Chainer runs a supplied action from its own OnDestroy.
 */
using Engine.Core;
using Engine.Tests.Support;

namespace Engine.Tests.Robustness;

public class DestroyEdgeTests
{
    private readonly TestWorld _world = new();
    private readonly Journal _log = new();

    [Fact]
    public void Destroying_twice_or_nothing_is_harmless()
    {
        var go = _world.Object("Twice");
        Probe.On(go, _log, "T", logFrames: false);
        EngineObject.Destroy(go);
        EngineObject.Destroy(go);
        // This delayed request falls due when the object is long gone; running a full second lets
        // it come up.
        EngineObject.Destroy(go, 0.5f);
        EngineObject.Destroy(null);
        _world.Seconds(1f);
        EngineObject.Destroy(go);

        Assert.Single(_log.Entries, "T.OnDestroy");
    }

    [Fact]
    public void Objects_destroyed_during_a_frame_walk_are_skipped_in_the_rest_of_it()
    {
        var late = _world.Object("Late");
        Probe.On(late, _log, "L");
        var killer = _world.Object("Killer");
        Probe.On(killer, _log, "K", logFrames: false).onUpdate = _ =>
        {
            if (late.IsAlive) EngineObject.Destroy(late);
        };
        // The victim's own OnDestroy makes and destroys more objects: all settle in the same frame end.
        var chain = _world.Object("Chain");
        chain.AddComponent(new Chainer { next = () => EngineObject.Destroy(_world.Object("Made")) });
        EngineObject.Destroy(chain);
        _world.Frames(2);

        Assert.False(late.IsAlive);
        Assert.Null(GameObject.Find("Made"));
        // Late was created before Killer, so it may have updated in frame 1 already; only frame 2
        // can prove it gone.
        Assert.DoesNotContain("L.Update@2", _log.Entries);
    }

    [Fact]
    public void Destroy_from_inside_OnDestroy_of_a_parent_reaches_the_children_once()
    {
        var parent = _world.Object("Parent");
        var child = _world.Object("Child", parent.transform);
        Probe.On(child, _log, "C", logFrames: false);
        // The child is reached twice, by this call and by its parent's destruction, yet may log
        // OnDestroy only once.
        parent.AddComponent(new Chainer { next = () => EngineObject.Destroy(child) });
        EngineObject.Destroy(parent);
        _world.Frames(1);

        Assert.Single(_log.Entries, "C.OnDestroy");
    }

    private sealed class Chainer : Component
    {
        public Action next = () => { };
        protected internal override void OnDestroy() => next();
    }
}
