// The landing on the real game scene: the walk to the stage and the win screen's timing.
// From about level 25 on a well-climbed pole carries the avatar past the stage, so the walk may
// have to come back to it, and on some levels it carries it to just over the stage.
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

    public static TheoryData<int> WalkLevels => [0, 25, 30, 55, 100, 500, 1000];

    [Theory]
    [MemberData(nameof(WalkLevels))]
    public void The_avatar_walks_forward_from_its_zone_to_the_stage(int level)
    {
        using var game = new RealGame(new GameData { levelNum = level, springNum = 3 },
            options: new GameOptions { Autoplay = PlayStyle.Perfect }, seed: 1000 + level);
        Assert.True(game.Until(() => game.Landing.isBridge, 900f), "the avatar never landed on a zone");
        var avatar = game.Avatar.transform;
        float stageZ = 51f + 0.5f * level, landedZ = avatar.position.Z;
        // Neither the avatar nor the lying pole is inside the stage: the avatar comes down beside its
        // slab, the pole passes beneath it.
        Assert.True(MathF.Abs(landedZ - stageZ) >= LevelGeometry.StageHalfDepth + LevelGeometry.AvatarHalfDepth - 1e-3f,
            $"level {level}: the avatar came down at Z {landedZ:0.00}, under the stage at {stageZ}");
        Assert.True(game.Director.flag.position.Y + LevelGeometry.PoleRadius < LevelGeometry.StageUndersideY,
            $"the lying pole's top is at {game.Director.flag.position.Y + LevelGeometry.PoleRadius:0.00}");

        // Every frame of the walk moves the avatar the way it faces (or not at all), never against it.
        var last = avatar.position;
        while (!game.Showing("WinPanel"))
        {
            Assert.True(game.Host.Time.time < 1000f, "the win screen never opened");
            game.Frames(1);
            var step = avatar.position - last;
            last = avatar.position;
            float along = step.X * avatar.forward.X + step.Z * avatar.forward.Z;
            float sideways = MathF.Sqrt(MathF.Max(step.X * step.X + step.Z * step.Z - along * along, 0f));
            Assert.True(along >= -1e-3f && sideways < 1e-3f,
                $"level {level}, landed at Z {landedZ:0.0}, stage at {stageZ}: at Z {avatar.position.Z:0.00} it moved {step} facing {avatar.forward}");
        }

        Assert.Equal(stageZ, avatar.position.Z, 3);
        Assert.Equal(0.73f, avatar.position.Y, 3);
        // It dances facing the camera, which looks at it.
        var cam = Camera.main!;
        var toCamera = cam.transform.position - avatar.position;
        Assert.True(avatar.forward.X * toCamera.X + avatar.forward.Z * toCamera.Z > 0f, $"the avatar faces {avatar.forward}, the camera is at {cam.transform.position}");
        var s = cam.WorldToScreenPoint(avatar.position + new Vector3(0f, 0.9f, 0f));
        Assert.True(s.Z > 0f && s.X > 0f && s.X < cam.pixelWidth && s.Y > 0f && s.Y < cam.pixelHeight, $"the avatar is at {s} of the picture");
    }
}
