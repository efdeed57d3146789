// The camera on the pole: nudges after answers and the height guard.
using Summitstride.Tests.Support;

namespace Summitstride.Tests.Level;

/// <summary>
/// Checks how the level moves its camera: the nudges after answers, the guard against sinking too
/// low and the turning sky. Most tests bring a small level to the pole, note or set the camera's
/// values, let time pass and compare. One theory repeats the guard on the real course, where other
/// movers could disturb the camera.
/// </summary>
public class CameraTests
{
    /// <summary>
    /// A right answer adds 3 to the field of view, 0.3 forward and 1 up; a wrong one adds 1 to the
    /// view, nothing forward and takes 1 off the height. Right then wrong therefore gives 4, 0.3
    /// and 0.
    /// </summary>
    [Theory]
    // second answer right?  field of view, forward, height
    [InlineData(true, 6f, 0.6f, 2f)]
    [InlineData(false, 4f, 0.3f, 0f)]
    public void Answers_half_a_second_apart_add_up(bool secondRight, float fov, float forward, float up)
    {
        using var game = new LevelGame(new GameData { levelNum = 0 });
        game.ReachPole();
        var cam = game.Scene.Camera;
        var kind = game.WaitForAnyBall();
        float f0 = cam.fieldOfView;
        var p0 = cam.transform.localPosition;
        game.AnswerRight(kind);
        game.Seconds(0.5f);

        kind = game.WaitForAnyBall();
        game.Tap(secondRight ? game.RightButtonFor(kind) : game.WrongButtonFor(kind));
        // Slightly longer than half a second, so the second nudge is over before the sums are
        // read.
        game.Seconds(0.55f);

        Assert.Equal(f0 + fov, cam.fieldOfView, 2);
        Assert.Equal(p0.Z + forward, cam.transform.localPosition.Z, 2);
        Assert.Equal(p0.Y + up, cam.transform.localPosition.Y, 2);
    }

    /// <summary>
    /// A nudge stops at the limit: 99.5 plus 1 for a wrong answer ends at 100, not 100.5. A view
    /// already wider, such as 120, is left alone and not pulled back.
    /// </summary>
    [Theory]
    // field of view before, answer right?, after
    [InlineData(97f, true, 100f)]
    [InlineData(100f, true, 100f)]
    [InlineData(99.5f, false, 100f)]
    [InlineData(120f, true, 120f)]
    public void The_nudges_widen_the_view_no_further_than_100_degrees(float before, bool right, float after)
    {
        using var game = new LevelGame(new GameData { levelNum = 0 });
        game.ReachPole();
        var cam = game.Scene.Camera;
        var kind = game.WaitForAnyBall();
        // Set right before the tap, so the nudge starts from this value.
        cam.fieldOfView = before;
        game.Tap(right ? game.RightButtonFor(kind) : game.WrongButtonFor(kind));
        game.Seconds(0.55f);

        Assert.Equal(after, cam.fieldOfView, 2);
    }

    /// <summary>
    /// The guard acts strictly below -1: exactly -1 stays, while -1.01 is put at -0.5.
    /// </summary>
    [Theory]
    [InlineData(-1f, -1f)]
    [InlineData(-1.01f, -0.5f)]
    [InlineData(0.5f, 0.5f)]
    public void The_guard_lifts_a_sunken_camera_while_the_avatar_climbs(float height, float after)
    {
        using var game = new LevelGame(new GameData { levelNum = 0 });
        game.ReachPole();
        // Waits out the move to the climb's view, which could otherwise still be changing the
        // height set below.
        game.Seconds(1.1f);
        var cam = game.Scene.Camera.transform;
        cam.localPosition = cam.localPosition with { Y = height };
        game.Frames(1);
        Assert.Equal(after, cam.localPosition.Y, 4);
    }

    /// <summary>
    /// The -4 row ends at -0.5 just as -1.01 does: the guard sets a fixed height and does not add a
    /// step.
    /// </summary>
    [Theory]
    [InlineData(0, -1f, -1f)]
    [InlineData(0, -1.01f, -0.5f)]
    [InlineData(0, -4f, -0.5f)]
    [InlineData(0, 3f, 3f)]
    [InlineData(10, -1f, -1f)]
    [InlineData(10, 0f, 0f)]
    public void On_the_real_course_nothing_but_the_guard_moves_a_resting_camera_while_the_avatar_climbs(int level, float height, float after)
    {
        using var game = new RealGame(new GameData { levelNum = level, springNum = 0 });
        game.ReachPole();
        // The move to the climb's view is over, and the first ball is still on its way.
        game.Seconds(1.2f);
        var cam = Camera.main!.transform;
        cam.localPosition = cam.localPosition with { Y = height };
        // Read after the height is set, so X and Z have a resting position to be held against.
        var before = cam.localPosition;
        game.Frames(3);
        // The guard works only during the climb, so the heights below mean nothing if the avatar
        // has already left the pole.
        Assert.True(game.Avatar.isClimb);
        Assert.Equal(after, cam.localPosition.Y, 4);
        Assert.Equal(before.X, cam.localPosition.X, 4);
        Assert.Equal(before.Z, cam.localPosition.Z, 4);
    }

    [Fact]
    public void Outside_the_climb_the_camera_may_sink_freely()
    {
        // The level is never started, so the avatar is not climbing and -3, far below the guard's
        // mark, must stay.
        using var game = new LevelGame(new GameData { levelNum = 0 });
        var cam = game.Scene.Camera.transform;
        cam.localPosition = cam.localPosition with { Y = -3f };
        game.Frames(2);
        Assert.Equal(-3f, cam.localPosition.Y, 4);
    }

    [Fact]
    public void The_sky_turns_a_fixed_step_per_frame()
    {
        using var game = new LevelGame(new GameData());
        var sky = game.Scene.Camera.GetComponent<Skybox>()!.material!;
        float before = sky.GetFloat("_Rotation");
        game.Frames(100);
        // That is 0.005 for each frame, counted by frames and not by seconds.
        Assert.Equal(before + 0.5f, sky.GetFloat("_Rotation"), 3);
    }
}
