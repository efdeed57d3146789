/*
 * Checks how clips written as code reach the objects they animate. A clip's callback gives offsets
 * by limb name, and the Animator lays them over the pose each limb already has. The tests set up
 * that base pose, run frames and compare transforms, then cover looping time, disabling, copying
 * and allocation. The last test drives the animation module directly, without the host's frame
 * loop.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Core;

namespace Engine.Tests.Animation;

public class PoseTests
{
    [Fact]
    public void Limbs_move_from_the_pose_they_were_built_in()
    {
        var c = new AnimatorController("pose");
        c.AddState("Wave", new AnimationClip("wave", 1f, true, (p, _) =>
        {
            p.Rotate("Arm", 30f, 0f, 0f);
            p.Move("Arm", new Vector3(0f, 1f, 0f));
            p.Scale(Pose.Root, 2f);
            // No object has this name, so the entry must be skipped without disturbing the limbs
            // that do exist.
            p.Rotate("NoSuchLimb", 90f, 0f, 0f);
        }));
        var w = new AnimatorWorld();
        // The base pose has to be in place before the controller is assigned. Position then adds
        // up: (1, 0, 0) plus the clip's (0, 1, 0) gives (1, 1, 0).
        w.Arm.localPosition = new Vector3(1f, 0f, 0f);
        w.Arm.localRotation = EulerMath.FromEuler(0f, 90f, 0f);
        w.Animator.runtimeAnimatorController = c;
        w.Frames();

        Assert.Equal(new Vector3(1f, 1f, 0f), w.Arm.localPosition);
        Assert.Equal(new Vector3(2f), w.Puppet.transform.localScale);
        // The base rotation stands on the left, so the clip's 30 degrees turn about the limb's
        // own, already turned axis. Swapping the factors would give another rotation.
        var expected = EulerMath.FromEuler(0f, 90f, 0f) * EulerMath.FromEuler(30f, 0f, 0f);
        Assert.True(Quaternion.Dot(expected, w.Arm.localRotation) > 0.9999f);
    }

    [Fact]
    public void A_limb_moved_by_the_game_or_by_layout_keeps_that_move_under_the_animation()
    {
        var c = new AnimatorController("bob");
        c.AddState("Bob", new AnimationClip("bob", 1f, true, (p, t) => p.Move("Arm", new Vector3(0f, t, 0f))));
        var w = new AnimatorWorld(c);
        w.Seconds(0.5f);
        // This adds to a position that already holds the clip's offset, so only the 5 may become
        // part of the base. At 0.75 s Y should be about 0.75, the clip's value alone, not that
        // plus the 0.5 from before.
        w.Arm.localPosition += new Vector3(5f, 0f, 0f);
        w.Seconds(0.25f);
        Assert.Equal(5f, w.Arm.localPosition.X, 3);
        Assert.InRange(w.Arm.localPosition.Y, 0.7f, 0.8f);
    }

    [Fact]
    public void Time_runs_with_game_time_and_loops()
    {
        var c = new AnimatorController("clock");
        c.AddState("Spin", new AnimationClip("spin", 1f, true, (p, t) => p.Rotate("Arm", 0f, 0f, 90f * t)));
        var w = new AnimatorWorld(c);
        w.Seconds(1.25f);
        // 1.25 s into a looping 1 s clip, the callback sees t = 0.25, and 90 * 0.25 = 22.5
        // degrees. normalizedTime does not wrap and still reads 1.25.
        Assert.Equal(22.5f, EulerMath.Wrap180(AnimatorWorld.Euler(w.Arm).Z), 0);
        Assert.Equal(1.25f, w.Animator.normalizedTime, 1);
    }

    [Fact]
    public void A_disabled_animator_keeps_its_pose_and_state()
    {
        var (c, a, b, _) = AnimatorWorld.ThreeStates();
        a.AddTransition(b, 0f).WhenTrigger("Go");
        var w = new AnimatorWorld(c);
        w.Frames();
        w.Animator.enabled = false;
        // A trigger set while the Animator is disabled is stored but not acted on. It takes effect
        // once the component is enabled again.
        w.Animator.SetTrigger("Go");
        w.Frames(5);
        Assert.Equal(("A", 10f), (w.Animator.currentStateName, MathF.Round(w.ArmAngle)));

        w.Animator.enabled = true;
        w.Frames(2);
        Assert.Equal("B", w.Animator.currentStateName);
    }

    [Fact]
    public void A_copied_object_animates_on_its_own()
    {
        var (c, a, b, _) = AnimatorWorld.ThreeStates();
        a.AddTransition(b, 0f).WhenTrigger("Go");
        var w = new AnimatorWorld(c);
        w.Frames();
        var copy = EngineObject.Instantiate(w.Puppet);
        var copyAnimator = copy.GetComponent<Animator>()!;
        copyAnimator.SetTrigger("Go");
        w.Frames(2);

        Assert.Equal("A", w.Animator.currentStateName);
        Assert.Equal("B", copyAnimator.currentStateName);
        Assert.Equal(10f, w.ArmAngle, 1);
        Assert.Equal(20f, EulerMath.Wrap180(AnimatorWorld.Euler(copy.transform.Find("Arm")!).X), 1);
    }

    [Fact]
    public void The_steady_frame_of_ten_animators_allocates_nothing()
    {
        var (c, a, b, _) = AnimatorWorld.ThreeStates();
        a.AddTransition(b, 0.2f).WhenInt("n", AnimatorConditionMode.Equals, 1);
        b.AddTransition(a, 0.2f).WhenInt("n", AnimatorConditionMode.Equals, 0);
        var w = new AnimatorWorld(c);
        var animators = new List<Animator> { w.Animator };
        for (int i = 1; i < 10; i++) animators.Add(EngineObject.Instantiate(w.Puppet).GetComponent<Animator>()!);
        var module = (Engine.Hosting.IUpdatePhase)AnimationModule.Of(w.Host);
        // Warms up first, so that one-time allocations fall outside the measured part.
        for (int i = 0; i < 60; i++) module.Update(1f / 60f, 1f / 60f);

        Assert.Equal(0, Engine.Tests.Support.Allocations.SteadyBytes(() =>
        {
            for (int i = 0; i < 120; i++)
            {
                // Integer division flips n every 30 frames. Each 0.2 s blend takes about 12 of
                // them, so the measured run covers blending as well as holding.
                foreach (var an in animators) an.SetInteger("n", i / 30 % 2);
                module.Update(1f / 60f, 1f / 60f);
            }
        }));
    }
}
