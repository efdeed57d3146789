// The "progress cannot be saved" card over the title, below the coin counter and the settings
// button, drawn over everything and transparent to touches; SaveNotice decides when it shows and
// what it says.
namespace Summitstride.Scenes;

internal static class SaveNoticePanel
{
    public static void Build(Transform canvas)
    {
        var root = Ui.Node(SaveNotice.Path, canvas, Ui.Top, new Vector2(0, -385), new Vector2(1000, 240));
        var notice = root.AddComponent<SaveNotice>();
        var card = Ui.Node("Card", root.transform, Vector2.Zero, new Vector2(1000, 240));
        Ui.AddImage(card, Art.Round(1000, 240, 48, Palette.RedDark.WithAlpha(0.92f)));
        notice.message = Ui.Label("Text", card.transform, Vector2.Zero, new Vector2(920, 200), "", 44, Palette.White);
        notice.message.horizontalOverflow = HorizontalWrapMode.Wrap;
        notice.card = card;
        card.SetActive(false);
    }
}
