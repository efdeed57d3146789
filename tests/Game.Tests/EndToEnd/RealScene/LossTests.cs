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
    [InlineData(200)]
    public void Sliding_off_the_pole_puts_the_avatar_upright_at_the_float_height_at_once_without_a_splash(int level)
    {
        using var game = new RealGame(new GameData { levelNum = level, springNum = 0 });
        game.StartLevel();
        game.StopIn(Band.Green);
        var avatar = game.Avatar.transform;
        var splash = avatar.Find("pool")!.GetComponent<ParticleSystem>()!;
        Assert.True(game.Until(() => game.Avatar.isFailed, 60f), "the avatar never slid off");

        // In the very step it slips: off the pole, upright, at -2.2, the failure panel up, no splash.
        Assert.Null(avatar.parent);
        Assert.Equal(-2.2f, avatar.position.Y, 3);
        Assert.Equal(Quaternion.Identity, avatar.localRotation);
        Assert.True(game.Showing("FailedPanel"));
        Assert.False(game.Showing("rhythmPanel"));
        Assert.False(splash.isPlaying, "the slide-off splashed");
        game.Seconds(2f);
        Assert.Equal(-2.2f, avatar.position.Y, 3);
        Assert.False(splash.isPlaying, "the water splashed after the slide-off");
    }
}
