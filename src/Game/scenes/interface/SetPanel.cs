// The settings panel: music and sound switches, the graphics quality, the language selector, the close button and the game's version.
namespace Summitstride.Scenes;

internal static class SetPanel
{
    private const float CardHeight = 1440f;
    // The rows start below the title; the language row leaves room above its caption.
    private const float RowsTop = 500f, RowSpacing = 15f, LanguageRowHeight = 260f;

    public static void Build(Transform canvas, GameSceneRefs refs)
    {
        var canva = refs.canva;
        var panel = Ui.Stretch("SetPanel", canvas);
        Ui.AddImage(panel, null, Palette.Dim, raycast: true);
        panel.SetActive(false);

        var back = Ui.Image("Back", panel.transform, new Vector2(0, 60), new Vector2(900, CardHeight), Art.Panel(900, (int)CardHeight));
        Ui.Label("Title", back.transform, new Vector2(0, 590), new Vector2(760, 130), "Settings", 90, Palette.Ink, key: "settings.title");
        var setting = back.gameObject.AddComponent<Setting>();

        // The rows, top down: the two switches, one row per stored setting, the language selector.
        var rows = back.gameObject.AddComponent<VerticalLayoutGroup>();
        rows.top = RowsTop;
        rows.spacing = RowSpacing;
        int row = 0;
        setting.musicButton = Switch("Music", back.transform, row++, "settings.music", IconKind.Note, setting.ChangeMusicPicture);
        setting.soundButton = Switch("Sound", back.transform, row++, "settings.sound", IconKind.Speaker, setting.ChangeSoundPicture);
        foreach (var choice in GameSettings.Panel) SettingRows.Choice(back.transform, row++, choice);

        var global = Ui.Node("GlobalSet", back.transform, Vector2.Zero, new Vector2(800, 240));
        SettingRows.InRow(global, row++, LanguageRowHeight);
        Ui.Label("Caption", global.transform, new Vector2(0, 55), new Vector2(700, 80), "Language", 54, Palette.Ink, key: "settings.language");
        var bg = Ui.Image("bg", global.transform, new Vector2(0, -50), new Vector2(520, 140), Art.Round(520, 140, 70, Palette.Blue));
        canva.setLanguageText = Ui.Label("LanguageText", bg.transform, new Vector2(0, 4), new Vector2(440, 110), "English", 64);
        var previous = Arrow("Previous", global.transform, -340, 180f, () => canva.SetLanguage(0));
        var next = Arrow("Next", global.transform, 340, 0f, () => canva.SetLanguage(1));
        // With the focus on either arrow, left and right step the language.
        foreach (var arrow in new[] { previous, next })
        {
            var changes = arrow.AddComponent<LeftRightChanges>();
            changes.left = previous;
            changes.right = next;
        }
        // The accessibility settings have a page of their own.
        var access = Ui.Button("AccessBtn", back.transform, Vector2.Zero, new Vector2(600, 120),
            Art.Button(600, 120, Palette.Blue, Palette.BlueDark, 60), () => AccessPanel.Open(canvas), key: "access.open", fontSize: 54);
        SettingRows.InRow(access.gameObject, row++);
        rows.Arrange();

        // Well inside the card's lower edge, clear of its rim and of the button's own drop shadow.
        Ui.Button("Close", back.transform, new Vector2(0, -575), new Vector2(440, 140),
            Art.Button(440, 140, Palette.Green, Palette.GreenDark), () => canva.OpenCloseSetting(false), key: "common.close", fontSize: 64);
        // Small and faint in the lower right corner: for bug reports, not for reading.
        Ui.Label("Version", back.transform, new Vector2(250, -590), new Vector2(320, 56), GameVersion.Text, 28,
            Palette.Ink.WithAlpha(0.45f), TextAnchor.MiddleRight, bold: false);
    }

    private static GameObject Arrow(string name, Transform parent, float x, float angle, Action onPress)
    {
        var button = Ui.Button(name, parent, new Vector2(x, -50), new Vector2(130, 130),
            Art.Button(130, 130, Palette.Orange, Palette.OrangeDark, 65), onPress);
        Ui.Image("Arrow", button.transform, Vector2.Zero, new Vector2(70, 70), Art.Icon(IconKind.Arrow, 70, Palette.White))
            .transform.localEulerAngles = new Vector3(0, 0, angle);
        return button.gameObject;
    }

    /// <summary>A switch button: child 0 is its "on" picture (with the "voice" animation), child 1 its "off" picture.</summary>
    private static Transform Switch(string name, Transform parent, int row, string key, IconKind icon, Action onPress)
    {
        var label = Ui.Label(name + "Label", parent, new Vector2(-160, 0), new Vector2(420, 110), name, 62, Palette.Ink, TextAnchor.MiddleLeft, key);
        SettingRows.InRow(label.gameObject, row);
        label.gameObject.AddComponent<MirrorForRightToLeft>();
        var button = Ui.Button(name + "Btn", parent, new Vector2(250, 0), new Vector2(220, 150),
            Art.Button(220, 150, Palette.Purple, Palette.PurpleDark, 60), onPress);
        SettingRows.InRow(button.gameObject, row);
        button.gameObject.AddComponent<MirrorForRightToLeft>();
        button.gameObject.AddComponent<LeftRightChanges>();
        var on = Ui.Image("On", button.transform, Vector2.Zero, new Vector2(100, 100), Art.Icon(icon, 100, Palette.White));
        Anim.Attach(on.gameObject, "voice");
        // The off picture covers the whole button in grey, so the state reads at a glance, not only from the icon.
        var off = Ui.Image("Off", button.transform, Vector2.Zero, new Vector2(220, 150), Art.Button(220, 150, Palette.Grey, Palette.GreyDark, 60));
        OffMark(off.transform, icon);
        off.gameObject.SetActive(false);
        return button.transform;
    }

    // Both switches say "off" the same way: their own icon, faded, with a red crossed badge on it.
    private static void OffMark(Transform off, IconKind icon)
    {
        Ui.Image("Icon", off, Vector2.Zero, new Vector2(100, 100), Art.Icon(icon, 100, Palette.White.WithAlpha(0.75f)));
        Ui.Image("Cross", off, new Vector2(38, -30), new Vector2(56, 56), Art.Ball(56, Palette.Red, Palette.Outline));
        Ui.Image("X", off, new Vector2(38, -30), new Vector2(30, 30), Art.Icon(IconKind.Cross, 30, Palette.White));
    }
}
