/*
 * Lets one component throw from a chosen hook while a probe on another object logs its own frames.
 * The test stores the chosen value in failIn, each hook of Thrower passes its own value to Fail,
 * and only the match throws.
 */
using System.Collections;
using Engine.Core;
using Engine.Tests.Support;

namespace Engine.Tests.Robustness;

// The shipped engine contains a failing hook: it is reported, and the frame goes on for everyone else.
public class HookFailureTests
{
    /// <summary>
    /// With rethrow off, the exception lands in Diagnostics.Errors; otherwise it would leave Frames
    /// and end the test.
    /// </summary>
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
        // failIn is set in the initializer because Awake can run inside AddComponent, before a
        // later assignment.
        var thrower = (Thrower)bad.AddComponent(new Thrower { failIn = hook });
        Probe.On(_world.Object("Good"), _log, "G");
        if (hook == Hook.DelayedCall) thrower.Invoke(nameof(Thrower.Boom), 0f);
        if (hook == Hook.Routine) thrower.StartCoroutine(thrower.Routine());

        // Two frames span more than one 0.02 s physics step, so FixedUpdate runs too. OnDisable
        // and OnDestroy come only with the Destroy below, and the probe must still reach frame 3.
        _world.Frames(2);
        EngineObject.Destroy(bad);
        _world.Frames(1);

        Assert.NotEmpty(_world.Host.Diagnostics.Errors);
        Assert.Contains("G.Update@3", _log.Entries);
        Assert.Contains("G.LateUpdate@3", _log.Entries);
        Assert.False(bad.IsAlive);
    }

    private sealed class Thrower : Component
    {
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
            // Yielding first makes the throw happen when the routine is resumed, not on its first
            // advance.
            yield return null;
            Fail(Hook.Routine);
        }
    }
}
