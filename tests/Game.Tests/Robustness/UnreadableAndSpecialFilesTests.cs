// Files the game finds but cannot read as files: a save file whose read fails (a link to the
// process's own memory fails with an I/O error at its first byte, for root too; a file without read
// permission, when not run as root),
// and a named pipe in place of the save file, its backup or the preferences. A pipe would block a
// plain open until some other program wrote to it; it is damage and is set aside. A file that cannot
// be read is no proof of damage: its backup is tried, and without one nothing is written over it.
using System.Diagnostics;
using Engine.Hosting;
using Engine.Storage;
using Summitstride.Tests.Support;
using Xunit.Abstractions;

namespace Summitstride.Tests.Robustness;

public class UnreadableAndSpecialFilesTests(ITestOutputHelper output)
{
    private static readonly GameData Progress = new() { levelNum = 8, coinNum = 4411, springNum = 3 };
    private static readonly GameData Older = new() { levelNum = 7, coinNum = 4000, springNum = 3 };
    private const string Card = SaveNotice.Path + "/Card";

    private static void Returning(string dir) => File.WriteAllText(Path.Join(dir, Preferences.FileName),
        $"{{\"New\":1,\"{FirstTimeTours.ShopTourKey}\":1,\"{FirstTimeTours.SpringTourKey}\":1}}");

    private static string SaveFileIn(string dir) => dir + BaseUtils.SaveFolderName + BaseUtils.gameDataTxtName;

    /// <summary>Makes the path something that cannot be read; false when this account can read it all the same.</summary>
    private static bool MakeUnreadable(string how, string path)
    {
        switch (how)
        {
            case "a read that fails":
                File.CreateSymbolicLink(path, "/proc/self/mem");
                return true;
            default:
                if (OperatingSystem.IsWindows()) return false;
                File.WriteAllBytes(path, BaseUtils.Encode(Progress));
                File.SetUnixFileMode(path, UnixFileMode.None);
                return !Environment.IsPrivilegedProcess; // root reads any file whatever its mode
        }
    }

    [Theory]
    [InlineData("a read that fails", false)]
    [InlineData("a read that fails", true)]
    [InlineData("no read permission", false)]
    [InlineData("no read permission", true)]
    public void A_save_file_that_cannot_be_read_is_never_written_over(string how, bool goodBackup)
    {
        bool effective = true;
        var said = new StringWriter();
        string? file = null;
        using var game = new RealGame(
            onDisk: dir =>
            {
                Returning(dir);
                Directory.CreateDirectory(dir + BaseUtils.SaveFolderName);
                file = SaveFileIn(dir);
                effective = MakeUnreadable(how, file);
                if (goodBackup) File.WriteAllBytes(file + AtomicFile.BackupSuffix, BaseUtils.Encode(Older));
            },
            prepare: () => EngineHost.Current!.Diagnostics.Sink = said);
        if (!effective)
        {
            output.WriteLine($"this account reads a file with {how}; the read that fails covers the behaviour");
            return;
        }
        var state = SaveFileState.Of(game.Host);

        if (goodBackup)
        {
            // The backup takes its place; the file that could not be read is kept aside whole.
            Assert.Equal((7, 4000), (game.Record.levelNum, game.Record.coinNum));
            Assert.Null(state.Failure);
            Assert.Single(Directory.GetFileSystemEntries(game.SaveFolder, "Summitstride.text" + AtomicFile.DamagedMarker + "*"));
            game.WinWholeLevel();
            Assert.Equal(8, RealGame.RecordIn(game.SaveFile)!.levelNum);
            return;
        }

        // Nothing read: play goes on from the starting values, the player is told on screen and on
        // standard error which file it is, and nothing is written over it.
        Assert.Equal(SaveProblem.Unreadable, state.Failure?.Problem);
        Assert.Contains(said.ToString().Split('\n'), l => l.Contains(game.SaveFile, StringComparison.Ordinal) && l.Contains("not written over", StringComparison.Ordinal));
        Assert.True(game.Until(() => game.Showing(Card), 2f), "the player was not told that progress cannot be saved");
        Assert.Equal(SaveNotice.Text(state.Failure!, game.Host.Localizer()), game.Label(Card + "/Text"));
        game.WinWholeLevel();
        Assert.Equal(1, game.Record.levelNum);
        Assert.Equal([game.SaveFile], Directory.GetFileSystemEntries(game.SaveFolder));
        if (how == "a read that fails") Assert.Equal("/proc/self/mem", new FileInfo(game.SaveFile).LinkTarget);
        else if (!OperatingSystem.IsWindows())
        {
            File.SetUnixFileMode(game.SaveFile, UnixFileMode.UserRead | UnixFileMode.UserWrite);
            Assert.Equal(8, RealGame.RecordIn(game.SaveFile)!.levelNum);
        }
    }

    public static TheoryData<string> PipePlaces => new() { "save file", "save file, beside a good backup", "backup", "preferences" };

    [Theory]
    [MemberData(nameof(PipePlaces))]
    public async Task A_named_pipe_in_place_of_a_file_is_damage_and_the_start_goes_on(string where)
    {
        // Run apart, so a start that blocks on the pipe fails the test instead of hanging the run.
        var started = Task.Run(() =>
        {
            string? pipe = null;
            using var game = new RealGame(onDisk: dir =>
            {
                string save = SaveFileIn(dir);
                Directory.CreateDirectory(dir + BaseUtils.SaveFolderName);
                if (where != "preferences") Returning(dir);
                if (where != "save file" && where != "save file, beside a good backup") File.WriteAllBytes(save, BaseUtils.Encode(Progress));
                if (where == "save file, beside a good backup") File.WriteAllBytes(save + AtomicFile.BackupSuffix, BaseUtils.Encode(Progress));
                pipe = where switch
                {
                    "backup" => save + AtomicFile.BackupSuffix,
                    "preferences" => Path.Join(dir, Preferences.FileName),
                    _ => save,
                };
                MakePipe(pipe);
                // The missing backup of a save file makes the pipe in the backup's place be read.
                if (where == "backup") File.Delete(save);
            });
            // What was worth keeping is kept: the record beside a pipe for preferences, the backup
            // beside a pipe for the save file. A pipe alone holds no record.
            var expected = where is "save file" or "backup" ? 0 : 8;
            Assert.Equal(expected, game.Record.levelNum);
            Assert.Equal(1, PlayerPrefs.GetInt(GameManager.FirstRunKey));
            Assert.Single(Directory.GetFileSystemEntries(Path.GetDirectoryName(pipe)!, Path.GetFileName(pipe) + AtomicFile.DamagedMarker + "*"));
            game.Director.SaveData();
            Assert.Null(SaveFileState.Of(game.Host).Failure);
            Assert.Equal(expected, RealGame.RecordIn(game.SaveFile)!.levelNum);
        });
        Assert.True(await Task.WhenAny(started, Task.Delay(TimeSpan.FromSeconds(60))) == started, $"the start hung on a pipe as the {where}");
        await started;
    }

    private static void MakePipe(string path)
    {
        using var p = Process.Start(new ProcessStartInfo("mkfifo", [path]) { RedirectStandardError = true })!;
        p.WaitForExit();
        Assert.Equal(0, p.ExitCode);
    }
}
