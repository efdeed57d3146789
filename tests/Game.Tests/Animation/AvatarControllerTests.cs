using Engine.Animation;
using Summitstride.Level.Animation;

namespace Summitstride.Tests.Animation;

public class AvatarControllerTests
{
    private readonly Puppets _world = new();

    // Each change the game makes, on the controller it uses at that moment, lands in a state whose pose
    // visibly differs from the one before.
    [Theory]
    [InlineData("Avatar", "int state 1", "Run")]
    [InlineData("Avatar", "trigger Jump", "Jump")]
    [InlineData("Avatar", "int state 3", "FallShort")]
    [InlineData("Avatar", "int state 4", "FallLong")]
    [InlineData("Avatar", "trigger Swimming", "Swim")]
    [InlineData("Climb", "trigger Climb", "Climb")]
    [InlineData("Climb", "int Float 1", "Float")]
    [InlineData("Vic", "trigger Land", "Land")]
    [InlineData("Vic", "int Float 2", "Walk")]
    [InlineData("Vic", "trigger Vic", "Victory")]
    public void Every_parameter_change_shows(string controller, string change, string expectedState)
    {
        var a = _world.Character(controller);
        _world.Host.RunFor(1f); // settle into the controller's resting state
        var before = Puppets.Snapshot(a);

        var parts = change.Split(' ');
        if (parts[0] == "trigger") a.SetTrigger(parts[1]); else a.SetInteger(parts[1], int.Parse(parts[2]));
        _world.Host.RunFor(0.3f);

        Assert.Equal(expectedState, a.currentStateName);
        Assert.True(Puppets.Difference(before, Puppets.Snapshot(a)) > 10f, "the pose should change visibly");
    }

    [Fact]
    public void Running_and_standing_still()
    {
        var a = _world.Character();
        Assert.Equal("Idle", a.currentStateName);
        a.SetInteger("state", 1);
        _world.Host.RunFor(0.5f);
        Assert.Equal("Run", a.currentStateName);
        var stride = Puppets.Snapshot(a);
        _world.Host.RunFor(0.2f);
        Assert.True(Puppets.Difference(stride, Puppets.Snapshot(a)) > 20f, "legs should keep swinging");
    }

    [Fact]
    public void A_good_jump_onto_the_pole_then_climbing_and_sliding_off()
    {
        var a = _world.Character();
        a.SetInteger("state", 1);
        _world.Host.RunFor(1f);

        a.SetInteger("state", 0);
        a.SetTrigger("Jump");
        _world.Host.RunFor(0.5f);
        Assert.Equal("Jump", a.currentStateName);

        // The jump ends: "Climb" fires and the pole's controller takes over in the same call.
        a.SetTrigger("Climb");
        a.runtimeAnimatorController = _world.Controller(GameAnimations.Climb);
        _world.Host.RunFrames(1);
        Assert.Equal("Climb", a.currentStateName);
        _world.Host.RunFor(1f);
        Assert.Equal("Slide", a.currentStateName);

        a.SetTrigger("Climb"); // a correct answer
        _world.Host.RunFrames(2);
        Assert.Equal("Climb", a.currentStateName);

        // Sliding off: the same controller again, then "Float" 1.
        a.runtimeAnimatorController = _world.Controller(GameAnimations.Climb);
        a.SetInteger("Float", 1);
        _world.Host.RunFor(0.5f);
        Assert.Equal("Float", a.currentStateName);
    }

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
        _world.Host.RunFor(2.5f);
        Assert.Equal("Float", a.currentStateName);
    }

    [Fact]
    public void The_landing_walk_and_victory_dance()
    {
        var a = _world.Character(GameAnimations.Climb);
        _world.Host.RunFor(1f);

        a.runtimeAnimatorController = _world.Controller(GameAnimations.Vic);
        a.SetTrigger("Land");
        _world.Host.RunFrames(2);
        Assert.Equal("Land", a.currentStateName);
        _world.Host.RunFor(1f);
        Assert.Equal("Stand", a.currentStateName);

        a.SetInteger("Float", 2);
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
        a.SetTrigger("Vic");
        _world.Host.RunFor(0.5f);
        Assert.Equal("Walk", a.currentStateName);
        a.SetInteger("Float", 0);
        _world.Host.RunFrames(2);
        Assert.Equal("Victory", a.currentStateName);
    }

    [Fact]
    public void The_model_root_is_left_to_the_game()
    {
        var a = _world.Character();
        a.transform.localPosition = new System.Numerics.Vector3(0f, 0f, 5f);
        foreach (var change in new Action[] { () => a.SetInteger("state", 1), () => a.SetTrigger("Jump"), () => a.SetInteger("state", 3), () => a.SetTrigger("Swimming") })
        {
            change();
            _world.Host.RunFor(0.4f);
            Assert.Equal(new System.Numerics.Vector3(0f, 0f, 5f), a.transform.localPosition);
            Assert.Equal(System.Numerics.Quaternion.Identity, a.transform.localRotation);
        }
    }
}
