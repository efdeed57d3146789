// Preferences that still parse but no longer hold the first-run mark "New" = 1 beside a save file
// with progress: the mark's key with a bit flipped or a byte gone, a value of another type or number,
// or the key missing while the other values are there. That is damage, not a first start: the record
// stays, the file as found is kept aside, the mark is stored again and the player is told once.
// Only preferences truly cleared (empty, or no file at all) start the game afresh, as does a file
// that holds nothing but the mark with another value.
using System.Text;
using Engine.Hosting;
using Engine.Storage;
using Summitstride.Tests.Support;

namespace Summitstride.Tests.Robustness;

public class LostFirstRunMarkTests
{
    private const string Written = "{\n  \"FinalPick\": 6,\n  \"New\": 1,\n  \"TourShop\": 1,\n  \"TourSprings\": 1\n}";
    private static readonly GameData Progress = new() { levelNum = 8, coinNum = 4411, springNum = 3 };

    /// <summary>What is left at the preferences' place; null for no file at all.</summary>
    public static TheoryData<string, string?, bool> Files()
    {
        var data = new TheoryData<string, string?, bool>();
        byte[] bytes = Encoding.UTF8.GetBytes(Written);
        int key = Written.IndexOf("New", StringComparison.Ordinal);
        for (int at = key; at < key + 3; at++)
            for (int bit = 0; bit < 8; bit++)
            {
                var flipped = (byte[])bytes.Clone();
                flipped[at] ^= (byte)(1 << bit);
                data.Add($"bit {bit} of '{Written[at]}' flipped", Convert.ToBase64String(flipped), false);
            }
        // Each byte of the member "New": 1 deleted in turn, but the one space that changes nothing.
        int member = key - 1;
        for (int at = member; at < member + "\"New\": 1".Length; at++)
            if (bytes[at] != (byte)' ')
                data.Add($"'{Written[at]}' at {at - member} deleted", Convert.ToBase64String([.. bytes[..at], .. bytes[(at + 1)..]]), false);
        foreach (var (name, text) in new[]
        {
            ("a text \"1\"", "{\"FinalPick\":6,\"New\":\"1\"}"),
            ("the number 2", "{\"FinalPick\":6,\"New\":2}"),
            ("the number 0", "{\"FinalPick\":6,\"New\":0,\"Plane_0\":\"[true,false]\"}"),
            ("missing beside the other values", "{\"FinalPick\":6,\"TourShop\":1,\"Quality\":\"low\"}"),
            ("alone and misspelt", "{\"new\":1}"),
        })
            data.Add(name, Convert.ToBase64String(Encoding.UTF8.GetBytes(text)), false);
        data.Add("cleared", Convert.ToBase64String("{}"u8.ToArray()), true);
        data.Add("cleared, with white space", Convert.ToBase64String(" {\n}\n"u8.ToArray()), true);
        data.Add("no file", null, true);
        return data;
    }

    [Theory]
    [MemberData(nameof(Files))]
    public void Preferences_that_lost_the_mark_keep_the_record_and_only_cleared_ones_start_afresh(string what, string? file, bool cleared)
    {
        byte[]? original = file is null ? null : Convert.FromBase64String(file);
        var said = new StringWriter();
        using var game = new RealGame(
            onDisk: dir =>
            {
                Directory.CreateDirectory(dir + BaseUtils.SaveFolderName);
                File.WriteAllBytes(dir + BaseUtils.SaveFolderName + BaseUtils.gameDataTxtName, BaseUtils.Encode(Progress));
                if (original is not null) File.WriteAllBytes(Path.Join(dir, Preferences.FileName), original);
            },
            prepare: () => EngineHost.Current!.Diagnostics.Sink = said);
        string prefs = Path.Join(game.DataDir, Preferences.FileName);

        var (level, coins) = cleared ? (0, 0) : (8, 4411);
        Assert.True((level, coins) == (game.Record.levelNum, game.Record.coinNum), $"{what}: {game.Record}");
        var saved = RealGame.RecordIn(game.SaveFile)!;
        Assert.Equal((level, coins), (saved.levelNum, saved.coinNum));
        Assert.Equal(1, new Preferences(prefs).GetInt(GameManager.FirstRunKey));
        Assert.Equal((level + 1).ToString(), game.Label(RealPlay.LevelLabel));

        var aside = Directory.GetFiles(game.DataDir, Preferences.FileName + AtomicFile.DamagedMarker + "*");
        var told = said.ToString().Split('\n').Where(l => l.Contains(prefs, StringComparison.Ordinal)).ToArray();
        if (cleared)
        {
            Assert.Empty(aside);
            Assert.Empty(told);
            return;
        }
        // The file as it was found stays beside the new one, for the player or support to look at.
        Assert.Equal(original, File.ReadAllBytes(Assert.Single(aside)));
        Assert.True(told.Length == 1, $"{what}: told {told.Length} times: {said}");
        // The backup of the save file is never a reset record either.
        string backup = game.SaveFile + AtomicFile.BackupSuffix;
        if (File.Exists(backup)) Assert.Equal(8, RealGame.RecordIn(backup)!.levelNum);
    }
}
