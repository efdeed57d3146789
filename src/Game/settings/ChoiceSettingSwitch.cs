// The button of a choice setting's row: names the stored value and, pressed, turns to the next one,
// which is stored and takes effect at once.
namespace Summitstride;

public class ChoiceSettingSwitch : Component
{
    public ChoiceSetting setting = null!;
    public LocalizedText valueText = null!;

    protected override void Start() => Show(GameSettings.Read(setting));

    public void Change()
    {
        SoundManager.SoundInhere.PlaySound("point");
        int next = GameSettings.Next(setting);
        setting.Apply?.Invoke(Host, next);
        Show(next);
    }

    private void Show(int index) => valueText.key = setting.ValueKey(index);
}
