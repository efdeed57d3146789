// The failure card says why the level was lost, in the interface language, and covers a tutorial
// prompt still open above the lane.
using Summitstride.Tests.Support;

namespace Summitstride.Tests.EndToEnd.RealScene;

public class LossCauseTests
{
    private const string CauseLine = "FailedPanel/Back/Card/Cause";

    [Theory]
    [InlineData(Band.Slow, "English", "Too slow! Stop in the green")]
    [InlineData(Band.Fast, "English", "Too fast! Stop earlier")]
    [InlineData(Band.Green, "English", "You slipped! Answer the balls")]
    [InlineData(Band.Slow, "Chinese", "太慢了！请停在绿色区域")]
    [InlineData(Band.Fast, "Chinese", "太快了！请早一点停")]
    [InlineData(Band.Green, "Chinese", "滑下来了！请按对每个球")]
    [InlineData(Band.Slow, "Arabic", "بطيء جدًا! توقف عند الأخضر")]
    [InlineData(Band.Fast, "Arabic", "سريع جدًا! توقف أبكر")]
    [InlineData(Band.Green, "Arabic", "انزلقت! أجب على الكرات")]
    public void The_failure_card_names_the_cause_and_the_cure_in_the_players_language(Band stop, string language, string line)
    {
        // The language is set through the options and the game enters by the loading screen; the
        // retry test sets no language and expects the English lines.
        using var game = new RealGame(new GameData { levelNum = 3 }, fromLoadingScreen: true, options: new GameOptions { Lang = language });
        game.StartLevel();
        game.StopIn(stop);
        // A stop in the green leads to the pole, where nothing is pressed: the avatar slides off.
        Assert.True(game.Until(() => game.Showing("FailedPanel"), 40f), "the failure panel never opened");

        Assert.True(game.Showing(CauseLine));
        Assert.Equal(line, game.Label(CauseLine));
        // The card must also leave the retry button within reach, or the player would be stuck on
        // it.
        Assert.True(game.CanPress(RealPlay.Retry));
    }

    [Fact]
    public void The_cause_follows_the_loss_of_each_try_after_a_retry()
    {
        using var game = new RealGame(new GameData { levelNum = 3 });
        game.StartLevel();
        game.StopIn(Band.Fast);
        Assert.True(game.Until(() => game.Showing("FailedPanel"), 40f), "the failure panel never opened");
        Assert.Equal("Too fast! Stop earlier", game.Label(CauseLine));

        // Kept so that WaitForReload can tell the new scene's director from this one.
        var before = game.Director;
        game.Tap(RealPlay.Retry);
        game.WaitForReload(before);
        game.StartLevel();
        // The second try fails in the other band on purpose: a cause line left over from the first
        // try would show the wrong text.
        game.StopIn(Band.Slow);
        Assert.True(game.Until(() => game.Showing("FailedPanel"), 40f), "the failure panel never opened");
        Assert.Equal("Too slow! Stop in the green", game.Label(CauseLine));
    }

    [Fact]
    public void Sliding_off_on_the_first_level_without_a_press_leaves_the_tap_prompt_open_under_the_failure_card()
    {
        using var game = new RealGame(new GameData { levelNum = 0 });
        game.ReachPole();
        Assert.True(game.Until(() => PromptShown(game, "tap1"), 5f), "the first level never asked for a tap");

        Assert.True(game.Until(() => game.Showing("FailedPanel"), 40f), "the avatar never slid off");
        game.Seconds(1f);
        // Only a rhythm press closes the prompt; the card, drawn after it, covers it.
        Assert.True(PromptShown(game, "tap1"), "something but a rhythm press closed the tap prompt");
        var prompt = (RectTransform)game.Ui("Guide/tap1").transform;
        var card = (RectTransform)game.Ui("FailedPanel/Back/Card").transform;
        Assert.True(DrawsAfter(card, prompt), "the failure card is drawn under the prompt");
        prompt.GetWorldCorners(out var pLow, out _, out var pHigh, out _);
        card.GetWorldCorners(out var cLow, out _, out var cHigh, out _);
        Assert.True(cLow.X <= pLow.X && cLow.Y <= pLow.Y && cHigh.X >= pHigh.X && cHigh.Y >= pHigh.Y,
            $"the prompt ({pLow} to {pHigh}) shows beside the failure card ({cLow} to {cHigh})");
        Assert.True(game.CanPress(RealPlay.Retry));
    }

    /// <summary>Whether <paramref name="a"/> comes later than <paramref name="b"/> in the canvas's drawing order.</summary>
    private static bool DrawsAfter(Transform a, Transform b)
    {
        var pathA = new List<int>();
        var pathB = new List<int>();
        for (var t = a; t.parent is not null; t = t.parent) pathA.Insert(0, t.GetSiblingIndex());
        for (var t = b; t.parent is not null; t = t.parent) pathB.Insert(0, t.GetSiblingIndex());
        for (int i = 0; i < Math.Min(pathA.Count, pathB.Count); i++)
            if (pathA[i] != pathB[i]) return pathA[i] > pathB[i];
        return pathA.Count > pathB.Count;
    }

    // A prompt is on screen while its panel is shown and it has grown into view.
    private static bool PromptShown(RealGame game, string prompt)
        => game.Showing("Guide/" + prompt) && game.Ui("Guide/" + prompt).transform.localScale.X > 0.01f;
}
