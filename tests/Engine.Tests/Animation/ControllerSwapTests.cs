/*
 * Checks what an Animator keeps and what it drops when its controller is replaced. Parameters,
 * pending triggers and the current state go back to the new controller's start, while the visible
 * pose eases across. Most tests swap between two controllers from the same helper, alike but for
 * name and the integer's default, then run frames so the Animator can act on the change.
 */
using Engine.Animation;

namespace Engine.Tests.Animation;

public class ControllerSwapTests
{
    private static AnimatorController Controller(string name, int defaultFloat)
    {
        var c = new AnimatorController(name);
        // The parameter is an Int in spite of its name, so the tests use SetInteger and GetInteger
        // on it.
        c.AddParameter("Float", AnimatorControllerParameterType.Int, defaultFloat);
        var idle = c.AddState("Idle", AnimatorWorld.Hold("idle", 5f));
        var moved = c.AddState("Moved", AnimatorWorld.Hold("moved", 45f));
        idle.AddTransition(moved, 0f).WhenTrigger("Go");
        return c;
    }

    [Fact]
    public void Another_controller_starts_afresh_at_its_defaults()
    {
        var w = new AnimatorWorld(Controller("first", 0));
        w.Animator.SetInteger("Float", 2);
        w.Animator.SetTrigger("Go");
        w.Frames(2);
        w.Animator.SetTrigger("Go"); // pending when the swap comes

        w.Animator.runtimeAnimatorController = Controller("second", 7);
        w.Frames(2);

        // The 7 can only come from the new controller's default: the old one defaulted to 0 and
        // had been set to 2.
        Assert.Equal(7, w.Animator.GetInteger("Float"));
        Assert.False(w.Animator.IsTriggerSet("Go"));
        Assert.Equal("Idle", w.Animator.currentStateName);
    }

    [Fact]
    public void Giving_the_same_controller_again_changes_nothing()
    {
        var c = Controller("same", 0);
        var w = new AnimatorWorld(c);
        w.Animator.SetTrigger("Go");
        w.Frames(2);
        w.Animator.SetInteger("Float", 1);

        w.Animator.runtimeAnimatorController = c;
        // Read without running a frame: a restart would already show as "Idle" and 0.
        Assert.Equal(("Moved", 1), (w.Animator.currentStateName, w.Animator.GetInteger("Float")));
    }

    [Fact]
    public void A_trigger_set_right_after_a_swap_acts_at_once()
    {
        var w = new AnimatorWorld(Controller("first", 0));
        w.Frames(2);
        w.Animator.runtimeAnimatorController = Controller("second", 0);
        w.Animator.SetTrigger("Go");
        w.Frames();
        Assert.Equal("Moved", w.Animator.currentStateName);
    }

    [Fact]
    public void The_old_pose_blends_into_the_new_controller()
    {
        var w = new AnimatorWorld(Controller("first", 0));
        w.Animator.SetTrigger("Go");
        w.Frames(2);
        Assert.Equal(45f, w.ArmAngle, 1);

        w.Animator.runtimeAnimatorController = Controller("second", 0);
        w.Frames();
        // One frame after the swap the arm is between the old 45 and the new 5, so it has neither
        // jumped nor stayed.
        Assert.InRange(w.ArmAngle, 6f, 44f);
        w.Seconds(Animator.ControllerSwapBlend + 0.05f);
        Assert.Equal(5f, w.ArmAngle, 1);
    }

    [Fact]
    public void Parameters_the_controller_does_not_have_are_ignored()
    {
        var w = new AnimatorWorld(Controller("c", 0));
        w.Animator.SetInteger("voice", 2);
        // "Go" does exist, so this write must be refused for its type, not for its name.
        w.Animator.SetInteger("Go", 3); // a trigger, not an integer
        Assert.Equal(0, w.Animator.GetInteger("voice"));
        Assert.False(w.Animator.IsTriggerSet("Go"));
    }
}
