/*
 * Makes a component throw from a chosen hook and checks what the host does with the exception.
 * Thrower holds the hook to fail in, and its callbacks pass their own name to Fail, which throws
 * on a match. With rethrow off the host records the error in its diagnostics and carries on, which
 * a healthy probe on another object confirms through the journal. With rethrow on the exception
 * reaches the code that advanced the world or tapped the button.
 */
using System.Collections;
using Engine.Core;
using Engine.Tests.Support;

namespace Engine.Tests.Robustness;

// The shipped engine contains a failing hook: it is reported, and the frame goes on for everyone else.
public class HookFailureTests
{
    private readonly TestWorld _world = new(rethrow: false);
    private readonly Journal _log = new();

    public enum Hook { Awake, Start, FixedUpdate, Update, LateUpdate, OnDisable, OnDestroy, DelayedCall, Routine }

    [Theory]
    [InlineData(Hook.Awake)]
    [InlineData(Hook.Start)]
    [InlineData(Hook.FixedUpdate)]
    [InlineData(Hook.Update)]
    [InlineData(Hook.LateUpdate)]
    [InlineData(Hook.OnDisable)]
    [InlineData(Hook.OnDestroy)]
    [InlineData(Hook.DelayedCall)]
    [InlineData(Hook.Routine)]
    public void A_throwing_hook_is_reported_and_the_frame_goes_on(Hook hook)
    {
        var bad = _world.Object("Bad");
        // failIn is set in the initializer because Awake may run while the component is being
        // added.
        var thrower = (Thrower)bad.AddComponent(new Thrower { failIn = hook });
        Probe.On(_world.Object("Good"), _log, "G");
        // Delayed calls and routines do not run by themselves, so these two cases must be started
        // by hand.
        if (hook == Hook.DelayedCall) thrower.Invoke(nameof(Thrower.Boom), 0f);
        if (hook == Hook.Routine) thrower.StartCoroutine(thrower.Routine());

        _world.Frames(2);
        // OnDisable and OnDestroy fail only on removal, so the third frame has to survive that as
        // well.
        EngineObject.Destroy(bad);
        _world.Frames(1);

        Assert.NotEmpty(_world.Host.Diagnostics.Errors);
        // The entry for frame 3 shows that the healthy object was still updated after the failure.
        Assert.Contains("G.Update@3", _log.Entries);
        Assert.Contains("G.LateUpdate@3", _log.Entries);
        Assert.False(bad.IsAlive);
    }

    [Theory]
    [InlineData(Hook.Update, "hook of Thrower on 'Bad': System.InvalidOperationException: boom in Update")]
    [InlineData(Hook.DelayedCall, "hook of Thrower on 'Bad': System.InvalidOperationException: boom in DelayedCall")]
    [InlineData(Hook.Routine, "routine of Thrower on 'Bad': System.InvalidOperationException: boom in Routine")]
    public void Every_kind_of_failure_is_reported_once_in_one_format(Hook hook, string report)
    {
        var thrower = (Thrower)_world.Object("Bad").AddComponent(new Thrower { failIn = hook });
        if (hook == Hook.DelayedCall) thrower.Invoke(nameof(Thrower.Boom), 0f);
        if (hook == Hook.Routine) thrower.StartCoroutine(thrower.Routine());

        _world.Frames(1);
        // Awake has already run, so no later hook matches and Update throws in the first frame
        // only.
        thrower.failIn = Hook.Awake; // fails no more
        _world.Frames(2);

        // Single proves one report, not one per frame or per layer; only the start is compared, as
        // more text may follow the message.
        Assert.StartsWith(report, Assert.Single(_world.Host.Diagnostics.Errors));
    }

    [Fact]
    public void A_host_that_rethrows_gets_the_failure_itself()
    {
        var world = new TestWorld(rethrow: true);
        world.Object("Bad").AddComponent(new Thrower { failIn = Hook.Update });

        // Throws accepts only this exact type, so an exception wrapped in another would fail here.
        var e = Assert.Throws<InvalidOperationException>(() => world.Frames(1));
        Assert.Equal("boom in Update", e.Message);
        Assert.Empty(world.Host.Diagnostics.Errors);
    }

    [Fact]
    public void A_host_that_rethrows_gets_a_failing_click_handler_s_own_exception()
    {
        var ui = new Engine.Tests.UI.UiWorld();
        var button = ui.Button("Start", System.Numerics.Vector2.Zero, new System.Numerics.Vector2(300, 120));
        // The listener is a plain delegate and not a component hook, so this covers another path
        // by which user code is called.
        button.onClick.AddListener(() => throw new InvalidOperationException("tap failed"));

        var e = Assert.Throws<InvalidOperationException>(() => ui.Tap(button));
        Assert.Equal("tap failed", e.Message);
    }

    private sealed class Thrower : Component
    {
        /// <summary>
        /// Left unset this is Awake, the enum's zero value, so a Thrower made without it fails on
        /// waking.
        /// </summary>
        public Hook failIn;

        private void Fail(Hook h) { if (h == failIn) throw new InvalidOperationException("boom in " + h); }

        protected internal override void Awake() => Fail(Hook.Awake);
        protected internal override void Start() => Fail(Hook.Start);
        protected internal override void FixedUpdate() => Fail(Hook.FixedUpdate);
        protected internal override void Update() => Fail(Hook.Update);
        protected internal override void LateUpdate() => Fail(Hook.LateUpdate);
        protected internal override void OnDisable() => Fail(Hook.OnDisable);
        protected internal override void OnDestroy() => Fail(Hook.OnDestroy);
        public void Boom() => Fail(Hook.DelayedCall);

        public IEnumerator Routine()
        {
            // Yields first, so the failure comes when the host resumes the routine and not inside
            // StartCoroutine.
            yield return null;
            Fail(Hook.Routine);
        }
    }
}
