// The caption line of the announcer's words: a dark band just above the lane, clear of the slogan,
// the first-level prompts and the rhythm buttons, hidden until a word is spoken with captions on.
namespace Summitstride.Scenes;

internal static class CaptionPanel
{
    public const string Path = "Caption";

    public static void Build(Transform canvas)
    {
        var holder = Ui.Node("CaptionHolder", canvas, Vector2.Zero, new Vector2(10, 10));
        var captions = holder.AddComponent<Captions>();
        var band = Ui.Node(Path, canvas, Ui.Center, new Vector2(0, -130), new Vector2(720, 130));
        Ui.AddImage(band, Art.Round(720, 130, 65, new Color(0.05f, 0.03f, 0.15f, 0.8f)));
        var line = Ui.Label("Line", band.transform, Vector2.Zero, new Vector2(660, 110), "", 72, Palette.White, key: "rhythm.ready");
        captions.panel = band;
        captions.line = line.GetComponent<LocalizedText>()!;
        band.SetActive(false);
    }
}
