// The game record: a player's whole progress and settings. One object per process, served by the
// resource registry under "GameData" (its shipped starting values are assets/GameData.json) and
// refreshed from the save file whenever the game scene is created.
// The field order is the key order of the save file: do not reorder.
namespace Summitstride;

public sealed class GameData
{
    /// <summary>Levels won so far; the level on screen is levelNum + 1.</summary>
    public int levelNum;
    /// <summary>Coin balance.</summary>
    public int coinNum;
    /// <summary>Music switch: 0 on, 1 off.</summary>
    public int music;
    /// <summary>Sound-effect switch: 0 on, 1 off.</summary>
    public int sound;
    /// <summary>Springs in stock (at most 100).</summary>
    public int springNum;
    /// <summary>Language slot: stored and loaded, never interpreted.</summary>
    public int setLanguageNum;

    public override string ToString() => GameDataJson.ToText(this);
}
