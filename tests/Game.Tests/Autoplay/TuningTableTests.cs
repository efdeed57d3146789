// The tuning table over the small scene: every level from 0 to 20 ends, one way or another, with
// every player, and the perfect player never misses. The table itself goes to the test output.
using Summitstride.Tests.Support;
using Summitstride.Tuning;
using Xunit.Abstractions;

namespace Summitstride.Tests.Autoplay;

public class TuningTableTests(ITestOutputHelper output)
{
    [Fact]
    public void Levels_0_to_20_end_with_every_player()
    {
        var games = new Dictionary<Engine.Hosting.EngineHost, LevelGame>();
        string table = TuningRun.Table(0, 20,
            (level, style) =>
            {
                var game = new LevelGame(new GameData { levelNum = level }, seed: 1000 + level, PlayedGame.GameScene, new GameOptions { Autoplay = style });
                games[game.Host] = game;
                return game.Host;
            },
            host => games[host].Dispose());
        output.WriteLine(table);

        Assert.DoesNotContain("stuck", table);
        foreach (var row in table.Split('\n').Skip(1).Where(r => r.Contains('|')))
            Assert.Matches(@"^\s*\d+ \| +-?[\d.]+ \| +[\d.]+ \| +-?[\d.]+ \| (zone \d+ \(\d+/0\)|slide \(\d+/0\))", row);
    }
}
