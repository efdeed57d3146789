// The built-in players over many levels with ads that fail, close early and report rewards twice,
// checked against what the networks owe: every coin in the record comes from a won level (doubled
// only through a watched ad), every spring from a watched ad, and the networks' earned rewards are
// exactly the doubled wins plus the springs granted. The report, the record and the save file agree.
// A few seconds here; scripts/ads-soak runs hundreds of levels (AD_SOAK_LEVELS).
using Summitstride.Tests.Support;

namespace Summitstride.Tests.Ads;

public class AdSoakTests
{
    private const string Rough = "fill=0.85,fail=0.15,close=0.3,latency=0.4,seconds=2,repeat=0.2";

    private static int Levels => int.TryParse(Environment.GetEnvironmentVariable("AD_SOAK_LEVELS"), out int n) && n > 0 ? n : 10;

    [Theory]
    [InlineData("English", PlayStyle.Perfect, 21)]
    [InlineData("Chinese", PlayStyle.Perfect, 22)]
    [InlineData("Arabic", PlayStyle.Sloppy, 23)]
    public void Rewards_are_paid_exactly_as_earned_over_many_levels(string lang, PlayStyle style, int seed)
    {
        Assert.True(Engine.Ads.AdKitSettings.TryParse(Rough, out var ads, out _));
        var report = Path.GetTempFileName();
        var outcomes = new List<LevelOutcome>();
        using var game = new RealGame(new GameData(), options: new GameOptions
        {
            Lang = lang, Ads = ads, Autoplay = style, Levels = Levels, Report = report,
        }, seed: seed);
        game.Host.Get<LevelTally>().LevelFinished += outcomes.Add;

        int grants = 0, uses = 0, lastSprings = game.Record.springNum;
        int startSprings = lastSprings, startCoins = game.Record.coinNum;
        while (!game.Host.QuitRequested && game.Host.Time.time < 60f * Levels)
        {
            game.Frames(1);
            if (!EngineObject.Exists(GameManager.instence)) continue;
            int springs = GameManager.instence.gameData.springNum;
            if (springs > lastSprings) grants += springs - lastSprings;
            else if (springs < lastSprings) uses += lastSprings - springs;
            lastSprings = springs;
        }
        Assert.True(game.Host.QuitRequested, $"only {outcomes.Count} of {Levels} levels finished");

        var kits = game.Kits();
        int doubled = outcomes.Count(o => o.Doubled);
        Assert.Equal(kits.Counters.RewardsEarned, doubled + grants);
        Assert.Equal(startCoins + outcomes.Where(o => o.Won).Sum(o => o.Reward), game.Record.coinNum);
        Assert.Equal(startSprings + grants - uses, game.Record.springNum);
        foreach (var o in outcomes.Where(o => o.Doubled)) Assert.Equal(0, o.Reward % 2);
        if (style == PlayStyle.Perfect) Assert.True(doubled > 0 && grants > 0, "the ads never paid");
        else Assert.Equal(0, kits.Counters.RewardsEarned);

        var saved = game.Saved();
        Assert.Equal((game.Record.coinNum, game.Record.springNum), (saved.coinNum, saved.springNum));
        var last = outcomes[^1];
        Assert.Equal((last.Coins, last.Springs), (saved.coinNum, saved.springNum));
        Assert.Equal(Levels, File.ReadAllLines(report).Length);
        Assert.Equal(0, kits.OffThreadCalls);
        Assert.Empty(game.Host.Diagnostics.Errors);
        File.Delete(report);
    }
}
