// The pause card, over everything else: the frozen picture dimmed, "Paused" and how to go on. The
// veil takes every touch, so nothing under it can be pressed while play stands still; a click on it
// goes on playing, as P and the gamepad's Start do.
namespace Summitstride.Scenes;

internal static class PausePanel
{
    public const string Path = "Paused";

    public static void Build(Transform canvas)
    {
        var panel = Ui.Stretch(Path, canvas);
        var veil = Ui.AddImage(panel, null, Palette.Dim.WithAlpha(0.7f), raycast: true);
        panel.AddComponent<Button>().targetGraphic = veil;
        panel.SetActive(false);

        var card = Ui.Image("Card", panel.transform, new Vector2(0, 80), new Vector2(780, 420), Art.Panel(780, 420));
        Ui.Label("Title", card.transform, new Vector2(0, 60), new Vector2(680, 170), "Paused", 120, Palette.Ink, key: "pause.title");
        Ui.Label("Hint", card.transform, new Vector2(0, -100), new Vector2(680, 100), "Press P or click to go on", 52, Palette.Ink, key: "pause.hint", bold: false);
    }
}
