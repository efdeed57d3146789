// The built-in players play whole levels through the controls, and the tally counts each level
// when its reload is asked for.
using Summitstride.Tests.Support;

namespace Summitstride.Tests.Autoplay;

public class BuiltInPlayerTests
{
    private static List<LevelOutcome> Play(PlayStyle style, int levels, int seed = 7, GameData? record = null)
    {
        var outcomes = new List<LevelOutcome>();
        using var game = PlayedGame.Create(record ?? new GameData(), new GameOptions { Autoplay = style, Levels = levels }, outcomes, seed);
        game.PlayToQuit();
        return outcomes;
    }

    [Fact]
    public void The_perfect_player_wins_level_after_level_without_a_miss()
    {
        var run = Play(PlayStyle.Perfect, 4);

        Assert.Equal([0, 1, 2, 3], run.Select(o => o.Level));
        Assert.All(run, o =>
        {
            Assert.True(o.Won);
            Assert.Equal(12, o.Speed);
            Assert.Equal(0, o.Misses);
            Assert.InRange(o.Zone!.Value, 1, 15);
            // Every win is doubled through the rewarded ad.
            Assert.True(o.Doubled);
        });
        // Each level's balance is the one before plus the reward collected.
        Assert.Equal(run.Select(o => o.Reward).Sum(), run[^1].Coins);
    }

    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(1f / 8f)]   // a slow software renderer: the marker jumps about 65 units a frame
    [InlineData(1f / 5f)]
    public void The_perfect_player_stops_in_the_green_on_its_first_sweeps_at_any_frame_rate(float frame)
    {
        // Springs in stock, so it goes straight to the level.
        using var game = new RealGame(new GameData { levelNum = 1, springNum = 3 }, options: new GameOptions { Autoplay = PlayStyle.Perfect });
        // Two full sweeps of the marker there and back.
        Assert.True(game.Host.RunUntil(() => game.Director.isRun, 6f, frame), "the perfect player never stopped the slider");
        // The run-up's speed is the level's own only for a stop in the green.
        Assert.Equal(game.Director.speed, game.Avatar.playerSpeed);
    }

    [Fact]
    public void The_idle_player_gets_onto_the_pole_slides_off_and_retries_the_same_level()
    {
        var run = Play(PlayStyle.Idle, 3, record: new GameData { levelNum = 4, coinNum = 70 });

        Assert.All(run, o =>
        {
            Assert.Equal((4, 12, false, "slide"), (o.Level, o.Speed, o.Won, o.Cause));
            Assert.Equal(70, o.Coins);
            Assert.Null(o.Zone);
        });
    }

    [Fact]
    public void The_sloppy_player_misses_stops_and_answers_at_random()
    {
        var run = Play(PlayStyle.Sloppy, 30, seed: 3);

        Assert.Contains(run, o => o.Cause is "short" or "long");
        var onPole = run.Where(o => o.Speed == 12).ToList();
        Assert.NotEmpty(onPole);
        Assert.True(onPole.Sum(o => o.Correct) > 0 && onPole.Sum(o => o.Misses) > 0, "the sloppy player should hit and miss");
    }

    [Theory]
    [InlineData(PlayStyle.Perfect)]
    [InlineData(PlayStyle.Sloppy)]
    [InlineData(PlayStyle.Idle)]
    public void The_same_seed_plays_the_same_run(PlayStyle style)
        => Assert.Equal(Play(style, 3, seed: 11), Play(style, 3, seed: 11));
}
