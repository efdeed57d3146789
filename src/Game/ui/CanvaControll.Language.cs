// The language selector of the settings panel: the catalogue's languages in a fixed circular order.
using Engine.Localization;

namespace Summitstride;

public partial class CanvaControll
{
    private void SetUpLanguage()
    {
        setLanguageText = transform.Find("SetPanel/Back/GlobalSet/bg/LanguageText")!.GetComponent<Text>()!;
        string current = LocalizationManager.CurrentLanguage;
        for (int p = 0; p < language.Length; p++)
        {
            if (current != language[p]) continue;
            setLanguageText.text = languageTxet[p];
            languageSetNum = p;
            return;
        }
    }

    public void SetLanguage(int direction)
    {
        PlaySound("point");
        int count = language.Length;
        if (direction == 0) languageSetNum = languageSetNum == 0 ? count - 1 : languageSetNum - 1;
        else if (direction == 1) languageSetNum = languageSetNum == count - 1 ? 0 : languageSetNum + 1;
        setLanguageText.text = languageTxet[languageSetNum];
        LocalizationManager.CurrentLanguage = language[languageSetNum];
        // The record holds no language; the save is kept as the settings panel has always done it.
        GameManager.instence.SaveData();
    }
}
