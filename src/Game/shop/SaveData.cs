// The chosen skin (page * 9 + cell), kept in the stored preference "FinalPick".
using Engine.Storage;

namespace Summitstride;

public static class SaveData
{
    public static int finalPick;

    public static void GetCurSkin() => finalPick = PlayerPrefs.GetInt("FinalPick", 0);

    public static void SetNewData(int NewPick)
    {
        finalPick = NewPick;
        PlayerPrefs.SetInt("FinalPick", NewPick);
    }
}
