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
/// </summary>
public class SaveKillTests(ITestOutputHelper output)
{
    private const int Workers = 6, KillsPerWorker = 50;

    [Fact]
    public void A_save_killed_at_any_moment_leaves_a_whole_record_and_whole_preferences()
    {
        int midWrite = 0;
        Parallel.For(0, Workers, new ParallelOptions { MaxDegreeOfParallelism = Workers }, worker =>
        {
            var random = new Random(1000 + worker);
            string dir = Directory.CreateTempSubdirectory("summitstride-kill-").FullName;
            try
            {
                for (int k = 0; k < KillsPerWorker; k++)
                {
                    KillWhileSaving(dir, TimeSpan.FromMicroseconds(random.Next(0, 20_000)));
                    if (Directory.GetFiles(dir, "*" + AtomicFile.TempSuffix, SearchOption.AllDirectories).Length > 0)
                        Interlocked.Increment(ref midWrite);
                    CheckWhole(dir, $"worker {worker}, kill {k}");
                }
            }
            finally { Directory.Delete(dir, recursive: true); }
        });
        output.WriteLine($"{Workers * KillsPerWorker} kills, {midWrite} of them in the middle of a write");
        Assert.True(midWrite > 0, "no kill landed in the middle of a write; the test proves nothing");
    }

    private static void KillWhileSaving(string dir, TimeSpan after)
    {
        var start = new ProcessStartInfo(DotnetHost(), ["exec", Path.Join(AppContext.BaseDirectory, "SaveLoop.dll"), dir])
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
