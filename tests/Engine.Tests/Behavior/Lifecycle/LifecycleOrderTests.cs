/*
 * Checks the order in which component hooks run: creation (Awake, OnEnable), start, then the frame
 * hooks. Probes attached to test objects write each hook into a shared journal as "name.Hook" or
 * "name.Hook@frame", and the tests compare that journal with the expected sequence. Stepping the
 * world by whole frames separates what happens inside a call from what waits for the next frame.
 * Frame numbers in the entries count from 1 in a new world.
 */
using Engine.Core;
using Engine.Tests.Support;

namespace Engine.Tests.Behavior.Lifecycle;

public class LifecycleOrderTests
{
    private readonly TestWorld _world = new();
    private readonly Journal _log = new();

    [Fact]
    public void A_scene_creates_every_component_before_starting_any()
    {
        _world.LoadScene(1, _ =>
        {
            var a = _world.Object("A");
            // Without frame logging the journal keeps the creation, start, enable and disable
            // entries, so the order checks are not buried under updates.
            Probe.On(a, _log, "A", logFrames: false);
            var b = _world.Object("B", a.transform);
            Probe.On(b, _log, "B", logFrames: false);
            Probe.On(_world.Object("C"), _log, "C", logFrames: false);
        });
        // The load has already returned here, so Start belongs to the next frame and not to the
        // load.
        Assert.DoesNotContain(_log.Entries, e => e.EndsWith(".Start"));

        _world.Frames(1);

        // The latest Awake is compared with the earliest Start, so a single component started too
        // early fails the test.
        int lastCreation = new[] { "A.Awake", "B.Awake", "C.Awake" }.Max(_log.IndexOf);
        int firstStart = new[] { "A.Start", "B.Start", "C.Start" }.Min(_log.IndexOf);
        Assert.True(lastCreation < firstStart, string.Join(", ", _log.Entries));
        Assert.Equal(new[] { "A.Awake", "A.OnEnable", "A.Start" }, _log.Of("A."));
    }

    [Fact]
    public void Start_runs_once_before_the_first_frame_hooks()
    {
        _world.LoadScene(1, _ => Probe.On(_world.Object("A"), _log, "A"));
        _world.Frames(2);

        var a = _log.Of("A.");
        Assert.Equal(new[] { "A.Awake", "A.OnEnable", "A.Start" }, a.Take(3));
        Assert.Single(a, "A.Start");
        Assert.Contains("A.Update@1", a);
        Assert.True(a.IndexOf("A.Update@1") < a.IndexOf("A.LateUpdate@1"));
        Assert.Contains("A.Update@2", a);
    }

    [Fact]
    public void A_component_added_during_a_frame_is_created_at_once_and_started_before_its_first_frame()
    {
        var host = _world.Object("Host");
        Probe.On(host, _log, "H", logFrames: false).onUpdate = p =>
        {
            // Acts in frame 2 alone. The marker is added after the new probe, so entries ahead of
            // "added@2" were written while the component was being added.
            if (p.Time.frameCount != 2) return;
            Probe.On(_world.Object("Late"), _log, "L");
            _log.Add("added@2");
        };
        _world.Frames(3);

        var order = _log.Entries.Where(e => e.StartsWith("L.") || e == "added@2").ToList();
        // There is no L.Update@2: a component added during the update of frame 2 gets its Start
        // and first hooks in frame 3.
        Assert.Equal(new[] { "L.Awake", "L.OnEnable", "added@2", "L.Start", "L.FixedUpdate@3", "L.Update@3", "L.LateUpdate@3" }, order);
    }

    [Fact]
    public void Components_of_an_inactive_object_are_created_when_it_is_first_activated()
    {
        GameObject sleeper = null!;
        _world.LoadScene(1, _ =>
        {
            sleeper = _world.Object("Sleeper");
            Probe.On(sleeper, _log, "S");
            // Switched off while the scene is still being built, so the creation pass that follows
            // skips the probe.
            sleeper.SetActive(false);
        });
        _world.Frames(3);
        Assert.Empty(_log.Entries);

        sleeper.SetActive(true);
        Assert.Equal(new[] { "S.Awake", "S.OnEnable" }, _log.Entries);
        _world.Frames(1);
        // Three frames passed while the object slept, so its first hooks carry frame 4.
        Assert.Equal(new[] { "S.Awake", "S.OnEnable", "S.Start", "S.FixedUpdate@4", "S.Update@4", "S.LateUpdate@4" }, _log.Entries);
    }

    [Fact]
    public void A_child_activated_later_is_created_then_and_started_once()
    {
        var parent = _world.Object("Parent");
        var child = _world.Object("Child", parent.transform);
        // Must come before the probe is added: on an active object the component would be created
        // at once.
        child.SetActive(false);
        Probe.On(child, _log, "C", logFrames: false);
        _world.Frames(2);
        Assert.Empty(_log.Entries);

        child.SetActive(true);
        _world.Frames(1);
        // The second activation brings OnDisable and OnEnable again but no new Awake or Start.
        child.SetActive(false);
        child.SetActive(true);
        _world.Frames(1);

        Assert.Equal(new[] { "C.Awake", "C.OnEnable", "C.Start", "C.OnDisable", "C.OnEnable" }, _log.Entries);
    }

    [Fact]
    public void A_disabled_component_misses_frames_and_starts_when_enabled()
    {
        var go = _world.Object("A");
        var probe = Probe.On(go, _log, "A");
        // Outside a scene build the probe is already awake when it is returned, hence the
        // OnDisable entry, while its Start is still pending.
        probe.enabled = false;
        _world.Frames(2);
        Assert.Equal(new[] { "A.Awake", "A.OnEnable", "A.OnDisable" }, _log.Entries);

        probe.enabled = true;
        _world.Frames(1);
        Assert.Equal(new[] { "A.Awake", "A.OnEnable", "A.OnDisable", "A.OnEnable", "A.Start", "A.FixedUpdate@3", "A.Update@3", "A.LateUpdate@3" }, _log.Entries);
    }
}
