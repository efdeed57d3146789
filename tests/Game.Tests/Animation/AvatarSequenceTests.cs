// The avatar through whole stretches of a level, in the order the game drives it.
using Summitstride.Level.Animation;

namespace Summitstride.Tests.Animation;

/// <summary>
/// Each test keeps one animator through several changes, so a step starts from the state,
/// parameters and controller the previous steps left; reordering the steps changes what is tested.
/// </summary>
public class AvatarSequenceTests
{
    private readonly Puppets _world = new();

    [Fact]
    public void A_good_jump_onto_the_pole_then_climbing_and_sliding_off()
    {
        var a = _world.Character();
        a.SetInteger("state", 1);
        _world.Host.RunFor(1f);

        // Both parameters change before the next frame, so the controller sees them together and
        // has to end in Jump, not come to rest in Idle.
        a.SetInteger("state", 0);
        a.SetTrigger("Jump");
        _world.Host.RunFor(0.5f);
        Assert.Equal("Jump", a.currentStateName);

        // The jump ends: "Climb" fires and the pole's controller takes over in the same call.
        a.SetTrigger("Climb");
        // The trigger was set while the old controller was still in place, and a single frame
        // after the swap the state must already be Climb.
        a.runtimeAnimatorController = _world.Controller(GameAnimations.Climb);
        _world.Host.RunFrames(1);
        Assert.Equal("Climb", a.currentStateName);
        _world.Host.RunFor(1f);
        // No parameter changed in this second: the climb gives way to the slide by itself unless a
        // new trigger arrives.
        Assert.Equal("Slide", a.currentStateName);

        a.SetTrigger("Climb"); // a correct answer
        _world.Host.RunFrames(2);
        Assert.Equal("Climb", a.currentStateName);

        // Sliding off: the same controller again, then "Float" 1.
        a.runtimeAnimatorController = _world.Controller(GameAnimations.Climb);
        // Float is set after the controller is assigned, so the value is given to the newly
        // assigned controller.
        a.SetInteger("Float", 1);
        _world.Host.RunFor(0.5f);
        Assert.Equal("Float", a.currentStateName);
    }

    /// <summary>
    /// The value of state only picks the fall; from the swim onwards both cases must follow the
    /// same path.
    /// </summary>
    [Theory]
    [InlineData(3, "FallShort")]
    [InlineData(4, "FallLong")]
    public void A_failed_jump_falls_swims_and_floats(int state, string fall)
    {
        var a = _world.Character();
        a.SetInteger("state", state);
        _world.Host.RunFor(1f);
        Assert.Equal(fall, a.currentStateName);

        a.SetInteger("state", 0);
        a.SetTrigger("Swimming");
        _world.Host.RunFor(0.5f);
        Assert.Equal("Swim", a.currentStateName);
        // Nothing is set during this wait, so the swim has to turn into floating by itself, at the
        // latest 3 seconds after the trigger.
        _world.Host.RunFor(2.5f);
        Assert.Equal("Float", a.currentStateName);
    }

    [Fact]
    public void The_landing_walk_and_victory_dance()
    {
        // Starting on the pole's controller makes the landing go through a real swap, as opposed
        // to a character that began on the landing controller.
        var a = _world.Character(GameAnimations.Climb);
        _world.Host.RunFor(1f);

        a.runtimeAnimatorController = _world.Controller(GameAnimations.Vic);
        a.SetTrigger("Land");
        _world.Host.RunFrames(2);
        Assert.Equal("Land", a.currentStateName);
        _world.Host.RunFor(1f);
        // Land plays out and passes to Stand without a further change.
        Assert.Equal("Stand", a.currentStateName);

        a.SetInteger("Float", 2);
        // Three seconds is long enough to show that the walk goes on for as long as Float stays 2.
        _world.Host.RunFor(3f);
        Assert.Equal("Walk", a.currentStateName);

        a.SetInteger("Float", 0);
        a.SetTrigger("Vic");
        _world.Host.RunFor(0.5f);
        Assert.Equal("Victory", a.currentStateName);
    }

    [Fact]
    public void The_victory_needs_both_Float_0_and_the_trigger()
    {
        var a = _world.Character(GameAnimations.Vic);
        a.SetInteger("Float", 2);
        // The trigger stays set while Float is 2, because no transition has used it up. When Float
        // drops to 0 below, the waiting trigger starts the dance within two frames without being
        // set again.
        a.SetTrigger("Vic");
        _world.Host.RunFor(0.5f);
        Assert.Equal("Walk", a.currentStateName);
        a.SetInteger("Float", 0);
        _world.Host.RunFrames(2);
        Assert.Equal("Victory", a.currentStateName);
    }
}
