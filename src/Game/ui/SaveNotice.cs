// Tells the player, once, that progress cannot be saved and why: a card at the top of the screen,
// in the interface language, that stays a few seconds and takes no touches, so play goes on under
// it. Saving is retried with every change; the card goes as soon as a save gets through. The moment
// it was shown lives in the host's SaveFileState, so a scene reload neither repeats it nor cuts it short.
// The first level's lane prompts and the failure card sit in the same band at the top of the screen;
// while one is up the card waits (its few seconds stand still), so it never hides what the player
// must do or why the level was lost.
namespace Summitstride;

public class SaveNotice : Component
{
    public const float ShowSeconds = 6f;
    public const string Path = "SaveNotice";

    public const string MessageKey = "save.failed";
    public const string UnreadableMessageKey = "save.unreadable";
    private const string ReasonKeyPrefix = "save.reason.";
    private const string LeftToRightMark = "\u200E";

    /// <summary>The card that is shown and hidden (a child, so this component keeps running while it is hidden).</summary>
    public GameObject card = null!;
    public Text message = null!;

    protected override void Update()
    {
        var state = SaveFileState.Of(Host);
        float now = Time.unscaledTime;
        bool waiting = SomethingToReadBelow();
        if (state.Failure is not null && state.NoticeShownAt is null && !waiting) state.NoticeShownAt = now;
        if (waiting && state.NoticeShownAt is { } shownAt && now - shownAt < ShowSeconds)
            state.NoticeShownAt = shownAt + Time.unscaledDeltaTime;
        bool show = !waiting && state.Failure is not null && now - state.NoticeShownAt < ShowSeconds;
        if (show)
        {
            // Set every frame it shows, so a language changed meanwhile is followed at once.
            message.text = Text(state.Failure!, Host.Localizer());
        }
        if (card.activeSelf != show) card.SetActive(show);
    }

    /// <summary>
    /// The failure card, or a first-level prompt over the lane (grown in, or still growing or
    /// shrinking), is on screen where the card would go.
    /// </summary>
    private static bool SomethingToReadBelow()
    {
        if (GameControls.Showing(FailureCard)) return true;
        foreach (var path in LanePrompts)
            if (GameControls.Find(path) is { activeInHierarchy: true } prompt && prompt.transform.localScale.X > 0.01f) return true;
        return false;
    }

    private const string FailureCard = "FailedPanel";
    private static readonly string[] LanePrompts = ["Guide/tap1", "Guide/tap3"];

    /// <summary>The message for a failure in the current language: what happened, why, and the folder.</summary>
    public static string Text(SaveFailure failure, Localizer localizer)
    {
        string reason = localizer.Get(ReasonKey(failure.Problem));
        // A file that cannot be read is left alone rather than tried again: the message says so.
        return localizer.Get(failure.Problem == SaveProblem.Unreadable ? UnreadableMessageKey : MessageKey)
            .Replace("{reason}", reason, StringComparison.Ordinal)
            // A left-to-right mark keeps a path's leading slash at its start inside right-to-left text.
            .Replace("{folder}", LeftToRightMark + failure.Folder, StringComparison.Ordinal);
    }

    public static string ReasonKey(SaveProblem problem) => ReasonKeyPrefix + problem switch
    {
        SaveProblem.DiskFull => "full",
        SaveProblem.NotAllowed => "denied",
        SaveProblem.InTheWay => "blocked",
        SaveProblem.Unreadable => "unreadable",
        _ => "other",
    };
}
