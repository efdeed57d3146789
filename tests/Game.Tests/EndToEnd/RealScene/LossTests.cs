// Each way to lose a level of the real game scene ends on the failure panel, whose control reloads
// the same level with the record untouched.
using Summitstride.Tests.Support;

namespace Summitstride.Tests.EndToEnd.RealScene;

public class LossTests
{
    public enum Loss { SlowStop, FastStop, SlideOff }

    [Theory]
    //          way            speed  avatar Z in the water (NaN: wherever the pole had it)
    [InlineData(Loss.SlowStop, 10f, 16.7f)]
    [InlineData(Loss.FastStop, 14f, 22f)]
    [InlineData(Loss.SlideOff, 12f, float.NaN)]
    public void Each_way_to_lose_ends_on_the_failure_panel_and_the_retry_reloads_the_same_level(Loss way, float speed, float fallZ)
    {
        using var game = new RealGame(new GameData { levelNum = 3, coinNum = 90, springNum = 0 });
        var level = game.Director;

        game.StartLevel();
        game.StopIn(way switch { Loss.SlowStop => Band.Slow, Loss.FastStop => Band.Fast, _ => Band.Green });
        // Sliding off needs nothing more: nothing is pressed on the pole.
        Assert.True(game.Until(() => game.Showing("FailedPanel"), 40f), "the failure panel never opened");

        var avatar = game.Avatar;
        Assert.Equal(speed, avatar.playerSpeed);
        Assert.True(avatar.isFailed);
        Assert.False(game.Showing("rhythmPanel"));
        Assert.False(game.Showing("WinPanel"));
        if (!float.IsNaN(fallZ)) Assert.Equal(fallZ, avatar.transform.position.Z, 2);
        else
        {
            // The panel opens as it slips; the fall into the water takes under a second more.
            game.Seconds(1.3f);
            Assert.Equal(-2.2f, avatar.transform.position.Y, 2);
        }
        Assert.Equal((3, 90), (game.Saved().levelNum, game.Saved().coinNum));

        game.TapWhenReady(RealPlay.Retry);
        game.WaitForReload(level);
        Assert.Equal("4", game.Label(RealPlay.LevelLabel));
        Assert.Equal((3, 90), (game.Saved().levelNum, game.Saved().coinNum));
        Assert.True(game.Canva.cloud.activeSelf);
        Assert.False(game.Showing("FailedPanel"));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(20)]
    [InlineData(55)]
    public void Sliding_off_the_pole_is_a_fall_into_the_water(int level)
    {
        using var game = new RealGame(new GameData { levelNum = level, springNum = 0 });
        game.StartLevel();
        game.StopIn(Band.Green);
        var avatar = game.Avatar.transform;
        float before = float.NaN;
        Assert.True(game.Until(() =>
        {
            if (!game.Avatar.isFailed) before = avatar.position.Y;
            return game.Avatar.isFailed;
        }, 60f), "the avatar never slid off");
        // The pole's foot stands above the water, so the avatar slips off above the surface.
        Assert.True(before > LevelGeometry.WaterY + 3f, $"it slipped off at {before:0.00}");

        // From there it falls, frame by frame, to where it floats, instead of being put there at once.
        float slipped = game.Host.Time.time, largest = before - avatar.position.Y;
        while (avatar.position.Y > -2.2f + 1e-3f)
        {
            Assert.True(game.Host.Time.time - slipped < 1.3f, $"still at {avatar.position.Y:0.00} after {game.Host.Time.time - slipped:0.00} s");
            float y = avatar.position.Y;
            game.Frames(1);
            largest = MathF.Max(largest, y - avatar.position.Y);
        }
        Assert.True(largest < 0.5f, $"it dropped {largest:0.00} in one frame");
        // The loss itself is unchanged: the failure panel is up from the moment it slips.
        Assert.True(game.Showing("FailedPanel"));
        Assert.False(game.Showing("rhythmPanel"));
    }
}
