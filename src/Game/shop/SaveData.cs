// The chosen skin (page * 9 + cell), kept in the stored preference "FinalPick".
using Engine.Storage;

namespace Summitstride;

public static class SaveData
{
    public static int finalPick;

    public static void GetCurSkin() => finalPick = PlayerPrefs.GetInt("FinalPick", 0);

    /// <summary>
    /// Stores the choice first and only then takes it as the chosen skin: false, with the old choice
    /// kept, when the preferences refuse it (they are at their size cap).
    /// </summary>
    public static bool SetNewData(int NewPick)
    {
        try { PlayerPrefs.SetInt("FinalPick", NewPick); }
        catch (ArgumentException) { return false; }
        finalPick = NewPick;
        return true;
    }
}
