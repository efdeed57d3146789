/*
 * Checks how switching objects on and off, or moving them under another parent, reaches their
 * descendants. An object is active in the hierarchy only while it and its ancestors are switched
 * on, and hooks fire when that combined state changes. Probes write their hooks to a shared
 * journal, whose exact order the tests compare; the last test counts hooks and allocated bytes
 * instead.
 */
using Engine.Core;
using Engine.Tests.Support;

namespace Engine.Tests.Behavior.Lifecycle;

public class ActivationTests
{
    private readonly TestWorld _world = new();
    private readonly Journal _log = new();

    [Fact]
    public void Deactivating_a_parent_disables_its_descendants_and_reactivating_restores_them()
    {
        var root = _world.Object("Root");
        var mid = _world.Object("Mid", root.transform);
        var leaf = _world.Object("Leaf", mid.transform);
        Probe.On(mid, _log, "M", logFrames: false);
        Probe.On(leaf, _log, "L");
        _world.Frames(1);
        // The first frame got Awake, OnEnable and Start out of the way, so the journal now holds
        // only what the switching causes.
        _log.Clear();

        root.SetActive(false);
        Assert.True(leaf.activeSelf);
        Assert.False(leaf.activeInHierarchy);
        _world.Frames(2);
        root.SetActive(true);
        _world.Frames(1);

        Assert.Equal(new[] { "M.OnDisable", "M.OnEnable" }, _log.Of("M."));
        // Frames 2 and 3 pass while the leaf is off and leave no entries; frame 4 is the first
        // after it returns. Start does not run again.
        Assert.Equal(new[] { "L.OnDisable", "L.OnEnable", "L.FixedUpdate@4", "L.Update@4", "L.LateUpdate@4" }, _log.Of("L."));
    }

    [Fact]
    public void A_child_switched_off_itself_stays_off_when_its_parent_comes_back()
    {
        var root = _world.Object("Root");
        var child = _world.Object("Child", root.transform);
        Probe.On(child, _log, "C", logFrames: false);
        child.SetActive(false);
        root.SetActive(false);
        root.SetActive(true);

        Assert.False(child.activeInHierarchy);
        // The parent's switching adds nothing: the child was already disabled when it went off,
        // and its own flag keeps it off when it comes back.
        Assert.Equal(new[] { "C.Awake", "C.OnEnable", "C.OnDisable" }, _log.Entries);
    }

    [Fact]
    public void Reparenting_under_an_inactive_parent_deactivates()
    {
        var off = _world.Object("Off");
        off.SetActive(false);
        var mover = _world.Object("Mover");
        Probe.On(mover, _log, "M", logFrames: false);

        mover.transform.SetParent(off.transform);
        Assert.False(mover.activeInHierarchy);
        mover.transform.SetParent(null);
        Assert.True(mover.activeInHierarchy);
        // The hooks run within SetParent itself, as no frame is run here.
        Assert.Equal(new[] { "M.Awake", "M.OnEnable", "M.OnDisable", "M.OnEnable" }, _log.Entries);
    }

    private sealed class Switcher : Component
    {
        public GameObject? other;
        public int enables, disables;
        protected internal override void OnEnable()
        {
            // Switching another object from inside a hook walks again while this walk is under way.
            if (other is not null) other.SetActive(!other.activeSelf);
            enables++;
        }
        protected internal override void OnDisable() => disables++;
    }

    [Fact]
    public void Switching_a_hierarchy_on_and_off_makes_no_garbage_even_when_a_hook_switches_another()
    {
        var light = _world.Object("Light");
        var bulbs = new[] { _world.Object("A", light.transform), _world.Object("B", light.transform) };
        var other = _world.Object("Other");
        // The other object is set in the initializer, so it is already there when OnEnable first
        // runs.
        var switcher = (Switcher)bulbs[0].AddComponent(new Switcher { other = other });
        var counter = (Switcher)bulbs[1].AddComponent(new Switcher());
        _world.Frames(1);
        light.SetActive(false); light.SetActive(true);
        // One enable came from being added and one from switching the light back on, with a single
        // disable between them.
        Assert.Equal((2, 1), (counter.enables, counter.disables));

        long bytes = Allocations.SteadyBytes(() =>
        {
            for (int i = 0; i < 20; i++) { light.SetActive(false); light.SetActive(true); }
        });

        Assert.Equal(0, bytes);
        // Totals are compared with each other because the number of rounds the measurement runs is
        // not assumed here. Equal counts show that the nested switch in A's hook did not make the
        // outer walk skip or repeat a sibling.
        Assert.Equal(counter.enables, switcher.enables);
        Assert.Equal(counter.disables + 1, counter.enables);
        Assert.True(bulbs[1].activeInHierarchy);
    }
}
