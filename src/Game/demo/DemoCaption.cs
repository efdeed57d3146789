// The "Demo" caption over the menu's demo: a band across the top, in the interface's language. It
// belongs to the scene, so the menu that comes back afterwards is without it.
namespace Summitstride;

internal static class DemoCaption
{
    public const string Path = "DemoCaption", Key = "demo.caption";

    public static void Show(Transform canvas)
    {
        if (canvas.Find(Path) is not null) return;
        // Passes touches through: the press that ends the demo is taken before it reaches anything.
        var band = Scenes.Ui.Image(Path, canvas, new Vector2(0.5f, 1f), new Vector2(0, -150), new Vector2(520, 130), Scenes.Art.Panel(520, 130));
        band.transform.SetAsLastSibling();
        Scenes.Ui.Label("Text", band.transform, Vector2.Zero, new Vector2(480, 110), "Demo", 84, Scenes.Palette.Ink, key: Key);
    }
}
