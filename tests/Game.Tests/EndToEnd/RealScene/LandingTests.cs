// The landing on the real game scene: the drop where the pole carried the avatar, the walk to the
// stage and the win screen's timing. However tall the pole, a well-climbed avatar comes down in front
// of the stage and walks on to it.
using Summitstride.Tests.Support;

namespace Summitstride.Tests.EndToEnd.RealScene;

public class LandingTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    [InlineData(12)]
    public void The_avatar_ends_on_the_stage_turned_round_and_the_win_screen_opens_six_seconds_after_the_landing(int level)
    {
        using var game = new RealGame(new GameData { levelNum = level });
        game.ReachPole();
        game.AnswerEveryBall();
        // The pole has struck the landing area; the avatar is on its way down to a zone.
        Assert.False(game.Landing.isBridge);

        float landed = game.TimeWhen(() => game.Landing.isBridge, 5f, "the landing-zone contact");
        Assert.InRange(game.Avatar.settleLevel, 1, 15);
        float opened = game.TimeWhen(() => game.Showing("WinPanel"), 10f, "the win screen");
        // Game time is a float: near 20 s two moments 6 s apart can differ by a few millionths less.
        Assert.InRange(opened - landed, 6f - 1e-4f, 6f + 2.5f / 60f);

        var avatar = game.Avatar.transform;
        Assert.Null(avatar.parent);
        Assert.Equal(51f + 0.5f * level, avatar.position.Z, 3);
        Assert.Equal(0.73f, avatar.position.Y, 3);
        Assert.Equal(0f, avatar.position.X, 3);
        // Turned by 180 degrees: it faces back down the course, towards the camera.
        Assert.True(Vector3.Distance(avatar.forward, -Vector3.UnitZ) < 1e-3f, $"the avatar faces {avatar.forward}");
        Assert.False(game.Director.flag.gameObject.activeSelf);

        // It stays on the stage while the player spins.
        game.Seconds(2f);
        Assert.Equal(0.73f, avatar.position.Y, 3);
    }

    public static TheoryData<int> WalkLevels => [0, 30, 100, 130, 500];

    [Theory]
    [MemberData(nameof(WalkLevels))]
    public void The_drop_keeps_the_avatars_distance_and_the_walk_ends_two_short_of_the_stage_before_the_camera_lets_go(int level)
    {
        using var game = new RealGame(new GameData { levelNum = level, springNum = 3 },
            options: new GameOptions { Autoplay = PlayStyle.Perfect }, seed: 1000 + level);
        var avatar = game.Avatar.transform;
        var pole = game.Director.flag;
        float carriedZ = float.NaN;
        Assert.True(game.Until(() =>
        {
            if (avatar.parent == pole) carriedZ = avatar.position.Z;
            return game.Avatar.isClimb && avatar.parent is null;
        }, 900f), "the pole never struck");
        // Taken off the pole onto the centre line, where the pole had carried it along the course.
        Assert.Equal(0f, avatar.position.X, 3);
        Assert.True(MathF.Abs(avatar.position.Z - carriedZ) < 0.5f, $"level {level}: carried to Z {carriedZ:0.00}, put down at {avatar.position.Z:0.00}");

        float landed = game.TimeWhen(() => game.Landing.isBridge, 5f, "the landing-zone contact");
        var cam = Camera.main!.transform;
        Assert.Same(avatar, cam.parent);
        float stageZ = 51f + 0.5f * level;
        float detached = game.TimeWhen(() => cam.parent is null, 5f, "the camera's release");
        Assert.InRange(detached - landed, 3f - 1e-3f, 3f + 2.5f / 60f);
        // The walk's end, from wherever the avatar came down; the step up has only just begun.
        Assert.Equal(stageZ - 2f, avatar.position.Z, 1);

        Assert.True(game.Until(() => game.Showing("WinPanel"), 5f), "the win screen never opened");
        Assert.Equal(stageZ, avatar.position.Z, 3);
        Assert.Equal(0.73f, avatar.position.Y, 3);
        var s = Camera.main!.WorldToScreenPoint(avatar.position + new Vector3(0f, 0.9f, 0f));
        Assert.True(s.Z > 0f && s.X > 0f && s.X < Camera.main.pixelWidth && s.Y > 0f && s.Y < Camera.main.pixelHeight, $"the avatar is at {s} of the picture");
    }

    [Theory]
    [InlineData(100)]
    [InlineData(105)]
    [InlineData(110)]
    [InlineData(115)]
    [InlineData(120)]
    public void A_well_climbed_avatar_comes_down_in_front_of_the_stage_and_stays_clear_of_its_slab_until_the_step_up(int level)
    {
        using var game = new RealGame(new GameData { levelNum = level, springNum = 3 },
            options: new GameOptions { Autoplay = PlayStyle.Perfect }, seed: 1000 + level);
        var avatar = game.Avatar.transform;
        Assert.True(game.Until(() => game.Avatar.isClimb && avatar.parent is null, 300f), "the pole never struck");

        // The slab's near face, less the avatar's half width.
        float clear = LevelGeometry.StageZ(level) - LevelGeometry.StageHalfDepth - 0.3f;
        var cam = Camera.main!.transform;
        bool landed = false;
        while (!landed || cam.parent is not null)
        {
            Assert.True(avatar.position.Z < clear, $"level {level}: the avatar at {avatar.position} is in the stage's slab (its near face at {clear + 0.3f:0.00})");
            game.Frames(1);
            landed |= game.Landing.isBridge;
            Assert.True(game.Host.Time.time < 900f, "the walk never ended");
        }
        Assert.True(game.Until(() => game.Showing("WinPanel"), 5f), "the win screen never opened");
        Assert.Equal(0.73f, avatar.position.Y, 3);
    }
}
