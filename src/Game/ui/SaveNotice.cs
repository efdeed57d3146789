// Tells the player, once, that progress cannot be saved and why: a card at the top of the screen,
// in the interface language, that stays a few seconds and takes no touches, so play goes on under
// it. Saving is retried with every change; the card goes as soon as a save gets through. The moment
// it was shown lives in the host's SaveFileState, so a scene reload neither repeats it nor cuts it short.
namespace Summitstride;

public class SaveNotice : Component
{
    public const float ShowSeconds = 6f;
    public const string Path = "SaveNotice";

    public const string MessageKey = "save.failed";
    private const string ReasonKeyPrefix = "save.reason.";
    private const string LeftToRightMark = "\u200E";

    /// <summary>The card that is shown and hidden (a child, so this component keeps running while it is hidden).</summary>
    public GameObject card = null!;
    public Text message = null!;

    protected override void Update()
    {
        var state = SaveFileState.Of(Host);
        float now = Time.unscaledTime;
        if (state.Failure is not null && state.NoticeShownAt is null) state.NoticeShownAt = now;
        bool show = state.Failure is not null && now - state.NoticeShownAt < ShowSeconds;
        if (show)
        {
            // Set every frame it shows, so a language changed meanwhile is followed at once.
            message.text = Text(state.Failure!, Host.Localizer());
        }
        if (card.activeSelf != show) card.SetActive(show);
    }

    /// <summary>The message for a failure in the current language: what happened, why, and the folder.</summary>
    public static string Text(SaveFailure failure, Localizer localizer)
    {
        string reason = localizer.Get(ReasonKey(failure.Problem));
        return localizer.Get(MessageKey)
            .Replace("{reason}", reason, StringComparison.Ordinal)
            // A left-to-right mark keeps a path's leading slash at its start inside right-to-left text.
            .Replace("{folder}", LeftToRightMark + failure.Folder, StringComparison.Ordinal);
    }

    public static string ReasonKey(SaveProblem problem) => ReasonKeyPrefix + problem switch
    {
        SaveProblem.DiskFull => "full",
        SaveProblem.NotAllowed => "denied",
        SaveProblem.InTheWay => "blocked",
        _ => "other",
    };
}
