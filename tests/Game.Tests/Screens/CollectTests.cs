// Collecting the wheel's reward: credited once, saved at once, then the next level.
using Summitstride.Tests.Support;

namespace Summitstride.Tests.Screens;

/// <summary>
/// Drives a level scene through a win and a spin, then takes the reward by the collect button, the
/// doubled grant or both, and compares the balance in the record and in the save. SpinTheWheel has
/// to finish before reward is read, because the spin decides it. Collecting also starts a coin
/// flight and a scene reload, so the later tests run the clock to catch the counter, the saved
/// balance and the new menu at set moments.
/// </summary>
public class CollectTests
{
    /// <summary>
    /// Stops once the Select panel is open, with the reward decided but not yet credited. The
    /// default zone 5 uses the second wheel table, so the reward lies between 50 and 100.
    /// </summary>
    private static void SpinTheWheel(LevelGame game, int zone = 5)
    {
        game.Avatar.settleLevel = zone;
        game.Canva.VicSettle();
        Assert.True(game.Until(() => game.Scene.TapWheel.activeSelf, 3f));
        game.Tap(game.Scene.TapWheel);
        Assert.True(game.Until(() => game.Ui("WinPanel/Select").activeSelf, 3f));
    }

    public enum Second { None, CollectAgain, DoubledGrant }

    [Theory]
    [InlineData(Second.None)]
    [InlineData(Second.CollectAgain)]
    [InlineData(Second.DoubledGrant)]
    public void A_plain_collect_credits_the_reward_once(Second second)
    {
        using var game = new LevelGame(new GameData { levelNum = 0, coinNum = 1000 });
        SpinTheWheel(game);
        int reward = game.Canva.reward;

        game.Tap(game.Scene.Collect);
        // The second claim must change nothing: with a reward of 60 the balance stays at 1060,
        // whether the extra claim is another collect or the doubled grant.
        if (second == Second.CollectAgain) game.Tap(game.Scene.Collect);
        if (second == Second.DoubledGrant) game.Canva.GetAdRewardOnClick("DoubleReward");

        Assert.Equal(1000 + reward, game.Record.coinNum);
        Assert.Equal(1000 + reward, game.Saved().coinNum);
    }

    [Fact]
    public void A_doubled_grant_pays_twice_the_wheel_and_a_later_collect_nothing()
    {
        using var game = new LevelGame(new GameData { levelNum = 0, coinNum = 40 });
        SpinTheWheel(game);
        int reward = game.Canva.reward;

        game.Canva.GetAdRewardOnClick("DoubleReward");
        game.Tap(game.Scene.Collect);

        // With a reward of 60 this is 40 + 120 = 160; a collect that still paid would make it 220.
        Assert.Equal(40 + 2 * reward, game.Saved().coinNum);
    }

    [Fact]
    public void The_balance_reaches_the_file_even_when_the_reload_beats_the_coin_flight()
    {
        // Twelve coins take 1.2 s to fly; the reload comes after 1 s.
        MiniLevelScene.CoinCount = 12;
        // CoinCount is static and outlives this game, so it is set before the scene is built and
        // put back even when an assertion fails.
        try
        {
            using var game = new LevelGame(new GameData { levelNum = 0, coinNum = 100 });
            SpinTheWheel(game);
            int reward = game.Canva.reward;
            // game.Canva gives the new scene's canvas after the reload, so the old one is held
            // here to notice when it is destroyed.
            var first = game.Canva;

            game.Tap(game.Scene.Collect);
            Assert.True(game.Until(() => !EngineObject.Exists(first), 3f), "the scene was never reloaded");
            game.Frames(2);

            Assert.Equal(100 + reward, game.Record.coinNum);
            Assert.Equal(1, game.Record.levelNum);
            Assert.Equal((100 + reward).ToString(), game.Canva.coinTxet.text);
        }
        finally { MiniLevelScene.CoinCount = 5; }
    }

    [Fact]
    public void The_coin_counter_jumps_when_the_last_coin_arrives()
    {
        using var game = new LevelGame(new GameData { levelNum = 0, coinNum = 100 });
        SpinTheWheel(game);
        game.Tap(game.Scene.Collect);
        // Twelve coins in 1.2 s means 0.1 s a coin, so five land by 0.5 s: the counter is still
        // old at 0.3 s and new at 0.6 s.
        game.Seconds(0.3f);
        Assert.Equal("100", game.Canva.coinTxet.text);
        game.Seconds(0.3f);
        Assert.Equal((100 + game.Canva.reward).ToString(), game.Canva.coinTxet.text);
    }

    [Fact]
    public void After_a_reload_the_menu_shows_the_cloud_and_the_next_level()
    {
        using var game = new LevelGame(new GameData { levelNum = 2 });
        // The first load shows no cloud, which ties the cloud seen below to the reload.
        Assert.False(game.Canva.cloud.activeSelf);
        var first = game.Canva;
        game.Canva.FailedSettle();
        game.Tap(game.Scene.Retry);
        Assert.True(game.Until(() => !EngineObject.Exists(first), 3f));
        game.Frames(1);

        Assert.True(game.Canva.cloud.activeSelf);
        Assert.Equal("3", game.Ui("Menu/Level/levelNum").GetComponent<Text>()!.text);
        game.Seconds(0.6f);
        Assert.False(game.Canva.cloud.activeSelf);
    }
}
