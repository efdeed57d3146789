// The failure panel: one control, which reloads the same level.
namespace Summitstride.Scenes;

internal static class FailedPanel
{
    public static void Build(Transform canvas, GameSceneRefs refs)
    {
        var panel = Ui.Stretch("FailedPanel", canvas);
        Ui.AddImage(panel, null, Palette.Dim, raycast: true);
        panel.SetActive(false);

        var card = Ui.Image("Back", panel.transform, new Vector2(0, 120), new Vector2(860, 760), Art.Panel(860, 760));
        Ui.Image("Icon", card.transform, new Vector2(0, 170), new Vector2(220, 220), Art.Icon(IconKind.Cross, 220, Palette.Red));
        Ui.Label("Title", card.transform, new Vector2(0, -20), new Vector2(760, 150), "Failed!", 110, Palette.RedDark, key: "fail.title");
        Ui.Button("Retry", card.transform, new Vector2(0, -240), new Vector2(600, 190),
            Art.Button(600, 190, Palette.Green, Palette.GreenDark), refs.canva.FailedToNext, key: "fail.retry", fontSize: 80);
    }
}
