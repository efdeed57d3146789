// The avatar's three controllers (limb names: see AvatarLimbs).
//   "Avatar" (the model's own, from the start of a level):
//       Idle -> Run while "state" is 1, back to Idle at 0; "state" 3 / 4 (from anywhere) fall short / long;
//       trigger "Jump" leaps, trigger "Climb" climbs (then hangs on), trigger "Swimming" paddles, then floats.
//   "Climb" (on the pole, and again after sliding off it):
//       starts with a climbing step, then hangs and slides; every "Climb" trigger climbs another step;
//       "Float" 1 (from anywhere) treads water.
//   "Vic" (the landing): trigger "Land" squats on touchdown, then stands; "Float" 2 walks; "Float" 0
//       together with trigger "Vic" dances.
using Engine.Animation;

namespace Summitstride.Level.Animation;

internal static class AvatarControllers
{
    private static readonly AnimationClip Idle = new("Idle", 4f, true, AvatarPoses.Idle);
    private static readonly AnimationClip Run = new("Run", 0.45f, true, AvatarPoses.Run);
    private static readonly AnimationClip Jump = new("Jump", 0.5f, false, AvatarPoses.Jump);
    private static readonly AnimationClip ClimbStep = new("Climb", 0.5f, false, AvatarPoses.ClimbStep);
    private static readonly AnimationClip Slide = new("Slide", 1.6f, true, AvatarPoses.Slide);
    private static readonly AnimationClip FallShort = new("FallShort", 0.6f, true, AvatarPoses.FallShort);
    private static readonly AnimationClip FallLong = new("FallLong", 0.5f, true, AvatarPoses.FallLong);
    private static readonly AnimationClip Swim = new("Swim", 2f, false, AvatarPoses.Swim);
    private static readonly AnimationClip Float = new("Float", 2.4f, true, AvatarPoses.Float);
    private static readonly AnimationClip Land = new("Land", 0.6f, false, AvatarPoses.Land);
    private static readonly AnimationClip Stand = new("Stand", 4f, true, AvatarPoses.Stand);
    private static readonly AnimationClip Walk = new("Walk", 0.7f, true, AvatarPoses.Walk);
    private static readonly AnimationClip Victory = new("Victory", 0.8f, true, AvatarPoses.Victory);

    public static AnimatorController Avatar()
    {
        var c = new AnimatorController("Avatar");
        var idle = c.AddState("Idle", Idle);
        var run = c.AddState("Run", Run);
        var jump = c.AddState("Jump", Jump);
        var climb = c.AddState("Climb", ClimbStep);
        var slide = c.AddState("Slide", Slide);
        var fallShort = c.AddState("FallShort", FallShort);
        var fallLong = c.AddState("FallLong", FallLong);
        var swim = c.AddState("Swim", Swim);
        var floating = c.AddState("Float", Float);

        c.AddAnyStateTransition(jump, 0.05f).WhenTrigger("Jump");
        c.AddAnyStateTransition(swim, 0.2f).WhenTrigger("Swimming");
        c.AddAnyStateTransition(fallShort, 0.1f).WhenInt("state", AnimatorConditionMode.Equals, 3);
        c.AddAnyStateTransition(fallLong, 0.1f).WhenInt("state", AnimatorConditionMode.Equals, 4);
        idle.AddTransition(run, 0.1f).WhenInt("state", AnimatorConditionMode.Equals, 1);
        run.AddTransition(idle, 0.15f).WhenInt("state", AnimatorConditionMode.Equals, 0);
        jump.AddTransition(climb, 0.08f).WhenTrigger("Climb");
        jump.AddExitTransition(slide, 0.2f);
        AddClimbing(climb, slide);
        swim.AddExitTransition(floating, 0.4f);
        return c;
    }

    public static AnimatorController Climb()
    {
        var c = new AnimatorController("Climb");
        var climb = c.AddState("Climb", ClimbStep);
        var slide = c.AddState("Slide", Slide);
        var floating = c.AddState("Float", Float);
        c.AddAnyStateTransition(floating, 0.3f).WhenInt("Float", AnimatorConditionMode.Equals, 1);
        AddClimbing(climb, slide);
        return c;
    }

    public static AnimatorController Vic()
    {
        var c = new AnimatorController("Vic");
        var stand = c.AddState("Stand", Stand);
        var land = c.AddState("Land", Land);
        var walk = c.AddState("Walk", Walk);
        var dance = c.AddState("Victory", Victory);
        c.AddAnyStateTransition(dance, 0.15f).WhenInt("Float", AnimatorConditionMode.Equals, 0).WhenTrigger("Vic");
        c.AddAnyStateTransition(land, 0.05f).WhenTrigger("Land");
        land.AddExitTransition(stand, 0.2f);
        stand.AddTransition(walk, 0.2f).WhenInt("Float", AnimatorConditionMode.Equals, 2);
        land.AddTransition(walk, 0.2f).WhenInt("Float", AnimatorConditionMode.Equals, 2);
        walk.AddTransition(stand, 0.2f).WhenInt("Float", AnimatorConditionMode.Equals, 0);
        return c;
    }

    // A climbing step plays out into hanging on; each "Climb" trigger, hanging or mid-step, climbs again.
    private static void AddClimbing(AnimatorState climb, AnimatorState slide)
    {
        climb.AddTransition(climb, 0.05f).WhenTrigger("Climb");
        climb.AddExitTransition(slide, 0.15f);
        slide.AddTransition(climb, 0.08f).WhenTrigger("Climb");
    }
}
