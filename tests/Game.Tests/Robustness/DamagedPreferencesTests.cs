// Preferences the game cannot read, next to a save file or not. Most players never use the shop, so
// their preferences file is written once and has no backup: losing it must never cost the record.
// Only preferences truly cleared start the game afresh.
using System.Text;
using Engine.Storage;
using Summitstride.Tests.Support;

namespace Summitstride.Tests.Robustness;

public class DamagedPreferencesTests
{
    private static readonly byte[] Written = Encoding.UTF8.GetBytes("{\n  \"FinalPick\": 0,\n  \"New\": 1\n}");

    /// <summary>What is left at the preferences' place, by name.</summary>
    private static void Leave(string damage, string path)
    {
        switch (damage)
        {
            case "cut short": File.WriteAllBytes(path, Written[..12]); break;
            case "one bad byte": File.WriteAllBytes(path, [.. Written[..16], 0xFF, .. Written[17..]]); break;
            // Root reads any file whatever its mode; a link to itself cannot be read by anyone.
            case "unreadable": File.CreateSymbolicLink(path, Path.GetFileName(path)); break;
            case "a folder in its place": Directory.CreateDirectory(Path.Join(path, "inside")); break;
            case "cleared": File.WriteAllText(path, "{}"); break;
            case "deleted": break;
            default: throw new ArgumentException(damage);
        }
    }

    public static TheoryData<string, bool> Cases()
    {
        var data = new TheoryData<string, bool>();
        foreach (var d in new[] { "cut short", "one bad byte", "unreadable", "a folder in its place", "cleared", "deleted" })
        {
            data.Add(d, true);
            data.Add(d, false);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Damaged_preferences_keep_the_record_and_only_cleared_ones_start_afresh(string damage, bool saveFile)
    {
        bool cleared = damage is "cleared" or "deleted";
        var record = new GameData { levelNum = 5, coinNum = 300, sound = 1, springNum = 2 };
        using var game = new RealGame(onDisk: dir =>
        {
            if (saveFile)
            {
                Directory.CreateDirectory(dir + BaseUtils.SaveFolderName);
                File.WriteAllBytes(dir + BaseUtils.SaveFolderName + BaseUtils.gameDataTxtName, BaseUtils.Encode(record));
            }
            Leave(damage, Path.Join(dir, Preferences.FileName));
        });
        var (level, coins) = saveFile && !cleared ? (5, 300) : (0, 0);
        Assert.Equal((level, coins), (game.Record.levelNum, game.Record.coinNum));
        Assert.Equal(1, PlayerPrefs.GetInt(GameManager.FirstRunKey));

        int reward = game.WinWholeLevel();

        Assert.Equal((level + 1, coins + reward), (game.Record.levelNum, game.Record.coinNum));
        var saved = RealGame.RecordIn(game.SaveFile)!;
        Assert.Equal((level + 1, coins + reward), (saved.levelNum, saved.coinNum));
        // The copy beside it is the save before the last, never a reset record.
        var backup = RealGame.RecordIn(game.SaveFile + AtomicFile.BackupSuffix)!;
        Assert.Equal(level + 1, backup.levelNum);
        // The spring pad on the run-up used one of the two springs.
        if (saveFile) Assert.Equal((1, 1), (saved.sound, saved.springNum));
        Assert.Equal(1, new Preferences(Path.Join(game.DataDir, Preferences.FileName)).GetInt(GameManager.FirstRunKey));
    }
}
