/*
 * Checks the animations of three interface pieces: the start button, the clouds and the speaker
 * icon. Each test has Puppets build a bare widget with the matching controller, changes one
 * parameter, runs the host and reads the state name, the transforms or a pose snapshot. The waits
 * matter, since they choose which moment of the clip is looked at.
 */
using System.Numerics;
using Summitstride.Level.Animation;

namespace Summitstride.Tests.Animation;

public class InterfaceControllerTests
{
    private readonly Puppets _world = new();

    [Fact]
    public void The_start_button_bounces_when_pressed_and_settles()
    {
        var button = _world.Widget(GameAnimations.StartButton);
        _world.Host.RunFor(0.5f);
        button.SetTrigger("start");
        _world.Host.RunFor(0.1f);
        Assert.Equal("Press", button.currentStateName);
        // A tenth of a second in, the button is caught while pressed small; a longer wait could
        // miss the dip.
        Assert.InRange(button.transform.localScale.X, 0.8f, 0.92f);
        _world.Host.RunFor(1f);
        Assert.Equal("Idle", button.currentStateName);
        // The resting scale is checked as a range, within 4 percent of 1, and not as an exact
        // value.
        Assert.InRange(button.transform.localScale.X, 0.96f, 1.04f);
    }

    [Fact]
    public void The_clouds_part_and_stay_parted()
    {
        // The two children are looked up by these names below, and Widget places them at zero, so
        // any offset found later comes from the animation.
        var cloud = _world.Widget(GameAnimations.Cloud, "CloudL", "CloudR");
        _world.Host.RunFrames(2);
        // Before the trigger the clouds must rest at full scale; otherwise the 1.3 below would
        // prove nothing about it.
        Assert.Equal(Vector3.One, cloud.transform.localScale);

        cloud.SetTrigger("Cloud");
        _world.Host.RunFor(0.6f);
        Assert.Equal(1.3f, cloud.transform.localScale.X, 2);
        Assert.True(cloud.transform.Find("CloudL")!.localPosition.X < -600f);
        Assert.True(cloud.transform.Find("CloudR")!.localPosition.X > 600f);
    }

    [Theory]
    [InlineData(1, "Music")]
    [InlineData(2, "Sound")]
    public void The_speaker_icon_moves_while_its_switch_is_on(int voice, string state)
    {
        var icon = _world.Widget(GameAnimations.Voice);
        _world.Host.RunFor(0.2f);
        // Taken with the switch off, this pose serves twice: the icon must leave it while on and
        // come back to it when off again.
        var still = Puppets.Snapshot(icon);
        icon.SetInteger("voice", voice);
        _world.Host.RunFor(0.25f);
        Assert.Equal(state, icon.currentStateName);
        Assert.True(Puppets.Difference(still, Puppets.Snapshot(icon)) > 3f);

        icon.SetInteger("voice", 0);
        _world.Host.RunFor(0.3f);
        // Being still is not enough; the icon must return to its resting pose and not freeze part
        // way through the movement.
        Assert.True(Puppets.Difference(still, Puppets.Snapshot(icon)) < 0.01f);
    }
}
