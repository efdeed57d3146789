/*
 * Checks that the avatar's animator controllers answer the game's parameter changes with the right
 * state and with movement a player can see. Each test builds a limbed character through Puppets,
 * sets an integer or trigger, runs the host for a while and then reads the state name or compares
 * pose snapshots. The host has to run between a change and its check, because the animator moves
 * on only as frames pass. The last test guards the model's root transform, which the game moves
 * and the clips must leave alone.
 */
using Engine.Animation;
using Summitstride.Level.Animation;

namespace Summitstride.Tests.Animation;

public class AvatarControllerTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so no case sees the host or
    /// characters of another.
    /// </summary>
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

        // A change is written as text: "int state 1" splits into kind, parameter and value, while
        // "trigger Jump" has no third part.
        var parts = change.Split(' ');
        if (parts[0] == "trigger") a.SetTrigger(parts[1]); else a.SetInteger(parts[1], int.Parse(parts[2]));
        _world.Host.RunFor(0.3f);

        Assert.Equal(expectedState, a.currentStateName);
        // The limit is in the units of Difference: more than 10 degrees of turn, or more than 0.1
        // of movement or scale.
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
        // Both snapshots are taken within Run, so this catches a state that is entered but holds
        // one frozen pose, which the name check would let through.
        var stride = Puppets.Snapshot(a);
        _world.Host.RunFor(0.2f);
        Assert.True(Puppets.Difference(stride, Puppets.Snapshot(a)) > 20f, "legs should keep swinging");
    }

    [Fact]
    public void The_model_root_is_left_to_the_game()
    {
        var a = _world.Character();
        // An offset other than zero is needed here: a clip that wrote the root back to the origin
        // would go unnoticed at zero.
        a.transform.localPosition = new System.Numerics.Vector3(0f, 0f, 5f);
        // The changes run one after another on the same animator, so the root is also checked
        // across the transitions between these states.
        foreach (var change in new Action[] { () => a.SetInteger("state", 1), () => a.SetTrigger("Jump"), () => a.SetInteger("state", 3), () => a.SetTrigger("Swimming") })
        {
            change();
            _world.Host.RunFor(0.4f);
            Assert.Equal(new System.Numerics.Vector3(0f, 0f, 5f), a.transform.localPosition);
            Assert.Equal(System.Numerics.Quaternion.Identity, a.transform.localRotation);
        }
    }
}
