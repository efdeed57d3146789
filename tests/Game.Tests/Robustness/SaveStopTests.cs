using Engine.Hosting;
using Engine.Storage;
using Summitstride;

namespace Game.Tests.Robustness;

/// <summary>
/// Every write of a save, and every write-back of a restore, is stopped at its most dangerous point
/// (the new contents flushed under the temporary name, the file not yet replaced) and the folder is
/// copied there, exactly as a kill at that instant would leave it; a start on every copy must find
/// one whole record and whole preferences. The real kills at random moments run in the kill soak.
/// </summary>
public class SaveStopTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_kill_between_a_write_and_its_rename_leaves_a_whole_record_and_whole_preferences(bool restoring)
    {
        string dir = Directory.CreateTempSubdirectory("summitstride-stop-").FullName;
        var copies = new List<string>();
        try
        {
            var host = new EngineHost(new EngineHostOptions { LogSink = null });
            var prefs = host.UseStorage(new DataFolder(GameSetup.ApplicationName, dir));
            var record = new GameData();
            Round(host, prefs, dir, record, 1, restoring);
            using (AtomicFile.StopBeforeReplace(_ => copies.Add(CopyOf(dir))))
                Round(host, prefs, dir, record, 2, restoring);

            Assert.True(copies.Count >= 2, $"{copies.Count} stops");
            foreach (var copy in copies)
            {
                Assert.NotEmpty(Directory.GetFiles(copy, "*" + AtomicFile.TempSuffix, SearchOption.AllDirectories));
                CheckWhole(copy, restoring);
            }
        }
        finally
        {
            foreach (var d in copies.Append(dir)) Directory.Delete(d, recursive: true);
        }
    }

    private static void Round(EngineHost host, Preferences prefs, string dir, GameData record, int i, bool restoring)
    {
        SaveLoopRecord.Fill(record, i);
        if (restoring) { RestoreRound.Run(host, dir, record, i); return; }
        BaseUtils.SaveGameData(record);
        prefs.SetInt(SaveLoopRecord.CounterKey, i);
        prefs.SetString(SaveLoopRecord.TextKey, SaveLoopRecord.Text(i));
    }

    private static void CheckWhole(string dir, bool restoring)
    {
        var host = new EngineHost(new EngineHostOptions { LogSink = null });
        var prefs = host.UseStorage(new DataFolder(GameSetup.ApplicationName, dir));

        var record = BaseUtils.LoadGameData(new GameData { levelNum = -1 });
        Assert.Contains(BaseUtils.LoadedLine, host.Log.Recent);
        Assert.InRange(SaveLoopRecord.SaveNumberOf(record), 1, 2);
        Assert.True(prefs.LoadOutcome is LoadOutcome.Loaded || restoring && prefs.LoadOutcome is LoadOutcome.RestoredFromBackup,
            $"preferences {prefs.LoadOutcome}");
        int counter = prefs.GetInt(SaveLoopRecord.CounterKey);
        Assert.InRange(counter, 1, 2);
        string text = prefs.GetString(SaveLoopRecord.TextKey);
        Assert.True(text == SaveLoopRecord.Text(counter) || !restoring && text == SaveLoopRecord.Text(counter - 1), "preference text of another save");
        if (!restoring) Assert.Empty(Directory.GetFiles(dir, "*" + AtomicFile.DamagedMarker + "*", SearchOption.AllDirectories));
    }

    private static string CopyOf(string dir)
    {
        string copy = Directory.CreateTempSubdirectory("summitstride-stopped-").FullName;
        foreach (var file in Directory.GetFiles(dir, "*", SearchOption.AllDirectories))
        {
            string target = Path.Join(copy, Path.GetRelativePath(dir, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
        return copy;
    }
}
