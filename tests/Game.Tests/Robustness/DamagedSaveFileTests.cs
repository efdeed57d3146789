/*
 * Runs BaseUtils loading and saving against save files that cannot be read and save paths that
 * cannot be written. Damage cases travel by name, and the load test looks the bytes up again in
 * DamagedSaveFiles. Each test owns a TestGame and creates its host before it places files or calls
 * BaseUtils. The checks compare the record in memory, the log and what is left on disk.
 */
using Engine.Storage;
using Game.Tests.Support;
using Summitstride;

namespace Game.Tests.Robustness;

public class DamagedSaveFileTests
{
    public static TheoryData<string, bool> Cases()
    {
        var data = new TheoryData<string, bool>();
        // Each kind of damage runs twice, without and then with a good backup beside it.
        foreach (var name in DamagedSaveFiles.All.Keys) { data.Add(name, false); data.Add(name, true); }
        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_file_that_cannot_be_read_changes_nothing_and_is_kept_aside(string damage, bool goodBackup)
    {
        using var game = new TestGame();
        game.CreateHost();
        var bytes = DamagedSaveFiles.All[damage];
        game.WriteSaveFile(bytes);
        if (goodBackup) File.WriteAllBytes(game.SaveFile + AtomicFile.BackupSuffix, BaseUtils.Encode(Records.Of(7, 70, 1, 1, 7, 2)));
        var record = Records.Of(1, 2, 0, 1, 3, 0);

        Assert.Same(record, BaseUtils.LoadGameData(record));

        Assert.Equal(goodBackup ? [7, 70, 1, 1, 7, 2] : [1, 2, 0, 1, 3, 0], Records.Values(record));
        // LoadedLine appears only when the backup was loaded; without one the caller's values stay
        // and nothing is logged.
        Assert.Equal(goodBackup ? [BaseUtils.LoadedLine] : [], game.LogLines);
        string setAside = Assert.Single(game.SetAsideFiles());
        Assert.Equal(bytes, File.ReadAllBytes(setAside));
        // The damaged file was moved away, so the save path is filled again only by a restored
        // backup.
        Assert.Equal(goodBackup, File.Exists(game.SaveFile));

        // The next save writes a whole new file beside the one set aside, which stays as it was.
        record.coinNum = 99;
        BaseUtils.SaveGameData(record);
        Assert.Equal(99, game.ReadSaveFile().coinNum);
        Assert.Equal(bytes, File.ReadAllBytes(setAside));
    }

    [Fact]
    public void A_damaged_file_at_start_up_leaves_the_shipped_values_and_the_game_runs_on()
    {
        using var game = new TestGame();
        // Marks the first run as done, so the launch meets the damaged file as a returning player
        // would.
        game.CreateHost().Get<Preferences>().SetInt("New", 1);
        game.WriteSaveFile(DamagedSaveFiles.All["cut inside the text"]);

        game.Launch();
        game.Host.RunFor(1f);

        Assert.Equal(Records.Values(GameDataAsset.Read(GameDataAsset.DefaultPath, game.Host)), Records.Values(game.Record));
        Assert.Single(game.SetAsideFiles());
        Assert.Empty(game.Host.Diagnostics.Errors);
    }

    public static TheoryData<string> Obstacles => new() { "a file where the save folder goes", "a folder where the save file goes" };

    [Theory]
    [MemberData(nameof(Obstacles))]
    public void A_save_that_cannot_be_written_does_not_crash_or_claim_success(string obstacle)
    {
        using var game = new TestGame();
        game.CreateHost();
        // The prefix picks the obstacle, so any name not starting with "a file" creates a folder
        // at the save file's path.
        if (obstacle.StartsWith("a file", StringComparison.Ordinal)) File.WriteAllText(game.SaveFolder, "in the way");
        else Directory.CreateDirectory(game.SaveFile);

        BaseUtils.SaveGameData(Records.Of(1, 2, 3, 4, 5, 6));

        Assert.DoesNotContain(BaseUtils.SavedLine, game.LogLines);
        // File.Exists is false for a folder, so this holds in both cases unless a real file was
        // written.
        Assert.False(File.Exists(game.SaveFile));
    }
}
