// The accessibility page, opened from the settings card and drawn over it: one row per accessibility
// setting (all off at first), and its own close button.
namespace Summitstride.Scenes;

internal static class AccessPanel
{
    public const string Path = "AccessPanel";
    private const float CardHeight = 1440f;

    public static void Build(Transform canvas)
    {
        var panel = Ui.Stretch(Path, canvas);
        Ui.AddImage(panel, null, Palette.Dim, raycast: true);
        panel.SetActive(false);

        var back = Ui.Image("Back", panel.transform, new Vector2(0, 60), new Vector2(900, CardHeight), Art.Panel(900, (int)CardHeight));
        Ui.Label("Title", back.transform, new Vector2(0, 590), new Vector2(760, 130), "Accessibility", 84, Palette.Ink, key: "access.title");
        var rows = back.gameObject.AddComponent<VerticalLayoutGroup>();
        rows.top = 500f;
        rows.spacing = 15f;
        int row = 0;
        foreach (var setting in GameSettings.Access) SettingRows.Choice(back.transform, row++, setting);
        rows.Arrange();
        Ui.Button("Close", back.transform, new Vector2(0, -575), new Vector2(440, 140),
            Art.Button(440, 140, Palette.Green, Palette.GreenDark), () => Close(canvas), key: "common.close", fontSize: 64);
    }

    public static void Open(Transform canvas)
    {
        SoundManager.SoundInhere.PlaySound("point");
        canvas.Find(Path)!.gameObject.SetActive(true);
    }

    private static void Close(Transform canvas)
    {
        SoundManager.SoundInhere.PlaySound("point");
        canvas.Find(Path)!.gameObject.SetActive(false);
    }
}
