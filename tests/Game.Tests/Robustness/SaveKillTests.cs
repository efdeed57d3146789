using System.Diagnostics;
using Engine.Hosting;
using Engine.Storage;
using Summitstride;
using Xunit.Abstractions;

namespace Game.Tests.Robustness;

/// <summary>
/// A child process saves the game record and preferences in a tight loop and is killed at a random
/// moment; whatever is on the disk afterwards must decode to one whole save, never a torn one.
/// Each worker reuses its folder, so every start also meets what the previous kill left behind.
/// Real processes killed on the wall clock: left out of the ordinary test run (SaveStopTests pins
/// the same states without a race) and run by scripts/kill-soak.
/// </summary>
[Trait("Category", "Kill")]
public class SaveKillTests(ITestOutputHelper output)
{
    private const int Workers = 6, KillsPerWorker = 50;

    [Fact]
    public void A_save_killed_at_any_moment_leaves_a_whole_record_and_whole_preferences()
    {
        int midWrite = KillRepeatedly(Workers, KillsPerWorker, seed: 1000, mode: null, (dir, when) =>
        {
            bool mid = Directory.GetFiles(dir, "*" + AtomicFile.TempSuffix, SearchOption.AllDirectories).Length > 0;
            CheckWhole(dir, when);
            return mid;
        });
        output.WriteLine($"{Workers * KillsPerWorker} kills, {midWrite} of them in the middle of a write");
        Assert.True(midWrite > 0, "no kill landed in the middle of a write; the test proves nothing");
    }

    [Fact]
    public void A_restore_from_the_backup_killed_at_any_moment_leaves_a_whole_record_and_whole_preferences()
    {
        const int workers = 4, kills = 25;
        int midRestore = KillRepeatedly(workers, kills, seed: 2000, mode: "restore", (dir, when) =>
        {
            // Killed between setting the damage aside and writing the copy back: no file, a good backup.
            bool mid = !File.Exists(dir + BaseUtils.SaveFolderName + BaseUtils.gameDataTxtName)
                || !File.Exists(Path.Join(dir, Preferences.FileName));
            CheckLoads(dir, when);
            return mid;
        });
        output.WriteLine($"{workers * kills} kills, {midRestore} of them with a file missing beside its backup");
        Assert.True(midRestore > 0, "no kill landed in the middle of a restore; the test proves nothing");
    }

    /// <summary>
    /// Each worker kills the save loop again and again in a folder of its own, and checks after each
    /// kill; returns how many checks said the kill landed where it should.
    /// </summary>
    private static int KillRepeatedly(int workers, int kills, int seed, string? mode, Func<string, string, bool> check)
    {
        int landed = 0;
        Parallel.For(0, workers, new ParallelOptions { MaxDegreeOfParallelism = workers }, worker =>
        {
            var random = new Random(seed + worker);
            string dir = Directory.CreateTempSubdirectory("summitstride-kill-").FullName;
            try
            {
                for (int k = 0; k < kills; k++)
                {
                    KillWhileSaving(dir, TimeSpan.FromMicroseconds(random.Next(0, 20_000)), mode);
                    if (check(dir, $"worker {worker}, kill {k}")) Interlocked.Increment(ref landed);
                }
            }
            finally { Directory.Delete(dir, recursive: true); }
        });
        return landed;
    }

    /// <summary>What a start finds after a kill during a restore: a record of the loop and preferences of the loop.</summary>
    private static void CheckLoads(string dir, string when)
    {
        var host = new EngineHost(new EngineHostOptions { LogSink = null });
        var prefs = host.UseStorage(new DataFolder(GameSetup.ApplicationName, dir));

        var record = BaseUtils.LoadGameData(new GameData { levelNum = -1 });
        Assert.True(host.Log.Recent.Contains(BaseUtils.LoadedLine), $"{when}: no record loaded");
        Assert.True(SaveLoopRecord.SaveNumberOf(record) > 0, $"{when}: torn record {record}");
        Assert.True(prefs.LoadOutcome is LoadOutcome.Loaded or LoadOutcome.RestoredFromBackup, $"{when}: preferences {prefs.LoadOutcome}");
        int counter = prefs.GetInt(SaveLoopRecord.CounterKey);
        Assert.True(counter > 0 && prefs.GetString(SaveLoopRecord.TextKey) == SaveLoopRecord.Text(counter), $"{when}: preferences of no round");
    }

    private static void KillWhileSaving(string dir, TimeSpan after, string? mode = null)
    {
        string[] loop = mode is null ? [dir] : [mode, dir];
        var start = new ProcessStartInfo(DotnetHost(), ["exec", Path.Join(AppContext.BaseDirectory, "SaveLoop.dll"), .. loop])
        {
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        using var child = Process.Start(start)!;
        try
        {
            var ready = child.StandardOutput.ReadLineAsync();
            Assert.True(ready.Wait(TimeSpan.FromSeconds(20)) && ready.Result == "ready", "the save loop did not start");
            Thread.Sleep(after);
        }
        finally
        {
            child.Kill(entireProcessTree: true);
            child.WaitForExit();
        }
    }

    private static void CheckWhole(string dir, string when)
    {
        var host = new EngineHost(new EngineHostOptions { LogSink = null });
        var prefs = host.UseStorage(new DataFolder(GameSetup.ApplicationName, dir));

        var record = BaseUtils.LoadGameData(new GameData { levelNum = -1 });
        Assert.True(host.Log.Recent.Contains(BaseUtils.LoadedLine), $"{when}: the save file did not load");
        int saved = SaveLoopRecord.SaveNumberOf(record);
        Assert.True(saved > 0, $"{when}: torn record {record}");
        Assert.Empty(Directory.GetFiles(dir, "*" + AtomicFile.DamagedMarker + "*", SearchOption.AllDirectories));

        Assert.Equal(LoadOutcome.Loaded, prefs.LoadOutcome);
        int counter = prefs.GetInt(SaveLoopRecord.CounterKey);
        Assert.InRange(saved - counter, 0, 1); // the record is saved first, then the counter
        string text = prefs.GetString(SaveLoopRecord.TextKey);
        Assert.True(text == SaveLoopRecord.Text(counter) || text == SaveLoopRecord.Text(counter - 1), $"{when}: preference text of another save");
    }

    private static string DotnetHost() =>
        Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } path && File.Exists(path) ? path : "dotnet";
}
