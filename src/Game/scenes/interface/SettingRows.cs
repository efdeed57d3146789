// Rows of a settings card, laid out by the card's VerticalLayoutGroup: a stored setting's row (its
// label, and a button naming the value that turns to the next), and the row placing of any control.
namespace Summitstride.Scenes;

internal static class SettingRows
{
    /// <summary>A stored setting's row: its label, and a button that names the value and turns to the next.</summary>
    public static void Choice(Transform parent, int row, ChoiceSetting setting)
    {
        var label = Ui.Label(setting.Name + "Label", parent, new Vector2(-160, 0), new Vector2(420, 110), setting.Name, 62, Palette.Ink, TextAnchor.MiddleLeft, setting.LabelKey);
        InRow(label.gameObject, row);
        label.gameObject.AddComponent<MirrorForRightToLeft>();
        var button = Ui.Button(setting.Name + "Btn", parent, new Vector2(250, 0), new Vector2(220, 150),
            Art.Button(220, 150, Palette.Purple, Palette.PurpleDark, 60), null, key: setting.ValueKey(0), fontSize: 54);
        InRow(button.gameObject, row);
        button.gameObject.AddComponent<MirrorForRightToLeft>();
        var choice = button.gameObject.AddComponent<ChoiceSettingSwitch>();
        choice.setting = setting;
        choice.valueText = button.transform.Find("Label")!.GetComponent<LocalizedText>()!;
        button.onClick.AddListener(choice.Change);
        button.gameObject.AddComponent<LeftRightChanges>();
    }

    public static void InRow(GameObject go, int row, float height = 0f)
    {
        var element = go.AddComponent<LayoutElement>();
        element.row = row;
        element.preferredHeight = height;
    }
}
