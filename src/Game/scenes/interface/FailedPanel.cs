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
        // Wide and high enough to cover a lane prompt still open above the lane when the level is lost.
        var card = Ui.Image("Card", back.transform, new Vector2(0, 560), new Vector2(940, 440), Art.Panel(940, 440));
        var badge = Ui.Image("Badge", card.transform, new Vector2(0, 205), new Vector2(170, 170), Art.Ball(170, Palette.Red, Palette.Outline));
        Ui.Image("Cross", badge.transform, Vector2.Zero, new Vector2(90, 90), Art.Icon(IconKind.Cross, 90, Palette.White));
        Ui.Label("Title", card.transform, new Vector2(0, 50), new Vector2(720, 130), "Failed!", 100, Palette.RedDark, key: "fail.title");
        // Why it went wrong and what to do about it, picked when the card is shown.
        var cause = Ui.Label("Cause", card.transform, new Vector2(0, -62), new Vector2(760, 84), "", 52, Palette.Ink, key: "fail.cause.slide");
        cause.gameObject.AddComponent<LossCauseLine>();
        Ui.Label("TryAgain", card.transform, new Vector2(0, -148), new Vector2(700, 70), "Try again", 44, Palette.Ink.WithAlpha(0.7f), key: "fail.tryAgain", bold: false);

        var retry = Ui.Button("Retry", back.transform, Ui.Bottom, new Vector2(0, 260), new Vector2(620, 190),
            Art.Button(620, 190, Palette.Green, Palette.GreenDark), refs.canva.FailedToNext, key: "fail.retry", fontSize: 80);
        retry.gameObject.AddComponent<Pulse>();
    }
}
