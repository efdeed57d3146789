// The failure panel: a card at the top that says so, the avatar in the water left in plain view
// below it (the loss cameras frame it there), and one control at the bottom, which reloads the level.
namespace Summitstride.Scenes;

internal static class FailedPanel
{
    public static void Build(Transform canvas, GameSceneRefs refs)
    {
        var panel = Ui.Stretch("FailedPanel", canvas);
        // Only a light veil: the picture behind is the point of this screen.
        Ui.AddImage(panel, null, Palette.Dim.WithAlpha(0.18f), raycast: true);
        panel.SetActive(false);

        var back = Ui.Stretch("Back", panel.transform);
        var card = Ui.Image("Card", back.transform, new Vector2(0, 560), new Vector2(820, 440), Art.Panel(820, 440));
        var badge = Ui.Image("Badge", card.transform, new Vector2(0, 205), new Vector2(170, 170), Art.Ball(170, Palette.Red, Palette.Outline));
        Ui.Image("Cross", badge.transform, Vector2.Zero, new Vector2(90, 90), Art.Icon(IconKind.Cross, 90, Palette.White));
        Ui.Label("Title", card.transform, new Vector2(0, 30), new Vector2(720, 150), "Failed!", 110, Palette.RedDark, key: "fail.title");
        Ui.Label("TryAgain", card.transform, new Vector2(0, -110), new Vector2(700, 90), "Try again", 60, Palette.Ink, key: "fail.tryAgain");

        var retry = Ui.Button("Retry", back.transform, Ui.Bottom, new Vector2(0, 260), new Vector2(620, 190),
            Art.Button(620, 190, Palette.Green, Palette.GreenDark), refs.canva.FailedToNext, key: "fail.retry", fontSize: 80);
        retry.gameObject.AddComponent<Pulse>();
    }
}
