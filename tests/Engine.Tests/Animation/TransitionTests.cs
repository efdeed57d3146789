/*
 * Checks when an Animator leaves one state for another. Each test wires transitions onto a small
 * controller, sets parameters, runs frames and reads the current state's name. Covered are the
 * comparison modes, the precedence of any-state transitions, leaving at the end of a clip, and how
 * a running blend holds back the next transition. Where blending matters, the arm angle tells the
 * states apart: A holds 10, B 20 and C 30.
 */
using Engine.Animation;

namespace Engine.Tests.Animation;

public class TransitionTests
{
    /// <summary>
    /// The parameter is the left operand and the threshold the right: with Greater and 3, a value
    /// of 4 moves on to B. Both ordered modes are strict, so a value equal to the threshold stays
    /// in A.
    /// </summary>
    [Theory]
    [InlineData(AnimatorConditionMode.Equals, 3, 3, "B")]
    [InlineData(AnimatorConditionMode.Equals, 3, 4, "A")]
    [InlineData(AnimatorConditionMode.NotEqual, 3, 4, "B")]
    [InlineData(AnimatorConditionMode.Greater, 3, 4, "B")]
    [InlineData(AnimatorConditionMode.Greater, 3, 3, "A")]
    [InlineData(AnimatorConditionMode.Less, 3, 2, "B")]
    [InlineData(AnimatorConditionMode.Less, 3, 3, "A")]
    public void Integer_conditions(AnimatorConditionMode mode, int threshold, int value, string expected)
    {
        var (c, a, b, _) = AnimatorWorld.ThreeStates();
        a.AddTransition(b, 0f).WhenInt("state", mode, threshold);
        var w = new AnimatorWorld(c);
        w.Animator.SetInteger("state", value);
        w.Frames(2);
        Assert.Equal(expected, w.Animator.currentStateName);
    }

    [Fact]
    public void Bools_and_floats_take_their_transitions()
    {
        var (c, a, b, s) = AnimatorWorld.ThreeStates();
        a.AddTransition(b, 0f).WhenBool("grounded", true);
        b.AddTransition(s, 0f).WhenFloat("speed", AnimatorConditionMode.Greater, 0.5f);
        var w = new AnimatorWorld(c);
        w.Animator.SetBool("grounded", true);
        w.Frames(2);
        Assert.Equal("B", w.Animator.currentStateName);
        w.Animator.SetFloat("speed", 0.75f);
        w.Frames(2);
        Assert.Equal("C", w.Animator.currentStateName);
    }

    [Fact]
    public void Any_state_transitions_come_first_and_do_not_restart_their_own_state()
    {
        var (c, a, b, s) = AnimatorWorld.ThreeStates();
        a.AddTransition(b, 0f).WhenInt("n", AnimatorConditionMode.Equals, 1);
        // Added after A's own transition and true at the same moment, yet it must win: the test
        // expects C, not B.
        c.AddAnyStateTransition(s, 0f).WhenInt("n", AnimatorConditionMode.Equals, 1);
        var w = new AnimatorWorld(c);
        w.Animator.SetInteger("n", 1);
        w.Frames(2);
        Assert.Equal("C", w.Animator.currentStateName);
        // n is still 1, so the any-state condition holds on every frame. Entering C again each
        // time would keep normalizedTime near zero.
        w.Seconds(0.5f);
        Assert.True(w.Animator.normalizedTime > 0.4f); // still the same visit, not re-entered every frame
    }

    [Fact]
    public void Exit_time_leaves_a_one_shot_state_when_its_clip_has_played()
    {
        var c = new AnimatorController("exit");
        var once = c.AddState("Once", AnimatorWorld.Hold("once", 10f, 0.5f, loop: false));
        var after = c.AddState("After", AnimatorWorld.Hold("after", 20f));
        // No condition is given, so only the end of the 0.5 s clip lets the state go: still "Once"
        // at 0.4 s, "After" by 0.6 s.
        once.AddExitTransition(after, 0f);
        var w = new AnimatorWorld(c);
        w.Seconds(0.4f);
        Assert.Equal("Once", w.Animator.currentStateName);
        w.Seconds(0.2f);
        Assert.Equal("After", w.Animator.currentStateName);
    }

    [Fact]
    public void While_blending_no_other_transition_is_taken()
    {
        var (c, a, b, s) = AnimatorWorld.ThreeStates();
        a.AddTransition(b, 0.5f).WhenTrigger("Go");
        b.AddTransition(s, 0f).WhenTrigger("Next");
        var w = new AnimatorWorld(c);
        w.Frames();
        w.Animator.SetTrigger("Go");
        w.Frames();
        // B's way out is now open, but the 0.5 s blend from A has only begun. currentStateName
        // already gives the target, B, while the trigger has to wait.
        w.Animator.SetTrigger("Next");
        w.Seconds(0.25f);
        Assert.Equal("B", w.Animator.currentStateName);
        Assert.True(w.Animator.IsInTransition(0));
        Assert.InRange(w.ArmAngle, 11f, 19f); // halfway between A's 10 and B's 20

        // About 0.6 s have now passed since the blend began, so it is over and the waiting trigger
        // takes B to C.
        w.Seconds(0.35f);
        Assert.Equal("C", w.Animator.currentStateName);
    }

    [Fact]
    public void Play_jumps_to_a_state_at_once()
    {
        var (c, _, _, _) = AnimatorWorld.ThreeStates();
        var w = new AnimatorWorld(c);
        w.Frames();
        w.Animator.Play("C");
        w.Frames();
        Assert.Equal("C", w.Animator.currentStateName);
        // The full 30 after one frame shows that Play cuts straight to the state without a blend.
        Assert.Equal(30f, w.ArmAngle, 1);
    }
}
