// The built-in players of --autoplay on the real game scene, set up through the game's options,
// write one report line per finished level, and the lines tell one continuous story.
using System.Text.Json;
using Summitstride.Tests.Support;

namespace Summitstride.Tests.EndToEnd.RealScene;

public class BuiltInPlayerRunTests
{
    private static readonly string[] Keys =
        ["level", "speed", "result", "cause", "correct", "misses", "zone", "spin", "reward", "doubled", "coins", "springs"];

    [Theory]
    [InlineData(PlayStyle.Perfect, 4)]
    [InlineData(PlayStyle.Sloppy, 6)]
    [InlineData(PlayStyle.Idle, 2)]
    public void A_run_of_levels_writes_one_report_line_of_the_right_shape_per_level(PlayStyle style, int levels)
    {
        string report = Path.Join(Path.GetTempPath(), "summitstride-report-" + Guid.NewGuid().ToString("N") + ".jsonl");
        try
        {
            using (var game = new RealGame(new GameData { levelNum = 1, coinNum = 25 },
                       options: new GameOptions { Autoplay = style, Levels = levels, Report = report }, seed: 5))
            {
                Assert.True(game.Until(() => game.Host.QuitRequested, 600f), "the run never reached its last level");
            }

            var lines = File.ReadAllLines(report);
            Assert.Equal(levels, lines.Length);
            int level = 1, coins = 25;
            foreach (var line in lines)
            {
                using var doc = JsonDocument.Parse(line);
                var o = doc.RootElement;
                Assert.Equal(Keys, o.EnumerateObject().Select(p => p.Name));
                Assert.Equal(level, o.GetProperty("level").GetInt32());
                Assert.Contains(o.GetProperty("speed").GetInt32(), new[] { 10, 12, 14 });
                bool won = o.GetProperty("result").GetString() switch { "win" => true, "loss" => false, var r => throw new Xunit.Sdk.XunitException("result " + r) };
                int reward = o.GetProperty("reward").GetInt32();
                if (won)
                {
                    Assert.Equal(JsonValueKind.Null, o.GetProperty("cause").ValueKind);
                    Assert.InRange(o.GetProperty("zone").GetInt32(), 1, 15);
                    Assert.InRange(o.GetProperty("spin").GetInt32(), 1, 6);
                    Assert.True(reward > 0);
                }
                else
                {
                    string cause = o.GetProperty("cause").GetString()!;
                    Assert.Equal(cause switch { "short" => 10, "long" => 14, "slide" => 12, _ => -1 }, o.GetProperty("speed").GetInt32());
                    Assert.Equal(JsonValueKind.Null, o.GetProperty("zone").ValueKind);
                    Assert.Equal(JsonValueKind.Null, o.GetProperty("spin").ValueKind);
                    Assert.Equal(0, reward);
                }
                // Only the perfect player watches the ads: the double reward on every win, and the spring
                // offer once in each menu, whose spring the run-up then uses.
                Assert.Equal(style == PlayStyle.Perfect && won, o.GetProperty("doubled").GetBoolean());
                coins += reward;
                Assert.Equal(coins, o.GetProperty("coins").GetInt32());
                Assert.Equal(0, o.GetProperty("springs").GetInt32());
                if (style == PlayStyle.Perfect) Assert.Equal((true, 0), (won, o.GetProperty("misses").GetInt32()));
                if (style == PlayStyle.Idle) Assert.Equal("slide", o.GetProperty("cause").GetString());
                // A win moves on to the next level, a loss plays the same one again.
                if (won) level++;
            }
        }
        finally { File.Delete(report); }
    }

    [Theory]
    [InlineData("close=early")]
    [InlineData("fill=0")]
    [InlineData("fill=0.5,latency=2,close=0.5")]
    public void With_ads_that_never_pay_the_perfect_player_tries_each_offer_once_a_visit_and_plays_on(string ads)
    {
        Assert.True(Engine.Ads.AdKitSettings.TryParse(ads, out var settings, out _), ads);
        using var game = new RealGame(new GameData { levelNum = 1 }, seed: 5,
            options: new GameOptions { Lang = "English", Ads = settings, Autoplay = PlayStyle.Perfect, Levels = 4 });
        // Four levels take about 25 s of play each; an offer tried over and over would take minutes.
        Assert.True(game.Until(() => game.Host.QuitRequested, 160f), "the run never reached its last level");
        // At most the spring offer and the double reward in each of the four levels.
        Assert.InRange(game.Kits().Counters.RewardedShows, 0, 8);
    }
}
