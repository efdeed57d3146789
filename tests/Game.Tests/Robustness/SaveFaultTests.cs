// Saves that cannot reach the disk: a read-only folder, a full disk, an immutable file, a folder in
// the save file's place or in its temporary's. The record in memory stays the authority across scene
// reloads (the level just won is not replayed, its coins stay), the player is told once on screen in
// their language, and the first save that gets through again writes the whole record.
using Engine.Localization;
using Summitstride.Tests.Support;
using Xunit.Abstractions;

namespace Summitstride.Tests.Robustness;

public class SaveFaultTests(ITestOutputHelper output)
{
    private const string Card = SaveNotice.Path + "/Card";

    public static TheoryData<SaveFault, string, SaveProblem> Faults => new()
    {
        { SaveFault.ReadOnlyFolder, "Arabic", SaveProblem.NotAllowed },
        { SaveFault.FullDisk, "Chinese", SaveProblem.DiskFull },
        { SaveFault.ImmutableFile, "English", SaveProblem.NotAllowed },
        { SaveFault.FolderInTheWay, "Chinese", SaveProblem.InTheWay },
        { SaveFault.TemporaryNameTaken, "English", SaveProblem.InTheWay },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_save_that_fails_keeps_the_record_across_reloads_and_tells_the_player_once(SaveFault fault, string language, SaveProblem problem)
    {
        using var game = new RealGame(new GameData { levelNum = 3, coinNum = 100 });
        game.Host.Localizer().CurrentLanguage = language;
        using var onDisk = SaveFaultOnDisk.Apply(fault, game.SaveFolder, game.SaveFile);
        if (onDisk is null)
        {
            output.WriteLine($"this machine cannot make a {fault}; the faults that need no privilege cover the behaviour");
            return;
        }

        game.WinToPanel();
        Assert.True(game.Until(() => game.Showing(Card), 1f), "the player was not told that the win could not be saved");
        var failure = SaveFileState.Of(game.Host).Failure!;
        Assert.Equal((game.SaveFolder, problem), (failure.Folder, failure.Problem));
        string message = game.Label(Card + "/Text");
        Assert.Equal(SaveNotice.Text(failure, game.Host.Localizer()), message);
        Assert.Contains(game.SaveFolder, message);
        Assert.Contains(game.Host.Localizer().Get(SaveNotice.ReasonKey(problem)), message);

        // Play goes on under the message: collect, and the next level is the one after the win.
        var level = game.Director;
        game.SpinAndCollect();
        int coins = 100 + game.Canva.reward;
        game.WaitForReload(level);
        Assert.Equal((4, coins), (game.Record.levelNum, game.Record.coinNum));
        Assert.Equal("5", game.Label(RealPlay.LevelLabel));
        Assert.Equal(coins.ToString(), game.Label("Coin/CoinText"));

        // A second reload (a lost level, retried) still starts from the record in memory, and the
        // message, once gone, does not come back for the same trouble.
        Assert.True(game.Until(() => !game.Showing(Card), SaveNotice.ShowSeconds + 1f), "the message never went");
        level = game.Director;
        game.StartLevel();
        game.StopIn(Band.Slow);
        game.TapWhenReady(RealPlay.Retry, timeout: 15f);
        game.WaitForReload(level);
        Assert.Equal((4, coins), (game.Record.levelNum, game.Record.coinNum));
        Assert.Equal("5", game.Label(RealPlay.LevelLabel));
        game.Director.SaveData(); // one more change that cannot be saved either
        game.Frames(2);
        Assert.False(game.Showing(Card));

        // Once the disk takes writes again, the next save writes the whole record.
        onDisk.Dispose();
        game.Director.SaveData();
        Assert.Null(SaveFileState.Of(game.Host).Failure);
        var saved = RealGame.RecordIn(game.SaveFile)!;
        Assert.Equal((4, coins), (saved.levelNum, saved.coinNum));
    }

    [Fact]
    public void The_message_waits_while_the_first_level_prompt_over_the_lane_asks_for_a_tap()
    {
        // The first level's spring is used on the run-up, and that save fails just as the lane's prompt grows in.
        using var game = new RealGame(new GameData { levelNum = 0, coinNum = 0, springNum = 1 });
        using var onDisk = SaveFaultOnDisk.Apply(SaveFault.FolderInTheWay, game.SaveFolder, game.SaveFile)!;
        const string prompt = "Guide/tap1";
        game.ReachPole();
        Assert.True(game.Until(() => game.Ui(prompt).transform.localScale.X > 0.99f, 5f), "the lane's prompt never grew in");
        Assert.NotNull(SaveFileState.Of(game.Host).Failure);

        bool overlapped = false;
        game.Until(() =>
        {
            if (game.Showing(Card) && game.Ui(prompt).transform.localScale.X > 0.01f)
                overlapped |= Overlap(ScreenRect(game, Card), ScreenRect(game, prompt));
            return false;
        }, 2f);
        Assert.False(overlapped, "the message covered the prompt over the lane");

        // The first answer takes the prompt away; then the message has the rest of its time on screen
        // (it may have shown for a moment on the run-up, before the prompt grew in).
        game.Click(RealPlay.LeftRhythm);
        Assert.True(game.Until(() => game.Showing(Card), 2f), "the message was lost behind the prompt");
        var shownAt = SaveFileState.Of(game.Host).NoticeShownAt!.Value;
        Assert.InRange(game.Host.Time.unscaledTime - shownAt, 0f, 1.5f);
    }

    [Fact]
    public void The_message_waits_while_the_failure_card_says_why_the_level_was_lost()
    {
        // Hands off on the first level: the lane's prompt stays up until the avatar slides off, so
        // the message is still to be shown when the failure card comes.
        using var game = new RealGame(new GameData { levelNum = 0, coinNum = 0, springNum = 1 });
        using var onDisk = SaveFaultOnDisk.Apply(SaveFault.FolderInTheWay, game.SaveFolder, game.SaveFile)!;
        game.ReachPole();
        bool overlapped = false;
        Assert.True(game.Until(() =>
        {
            if (game.Showing(Card) && game.Showing("FailedPanel"))
                overlapped |= Overlap(ScreenRect(game, Card), ScreenRect(game, "FailedPanel/Back/Card"));
            return game.CanPress(RealPlay.Retry);
        }, 60f), "the level was never lost");
        game.Seconds(SaveNotice.ShowSeconds + 1f);
        Assert.False(overlapped, "the message covered the failure card");

        // The next menu shows it.
        var level = game.Director;
        game.Tap(RealPlay.Retry);
        game.WaitForReload(level);
        Assert.True(game.Until(() => game.Showing(Card), 2f), "the message was never shown");
    }

    private static bool Overlap((Vector2 min, Vector2 max) a, (Vector2 min, Vector2 max) b)
        => a.min.X < b.max.X && b.min.X < a.max.X && a.min.Y < b.max.Y && b.min.Y < a.max.Y;

    private static (Vector2 min, Vector2 max) ScreenRect(RealGame game, string path)
    {
        ((RectTransform)game.Ui(path).transform).GetWorldCorners(out var bl, out _, out var tr, out _);
        var a = RectTransformUtility.WorldToScreenPoint(null, bl);
        var b = RectTransformUtility.WorldToScreenPoint(null, tr);
        return (Vector2.Min(a, b), Vector2.Max(a, b));
    }

    [Theory]
    [InlineData("English")]
    [InlineData("Chinese")]
    [InlineData("Arabic")]
    public void Every_reason_has_its_own_words_in_each_language(string language)
    {
        var table = LanguageTable.Load(Path.Join(AppContext.BaseDirectory, "assets", "localization", language + ".json"));
        var localizer = new Localizer();
        localizer.AddTable(table);
        localizer.CurrentLanguage = language;
        var reasons = Enum.GetValues<SaveProblem>().Select(p => table.TryGet(SaveNotice.ReasonKey(p), out var t) ? t : null).ToArray();

        Assert.All(reasons, Assert.NotNull);
        Assert.Equal(reasons.Length, reasons.Distinct().Count());
        Assert.True(table.TryGet(SaveNotice.MessageKey, out var message));
        foreach (var problem in Enum.GetValues<SaveProblem>())
        {
            string text = SaveNotice.Text(new SaveFailure("/home/p/.local/share/Summitstride/game_SaveData", problem, ""), localizer);
            Assert.DoesNotContain("{", text);
            Assert.Contains("/home/p/.local/share/Summitstride/game_SaveData", text);
        }
    }
}
