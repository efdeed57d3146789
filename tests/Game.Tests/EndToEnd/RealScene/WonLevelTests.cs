// A won level on the real game scene, from the start button to the reload that opens the next one.
using Summitstride.Tests.Support;

namespace Summitstride.Tests.EndToEnd.RealScene;

public class WonLevelTests
{
    [Fact]
    public void A_won_level_is_saved_when_the_win_panel_opens_the_coins_after_the_collect_and_the_next_level_follows()
    {
        // levelNum counts from zero and the label shows it plus one, so a record of 1 reads "2"
        // here and "3" after the win.
        using var game = new RealGame(new GameData { levelNum = 1, coinNum = 40 });
        Assert.Equal("2", game.Label(RealPlay.LevelLabel));
        var level = game.Director;

        game.WinToPanel();
        // The win and the reward are saved at two moments. With the panel just open the record is
        // already at level 2, but the coins are still 40.
        Assert.Equal((2, 40), (game.Saved().levelNum, game.Saved().coinNum));

        game.SpinAndCollect();
        // The reward is read from the panel after the collect, and the later balances are worked
        // out from it. It must be one of the values in nowInt.
        int reward = game.Canva.reward;
        Assert.Contains(reward, game.Canva.nowInt);
        Assert.Equal((2, 40 + reward), (game.Saved().levelNum, game.Saved().coinNum));
        // The coin counter follows once the coins have flown to it, before the reload.
        Assert.True(game.Until(() => game.Label("Coin/CoinText") == (40 + reward).ToString(), 1f), "the coin counter never showed the new balance");

        game.WaitForReload(level);
        Assert.Equal("3", game.Label(RealPlay.LevelLabel));
        Assert.Equal((40 + reward).ToString(), game.Label("Coin/CoinText"));
        Assert.True(game.Canva.cloud.activeSelf, "the next level opened without the cloud");
        Assert.True(game.Showing("Menu"));
    }

    [Fact]
    public void The_reload_comes_one_second_after_the_collect()
    {
        using var game = new RealGame(new GameData { levelNum = 0 });
        var level = game.Director;
        game.WinToPanel();
        game.TapWhenReady(RealPlay.SpinWheel, timeout: 5f);
        // Timing starts when the collect control can first be pressed, and the tap follows with no
        // frame asked for in between.
        float collected = game.TimeWhen(() => game.CanPress(RealPlay.Collect), 5f, "the collect control");
        game.Tap(RealPlay.Collect);

        // A director other than the one kept in level marks the reload.
        float reloaded = game.TimeWhen(() => GameManager.instence != level, 5f, "the reload");
        Assert.InRange(reloaded - collected, 1f, 1.2f);
    }
}
