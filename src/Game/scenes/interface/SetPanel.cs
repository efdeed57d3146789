// The settings panel: music and sound switches and the language selector.
namespace Summitstride.Scenes;

internal static class SetPanel
{
    public static void Build(Transform canvas, GameSceneRefs refs)
    {
        var canva = refs.canva;
        var panel = Ui.Stretch("SetPanel", canvas);
        Ui.AddImage(panel, null, Palette.Dim, raycast: true);
        panel.SetActive(false);

        var back = Ui.Image("Back", panel.transform, new Vector2(0, 60), new Vector2(900, 1100), Art.Panel(900, 1100));
        Ui.Label("Title", back.transform, new Vector2(0, 440), new Vector2(760, 130), "Settings", 90, Palette.Ink, key: "settings.title");
        var setting = back.gameObject.AddComponent<Setting>();

        setting.musicButton = Switch("Music", back.transform, 220, "settings.music", IconKind.Note, setting.ChangeMusicPicture);
        setting.soundButton = Switch("Sound", back.transform, 10, "settings.sound", IconKind.Speaker, setting.ChangeSoundPicture);

        var global = Ui.Node("GlobalSet", back.transform, new Vector2(0, -230), new Vector2(800, 200));
        Ui.Label("Caption", global.transform, new Vector2(0, 110), new Vector2(700, 70), "Language", 50, Palette.Ink, key: "settings.language");
        var bg = Ui.Image("bg", global.transform, new Vector2(0, -10), new Vector2(520, 140), Art.Round(520, 140, 70, Palette.Blue));
        canva.setLanguageText = Ui.Label("LanguageText", bg.transform, new Vector2(0, 4), new Vector2(440, 110), "English", 64);
        var prev = Ui.Button("Previous", global.transform, new Vector2(-340, -10), new Vector2(130, 130),
            Art.Button(130, 130, Palette.Orange, Palette.OrangeDark, 65), () => canva.SetLanguage(0));
        Ui.Image("Arrow", prev.transform, Vector2.Zero, new Vector2(70, 70), Art.Icon(IconKind.Arrow, 70, Palette.White)).transform.localEulerAngles = new Vector3(0, 0, 180);
        var next = Ui.Button("Next", global.transform, new Vector2(340, -10), new Vector2(130, 130),
            Art.Button(130, 130, Palette.Orange, Palette.OrangeDark, 65), () => canva.SetLanguage(1));
        Ui.Image("Arrow", next.transform, Vector2.Zero, new Vector2(70, 70), Art.Icon(IconKind.Arrow, 70, Palette.White));

        Ui.Button("Close", back.transform, new Vector2(0, -460), new Vector2(460, 150),
            Art.Button(460, 150, Palette.Green, Palette.GreenDark), () => canva.OpenCloseSetting(false), key: "common.close", fontSize: 64);
    }

    /// <summary>A switch button: child 0 is its "on" picture (with the "voice" animation), child 1 its "off" picture.</summary>
    private static Transform Switch(string name, Transform parent, float y, string key, IconKind icon, Action onPress)
    {
        Ui.Label(name + "Label", parent, new Vector2(-160, y), new Vector2(420, 110), name, 62, Palette.Ink, TextAnchor.MiddleLeft, key);
        var button = Ui.Button(name + "Btn", parent, new Vector2(250, y), new Vector2(220, 150),
            Art.Button(220, 150, Palette.Purple, Palette.PurpleDark, 60), onPress);
        var on = Ui.Image("On", button.transform, Vector2.Zero, new Vector2(100, 100), Art.Icon(icon, 100, Palette.White));
        Anim.Attach(on.gameObject, "voice");
        var off = Ui.Image("Off", button.transform, Vector2.Zero, new Vector2(100, 100), Art.Icon(IconKind.SpeakerOff, 100, new Color(1, 1, 1, 0.6f)));
        off.gameObject.SetActive(false);
        // Label child would shift the picture indices: keep the pictures first.
        return button.transform;
    }
}
