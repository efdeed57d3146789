// The accessibility page, opened from the settings card and drawn over it: one row per accessibility
// setting (all off at first), one per key the player may choose for a control, and its own close button.
namespace Summitstride.Scenes;

internal static class AccessPanel
{
    public const string Path = "AccessPanel";
    private const float CardHeight = 1720f;

    public static void Build(Transform canvas)
    {
        var panel = Ui.Stretch(Path, canvas);
        Ui.AddImage(panel, null, Palette.Dim, raycast: true);
        panel.SetActive(false);

        var back = Ui.Image("Back", panel.transform, new Vector2(0, 60), new Vector2(900, CardHeight), Art.Panel(900, (int)CardHeight));
        Ui.Label("Title", back.transform, new Vector2(0, 740), new Vector2(760, 130), "Accessibility", 84, Palette.Ink, key: "access.title");
        var rows = back.gameObject.AddComponent<VerticalLayoutGroup>();
        rows.top = 640f;
        rows.spacing = 15f;
        int row = 0;
        foreach (var setting in GameSettings.Access) SettingRows.Choice(back.transform, row++, setting);
        foreach (var binding in KeyBinding.All) KeyRow(back.transform, row++, binding);
        rows.Arrange();
        Ui.Button("Close", back.transform, new Vector2(0, -755), new Vector2(440, 140),
            Art.Button(440, 140, Palette.Green, Palette.GreenDark), () => Close(canvas), key: "common.close", fontSize: 64);
    }

    /// <summary>A key row: what the key is for, and a button naming the chosen key that takes a new one.</summary>
    private static void KeyRow(Transform parent, int row, KeyBinding binding)
    {
        var label = Ui.Label(binding.Name + "Label", parent, new Vector2(-160, 0), new Vector2(420, 110), binding.Name, 56, Palette.Ink, TextAnchor.MiddleLeft, binding.LabelKey);
        SettingRows.InRow(label.gameObject, row);
        label.gameObject.AddComponent<MirrorForRightToLeft>();
        var button = Ui.Button(binding.Name + "Btn", parent, new Vector2(250, 0), new Vector2(220, 150),
            Art.Button(220, 150, Palette.Blue, Palette.BlueDark, 60), null, key: "access.key.none", fontSize: 50);
        SettingRows.InRow(button.gameObject, row);
        button.gameObject.AddComponent<MirrorForRightToLeft>();
        var keys = button.gameObject.AddComponent<KeyBindingButton>();
        keys.binding = binding;
        keys.valueText = button.transform.Find("Label")!.GetComponent<Text>()!;
        keys.valueKey = button.transform.Find("Label")!.GetComponent<LocalizedText>()!;
        button.onClick.AddListener(keys.Press);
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
