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

        if (PlayerPrefs.GetInt(FirstRunKey, 0) != 1)
        {
            if (PreferencesLostBesideARecord())
            {
                // Preferences that were there but could not be read (and had no good copy) are not a
                // first start: the player's record in the save file stays as it is.
                Host.Diagnostics.Warn($"the preferences could not be read; the save file's record is kept and \"{FirstRunKey}\" stored again");
                PlayerPrefs.SetInt(FirstRunKey, 1);
                return;
            }
            gameData.levelNum = 0;
            gameData.coinNum = 0;
            // The marker is stored after the save, so a crash between the two repeats the reset at the
            // next start instead of leaving the old progress in the file under a set marker.
            SaveData();
            PlayerPrefs.SetInt(FirstRunKey, 1);
        }
    }

    private bool PreferencesLostBesideARecord()
        => PlayerPrefs.Current.LoadOutcome == LoadOutcome.Damaged && SaveFileState.Of(Host).HoldsRecord;

    /// <summary>Refreshes the record from the save file (the same object stays in <see cref="gameData"/>).</summary>
    public void LoadData()
    {
        if (gameData is not null) gameData = BaseUtils.LoadGameData(gameData);
    }

    /// <summary>Writes the whole record to the save file; called right after every change.</summary>
    public void SaveData()
    {
        // The menu's demo plays on a copy of the record that is never kept.
        if (gameData is not null && !MenuDemo.Playing(Host)) BaseUtils.SaveGameData(gameData);
    }
}
