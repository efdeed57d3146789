// Whole levels played through the controls, from the start button to the reload that ends them.
using Engine.Input;
using Summitstride.Tests.Support;

namespace Summitstride.Tests.EndToEnd;

/// <summary>
/// An outcome is added to the list when a level's reload is asked for, so a count of 1 means that
/// the level is over. The tests wait for such conditions with a time limit instead of counting
/// frames.
/// </summary>
public class LevelEndToEndTests
{
    [Fact]
    public void A_won_level_saves_the_next_level_when_the_win_panel_opens_and_the_coins_after_the_collect()
    {
        var outcomes = new List<LevelOutcome>();
        using var game = PlayedGame.Create(new GameData { levelNum = 1, coinNum = 40 }, new GameOptions { Autoplay = PlayStyle.Perfect }, outcomes);

        Assert.True(game.Until(() => game.Ui("WinPanel").activeSelf, 60f), "the level was never won");
        // The two halves of a win are saved at different times. Here the level has already gone
        // from 1 to 2, while the coins stay at 40 until the reward is collected.
        Assert.Equal((2, 40), (game.Saved().levelNum, game.Saved().coinNum));

        Assert.True(game.Until(() => outcomes.Count == 1, 30f), "the win was never collected");
        var won = outcomes[0];
        Assert.Equal((1, true), (won.Level, won.Won));
        Assert.Equal((2, 40 + won.Reward), (game.Saved().levelNum, game.Saved().coinNum));
        // The reload shows the next level.
        game.Frames(1);
        // The label counts from one, so a stored level of 2 is shown as 3.
        Assert.Equal("3", game.Ui("Menu/Level/levelNum").GetComponent<Text>()!.text);
    }

    public enum Loss { SlowStop, FastStop, SlideOff }

    /// <summary>
    /// Where the marker stops fixes the speed: 10 for too slow, 14 for too fast and 12 in the
    /// green. The slide-off row therefore needs a good stop first, and is lost later on the pole.
    /// </summary>
    [Theory]
    [InlineData(Loss.SlowStop, "short", 10)]
    [InlineData(Loss.FastStop, "long", 14)]
    [InlineData(Loss.SlideOff, "slide", 12)]
    public void Each_way_to_lose_ends_on_the_failure_panel_and_the_retry_reloads_the_same_level(Loss way, string cause, int speed)
    {
        var outcomes = new List<LevelOutcome>();
        using var game = PlayedGame.Create(new GameData { levelNum = 3, coinNum = 90 }, new GameOptions(), outcomes);
        // Kept to show that the retry builds a new director and does not reset the old one.
        var firstDirector = game.Director;

        // The first press starts the level and the second, below, stops the marker.
        Key(game, Engine.Input.Key.Space);
        Assert.True(game.Until(() => game.Ui("RunPart").activeSelf, 5f));
        WaitForMarker(game, way);
        Key(game, Engine.Input.Key.Space);
        // Sliding off needs nothing more: no key is pressed on the pole.
        Assert.True(game.Until(() => game.Ui("FailedPanel").activeSelf, 60f), "the failure panel never opened");
        Assert.Equal(speed, game.Avatar.playerSpeed);

        game.Tap(game.Scene.Retry);
        Assert.True(game.Until(() => outcomes.Count == 1, 5f), "the retry never reloaded the level");
        game.Frames(1);

        Assert.Equal((3, false, cause), (outcomes[0].Level, outcomes[0].Won, outcomes[0].Cause));
        Assert.NotSame(firstDirector, game.Director);
        // A loss leaves both the level and the coins as they were.
        Assert.Equal((3, 90), (game.Record.levelNum, game.Saved().coinNum));
        Assert.True(game.Ui("Menu").activeSelf);
    }

    /// <summary>
    /// Holds the key down through one frame so that the game sees the press, then releases it.
    /// Without the release a second press of the same key would not be a new one.
    /// </summary>
    private static void Key(LevelGame game, Key key)
    {
        game.Host.Input.KeyDown(key);
        game.Frames(1);
        game.Host.Input.KeyUp(key);
    }

    /// <summary>Waits, as a player watching the bar does, until the marker is over the band to hit.</summary>
    private static void WaitForMarker(LevelGame game, Loss way)
    {
        var s = game.Scene;
        // The band widths are read as slider values: slow from zero, then green, then fast. With
        // widths of 100 and 40, say, a slow stop waits for less than 80, a fast one for more than
        // 160, and a good one for within 8 of 120. The margins allow for the marker moving on
        // before the key press is handled.
        float slow = s.SlowBand.sizeDelta.X, green = s.GreenBand.sizeDelta.X;
        Func<float, bool> over = way switch
        {
            Loss.SlowStop => v => v < slow - 20f,
            Loss.FastStop => v => v > slow + green + 20f,
            _ => v => Math.Abs(v - (slow + green / 2f)) < 8f,
        };
        Assert.True(game.Until(() => over(s.PowerSlider.value), 10f), "the marker never came over the band");
    }

    [Fact]
    public void The_cloud_covers_a_reloaded_level_but_not_the_first_one()
    {
        var outcomes = new List<LevelOutcome>();
        using var game = PlayedGame.Create(new GameData(), new GameOptions { Autoplay = PlayStyle.Idle }, outcomes);
        Assert.False(game.Canva.cloud.activeSelf);

        Assert.True(game.Until(() => outcomes.Count == 1, 60f));
        // The outcome is recorded when the reload is asked for, so one more frame is needed before
        // the new level and its cloud are there.
        game.Frames(1);
        Assert.True(game.Canva.cloud.activeSelf);
        // The cover is brief: it must be gone 0.6 seconds later.
        game.Seconds(0.6f);
        Assert.False(game.Canva.cloud.activeSelf);
    }
}
