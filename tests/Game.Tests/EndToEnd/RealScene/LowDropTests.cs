// A pole that strikes with the avatar hanging low, played as a careless player plays it: the first
// balls answered right, so the pole tips, then every other ball answered with the wrong button or let
// by, so the avatar steps down the pole while it falls. Lowest, the pole puts the avatar down short of
// the platform: it falls, passes the foot mark while it still counts as climbing, and slips off into
// the water; a little higher it comes down on the first zone and wins that zone's reward. On a pole
// that strikes soon after the camera turns to the view of the fall, that view is where such an
// avatar comes down.
using Summitstride.Tests.Support;

namespace Summitstride.Tests.EndToEnd.RealScene;

public class LowDropTests
{
    /// <summary>
    /// Answers the first <paramref name="right"/> balls right and then every ball wrong (or not at
    /// all), until the pole strikes; returns the avatar's world position just after the impact.
    /// </summary>
    private static Vector3 StrikeLow(RealGame game, int right, bool letThemBy)
    {
        game.ReachPole();
        var avatar = game.Avatar;
        var pole = game.Director.flag;
        Transform? answered = null;
        int seen = 0;
        Assert.True(game.Until(() =>
        {
            Assert.False(avatar.isFailed, $"the avatar slid off the pole before it struck ({seen} balls)");
            if (avatar.isClimb && avatar.transform.parent != pole) return true;
            var ball = game.Director.ball;
            if (game.Showing("rhythmPanel") && EngineObject.Exists(ball) && ball != answered)
            {
                answered = ball;
                var kind = Enum.Parse<BallType>(game.Director.ballType);
                if (++seen <= right) game.AnswerRight(kind);
                else if (!letThemBy) game.Click(kind == BallType.Left ? RealPlay.RightRhythm : RealPlay.LeftRhythm);
            }
            return false;
        }, 90f), "the pole never struck");
        return avatar.transform.position;
    }

    [Theory]
    [InlineData(0, 5, false)]
    [InlineData(10, 8, false)]
    [InlineData(40, 10, true)]
    public void A_drop_short_of_the_platform_falls_into_the_water_and_the_level_is_lost(int level, int right, bool letThemBy)
    {
        using var game = new RealGame(new GameData { levelNum = level }, seed: 5);
        var put = StrikeLow(game, right, letThemBy);

        // The impact put it down on the centre line at 0.05, where the pole had carried it: short of the platform.
        Assert.Equal(0f, put.X, 3);
        Assert.Equal(0.05f, put.Y, 3);
        Assert.True(put.Z < LevelGeometry.PlatformNearZ(level), $"level {level}: put down at Z {put.Z:0.00}, the platform starts at {LevelGeometry.PlatformNearZ(level):0.00}");
        Assert.False(game.Showing("rhythmPanel"));

        // Still climbing as it falls, it slips off once it passes the foot mark: upright at -2.2 in the water, at once.
        var avatar = game.Avatar;
        var splash = avatar.transform.Find("pool")!.GetComponent<ParticleSystem>()!;
        Assert.True(game.Until(() => avatar.isFailed, 2f), "the avatar never fell in");
        Assert.False(avatar.isClimb);
        Assert.Equal(-2.2f, avatar.transform.position.Y, 3);
        Assert.Equal(put.Z, avatar.transform.position.Z, 3);
        Assert.Equal(Quaternion.Identity, avatar.transform.localRotation);
        Assert.True(game.Showing("FailedPanel"));
        Assert.Same(avatar.transform, Camera.main!.transform.parent);
        Assert.Contains(game.Speaker.History, e => e.ClipName == "Failed");

        // No zone was reached: no win, no walk, no splash, and the record stays on this level.
        game.Seconds(7f);
        Assert.False(game.Landing.isBridge);
        Assert.False(game.Showing("WinPanel"));
        Assert.False(splash.isPlaying, "the fall splashed");
        Assert.Equal(-2.2f, avatar.transform.position.Y, 3);
        Assert.Equal(level, game.Saved().levelNum);
    }

    [Theory]
    [InlineData(1, 5, true)]
    [InlineData(20, 9, false)]
    public void A_drop_onto_the_first_zone_wins_the_first_zones_reward(int level, int right, bool letThemBy)
    {
        using var game = new RealGame(new GameData { levelNum = level }, seed: 5);
        var put = StrikeLow(game, right, letThemBy);
        Assert.True(put.Z >= LevelGeometry.PlatformNearZ(level), $"level {level}: put down at Z {put.Z:0.00}, short of the platform");

        float landed = game.TimeWhen(() => game.Landing.isBridge, 2f, "the landing-zone contact");
        Assert.Equal(1, game.Avatar.settleLevel);
        float opened = game.TimeWhen(() => game.Showing("WinPanel"), 8f, "the win screen");
        Assert.InRange(opened - landed, 6f - 1e-4f, 6f + 2.5f / 60f);
        // The first group's table on the wheel and the first zone's ball on the badge.
        Assert.Equal(game.Canva.reward0, game.Canva.nowInt);
        Assert.Same(game.Canva.colorBalls[0], game.Ui("WinPanel/colorBall").GetComponent<Image>()!.sprite);
        Assert.Equal(level + 1, game.Saved().levelNum);
    }

    [Theory]
    [InlineData(20, 9, false)]
    [InlineData(55, 12, true)]
    public void An_avatar_that_misses_while_the_pole_falls_comes_down_in_the_view_of_the_fall(int level, int right, bool letThemBy)
    {
        using var game = new RealGame(new GameData { levelNum = level }, seed: 5);
        StrikeLow(game, right, letThemBy);

        // The view of the fall was placed over where this falling avatar comes down, not where a
        // well-climbed one would: it is in the picture, a tenth of it high, from the impact to the win screen.
        while (!game.Showing("WinPanel"))
        {
            var cam = Camera.main!;
            var feet = cam.WorldToScreenPoint(game.Avatar.transform.position);
            var head = cam.WorldToScreenPoint(game.Avatar.transform.position + new Vector3(0f, 1.7f, 0f));
            var chest = cam.WorldToScreenPoint(game.Avatar.transform.position + new Vector3(0f, 0.9f, 0f));
            Assert.True(chest.Z > 0f && chest.X > 0f && chest.X < cam.pixelWidth && chest.Y > 0f && chest.Y < cam.pixelHeight,
                $"level {level}: at {game.Host.Time.time:0.00} s the avatar at {game.Avatar.transform.position} is out of the picture");
            Assert.True(MathF.Abs(head.Y - feet.Y) >= 0.1f * cam.pixelHeight,
                $"level {level}: at {game.Host.Time.time:0.00} s the avatar is {MathF.Abs(head.Y - feet.Y) / cam.pixelHeight:0.000} of the picture high");
            game.Frames(1);
            Assert.True(game.Host.Time.time < 200f, "the win screen never opened");
        }
        Assert.InRange(game.Avatar.settleLevel, 1, 9);
    }
}
