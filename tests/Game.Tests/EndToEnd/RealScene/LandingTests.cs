// The landing on the real game scene: the walk to the stage and the win screen's timing.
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
}
