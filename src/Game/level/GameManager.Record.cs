// The level director's hold on the game record: its single-instance slot, the record, loading and
// saving, and the first-run rule (which only truly cleared preferences trigger, never damaged ones
// beside a save file that holds a record), all done when the director is created (before any scene start),
// so every other component finds the loaded record when its own scene start runs.
using Engine.Core;
using Engine.Storage;

namespace Summitstride;

public partial class GameManager : Component
{
    // Declared non-nullable because every part reaches the director and the record through these
    // without a guard; they are null only before the first game scene is created.

    /// <summary>The director of the running game scene.</summary>
    public static GameManager instence = null!;

    /// <summary>The game record, shared with every component that shows or changes it.</summary>
    public GameData gameData = null!;

    public const string FirstRunKey = "New";

    protected override void Awake()
    {
        // A director left in the slot by another host (an earlier test, say) is not this game's.
        if (!Exists(instence) || instence.Host != Host) instence = this;

        gameData = Host.Resources.Load<GameData>(GameDataAsset.ResourceName)!;
        if (gameData is null)
        {
            Host.Diagnostics.Warn($"resource \"{GameDataAsset.ResourceName}\" is not a game record; nothing loaded");
            return;
        }
        LoadData();

        if (PlayerPrefs.GetInt(FirstRunKey, 0) != 1 && !StoredFlags.Held(FirstRunKey))
        {
            if (PreferencesLostBesideARecord() is { } why)
            {
                // Preferences that were there but are damaged (unreadable, or readable with the mark
                // gone or changed) are not a first start: the player's record stays as it is.
                Host.Diagnostics.Notice($"{why}; the save file's record is kept and \"{FirstRunKey}\" stored again");
                StoredFlags.Set(FirstRunKey);
                return;
            }
            gameData.levelNum = 0;
            gameData.coinNum = 0;
            // The marker is stored after the save, so a crash between the two repeats the reset at the
            // next start instead of leaving the old progress in the file under a set marker.
            SaveData();
            StoredFlags.Set(FirstRunKey);
        }
    }

    /// <summary>
    /// Why the preferences count as damaged rather than cleared, beside a save file that holds a
    /// record; null for a first start. Preferences that are gone, empty or hold no more than the mark
    /// clear the record: a file that still holds other values (the chosen skin, the unlocked pages,
    /// the tours) lost its mark to damage, and its bytes are kept aside as found before it is written again.
    /// </summary>
    private string? PreferencesLostBesideARecord()
    {
        if (!SaveFileState.Of(Host).HoldsRecord) return null;
        var prefs = PlayerPrefs.Current;
        if (prefs.LoadOutcome is LoadOutcome.Damaged or LoadOutcome.Unreadable) return $"the preferences in {prefs.FilePath} could not be read";
        // The mark alone, holding anything but 1, keeps the first-run rule as it stands.
        if (prefs.LoadedKeys.All(k => k == FirstRunKey)) return null;
        string kept = AtomicFile.KeepCopy(prefs.FilePath, Host.Diagnostics.Warn) is { } copy ? $", kept as {copy}" : "";
        return $"the preferences in {prefs.FilePath} hold other values but not \"{FirstRunKey}\" = 1{kept}";
    }

    /// <summary>Refreshes the record from the save file (the same object stays in <see cref="gameData"/>).</summary>
    public void LoadData()
    {
        if (gameData is null) return;
        gameData = BaseUtils.LoadGameData(gameData);
        // The stock runs from 0 to 100; a file that holds more or less (a hand edit, a damaged byte)
        // plays from the nearest end of that range, and the next save stores it so.
        gameData.springNum = Math.Clamp(gameData.springNum, 0, RecordArithmetic.MaxSprings);
    }

    /// <summary>Writes the whole record to the save file; called right after every change.</summary>
    public void SaveData()
    {
        // The menu's demo plays on a copy of the record that is never kept.
        if (gameData is not null && !MenuDemo.Playing(Host)) BaseUtils.SaveGameData(gameData);
    }
}
