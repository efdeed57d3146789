/*
 * Checks the life of a trigger: it stays set until a transition consumes it or ResetTrigger
 * withdraws it. The tests set triggers on a three-state controller, run a few frames and look at
 * both the state reached and whether the trigger is still pending. Zero-length transitions keep
 * blending out of the results.
 */
using Engine.Animation;

namespace Engine.Tests.Animation;

public class TriggerTests
{
    [Fact]
    public void A_trigger_is_used_up_by_the_transition_it_fires()
    {
        var (c, a, b, _) = AnimatorWorld.ThreeStates();
        a.AddTransition(b, 0f).WhenTrigger("Go");
        // Both directions listen for the same trigger, so one left set would send the state back
        // to A within the five frames.
        b.AddTransition(a, 0f).WhenTrigger("Go");
        var w = new AnimatorWorld(c);
        w.Animator.SetTrigger("Go");
        w.Frames(5);
        Assert.Equal("B", w.Animator.currentStateName); // not back to A: the trigger was spent
        Assert.False(w.Animator.IsTriggerSet("Go"));
    }

    [Fact]
    public void A_trigger_nobody_uses_waits_until_a_state_that_uses_it()
    {
        var (c, a, b, s) = AnimatorWorld.ThreeStates();
        a.AddTransition(b, 0f).WhenInt("step", AnimatorConditionMode.Equals, 1);
        b.AddTransition(s, 0f).WhenTrigger("Later");
        var w = new AnimatorWorld(c);
        w.Animator.SetTrigger("Later");
        w.Frames(3);
        Assert.Equal("A", w.Animator.currentStateName);
        Assert.True(w.Animator.IsTriggerSet("Later"));

        // Only A to B needs this integer. Once in B, the trigger set earlier fires the move to C
        // without being set again.
        w.Animator.SetInteger("step", 1);
        w.Frames(3);
        Assert.Equal("C", w.Animator.currentStateName);
    }

    [Fact]
    public void ResetTrigger_withdraws_it()
    {
        var (c, a, b, _) = AnimatorWorld.ThreeStates();
        a.AddTransition(b, 0f).WhenTrigger("Go");
        var w = new AnimatorWorld(c);
        w.Animator.SetTrigger("Go");
        w.Animator.ResetTrigger("Go");
        w.Frames(2);
        Assert.Equal("A", w.Animator.currentStateName);
    }

    [Fact]
    public void Any_state_trigger_may_restart_its_state_when_allowed()
    {
        var (c, a, _, _) = AnimatorWorld.ThreeStates();
        c.AddAnyStateTransition(a, 0f).WhenTrigger("Again").canTransitionToSelf = true;
        var w = new AnimatorWorld(c);
        w.Seconds(0.5f);
        w.Animator.SetTrigger("Again");
        w.Frames();
        // Half a second had already played, so a time this close to zero means that A was entered
        // anew.
        Assert.True(w.Animator.normalizedTime < 0.05f);
    }
}
