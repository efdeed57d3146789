// Records the loader accepts as they stand (any 32-bit value is read back unchanged) but that no
// level of play produces: play works from safe values, a level is played through from each, and the
// record's counters change only as far as they can without wrapping.
using Summitstride.Tests.Support;

namespace Summitstride.Tests.Robustness;

public class ExtremeValueTests
{
    public static TheoryData<string, GameData> Records => new()
    {
        { "level -20", new GameData { levelNum = -20, coinNum = 50 } },
        { "level -1", new GameData { levelNum = -1, coinNum = 50 } },
        { "level at the 32-bit limit", new GameData { levelNum = int.MaxValue, coinNum = 50 } },
        { "springs -1", new GameData { levelNum = 3, coinNum = 50, springNum = -1 } },
        { "springs 101", new GameData { levelNum = 3, coinNum = 50, springNum = 101 } },
        { "springs near the 32-bit limit", new GameData { levelNum = 3, coinNum = 50, springNum = int.MaxValue - 1 } },
        { "coins 10 below the 32-bit limit", new GameData { levelNum = 3, coinNum = int.MaxValue - 10 } },
    };

    [Theory]
    [MemberData(nameof(Records))]
    public void A_level_is_played_through_from_any_stored_value_and_nothing_wraps(string what, GameData stored)
    {
        using var game = new RealGame(stored);
        var start = game.Saved();
        Assert.Equal(Digits(start.ShownLevel()), game.Label(RealPlay.LevelLabel));
        Assert.False(game.Label(RealPlay.LevelLabel).StartsWith('-'), what);

        var level = game.Director;
        game.StartLevel();
        game.StopIn(Band.Green);
        Assert.True(game.Until(() => game.Avatar.isClimb || game.Showing("FailedPanel"), 10f), $"{what}: the jump never ended");
        // Played as level 1000, the highest, a level at the 32-bit limit takes some 300 right answers
        // (two and a half minutes of play) to tip its pole onto the platform.
        game.AnswerEveryBall(timeout: 300f);
        Assert.True(game.Until(() => game.Showing("WinPanel") || game.Showing("FailedPanel"), 30f), $"{what}: the level never ended");
        bool won = game.Showing("WinPanel");
        int reward = 0;
        if (won)
        {
            game.SpinAndCollect();
            reward = game.Canva.reward;
        }
        else game.TapWhenReady(RealPlay.Retry, timeout: 15f);
        game.WaitForReload(level);

        var now = game.Record;
        int levelAfter = !won ? start.levelNum : start.levelNum < 0 ? 1 : start.levelNum == int.MaxValue ? int.MaxValue : start.levelNum + 1;
        Assert.Equal(levelAfter, now.levelNum);
        Assert.Equal((int)Math.Min((long)start.coinNum + reward, int.MaxValue), now.coinNum);
        // The stock is read within 0 to 100; a spring pad is laid out only for a stock of one or more,
        // and running over it uses one.
        int springs = Math.Clamp(start.springNum, 0, RecordArithmetic.MaxSprings);
        Assert.Equal(springs >= 1 ? springs - 1 : springs, now.springNum);
        Assert.Equal((now.levelNum, now.coinNum, now.springNum), (game.Saved().levelNum, game.Saved().coinNum, game.Saved().springNum));
        Assert.Equal(Digits(now.ShownLevel()), game.Label(RealPlay.LevelLabel));
        Assert.Equal(Digits(now.coinNum), game.Label("Coin/CoinText"));
    }

    public static TheoryData<int, int, int, int> Payouts => new()
    {
        // coins, springs before; coins, springs after a "ShopCoin" and a "Spring" reward
        { int.MaxValue - 10, 5, int.MaxValue, 6 },
        { 100, 99, 600, 100 },
        { 100, 100, 600, 100 },
        { 100, 101, 600, 100 },
        { 100, int.MaxValue - 1, 600, 100 },
        { 100, -1, 600, 1 },
    };

    [Theory]
    [MemberData(nameof(Payouts))]
    public void Rewarded_payouts_saturate_the_balance_and_grant_no_spring_beyond_100(int coins, int springs, int coinsAfter, int springsAfter)
    {
        using var game = new RealGame(new GameData { levelNum = 2, coinNum = coins, springNum = springs });

        game.Canva.GetAdRewardOnClick("ShopCoin");
        game.Canva.GetAdRewardOnClick("Spring");
        game.Seconds(4f);

        Assert.Equal((coinsAfter, springsAfter), (game.Record.coinNum, game.Record.springNum));
        Assert.Equal((coinsAfter, springsAfter), (game.Saved().coinNum, game.Saved().springNum));
        Assert.Equal(Digits(coinsAfter), game.Label("Coin/CoinText"));
    }

    private static string Digits(int n) => n.ToString(System.Globalization.CultureInfo.InvariantCulture);

    [Fact]
    public void A_stored_negative_level_is_reported_as_the_level_played()
    {
        string report = Path.Join(Path.GetTempPath(), $"summitstride-report-{Guid.NewGuid():N}.jsonl");
        try
        {
            using (var game = new RealGame(new GameData { levelNum = -20, coinNum = 50 }, options: new GameOptions { Report = report }))
            {
                Assert.Equal("1", game.Label(RealPlay.LevelLabel));
                game.WinWholeLevel();
                Assert.Equal("2", game.Label(RealPlay.LevelLabel));
                var level = game.Director;
                game.StartLevel();
                game.StopIn(Band.Slow);
                game.TapWhenReady(RealPlay.Retry, timeout: 15f);
                game.WaitForReload(level);
            }
            var levels = File.ReadLines(report).Select(l => System.Text.Json.JsonDocument.Parse(l).RootElement.GetProperty("level").GetInt32());
            Assert.Equal([0, 1], levels);
        }
        finally { File.Delete(report); }
    }
}
