/*
 * Checks how AtomicFile writes, reads, loads and sets aside files, using real files in a fresh
 * temporary folder per test. The file under test is named "data", and its backup, temporary and
 * damaged copies all share that prefix, so listing by prefix reveals leftovers. The load tests
 * place a file and a backup in some state, call Load with the small Decode format, then compare
 * the outcome, the value and what remains on disk. StripStamp removes the varying end of set-aside
 * names so that listings can be compared.
 */
using Engine.Storage;
using Engine.Tests.Support;

namespace Engine.Tests.Storage;

public class AtomicFileTests
{
    /// <summary>
    /// The new contents are shorter than the old (3 bytes against 12), so a write over the old
    /// bytes without truncation would leave a tail and fail the comparison.
    /// </summary>
    private static readonly byte[] Old = "old contents"u8.ToArray(), New = "new"u8.ToArray();

    [Fact]
    public void First_write_creates_the_file_without_backup_or_leftovers()
    {
        using var temp = new TempFolder();
        string path = temp.File("data");
        AtomicFile.Write(path, Old);
        Assert.Equal(Old, File.ReadAllBytes(path));
        Assert.Equal(["data"], temp.FilesStartingWith("data"));
    }

    [Fact]
    public void Replacing_write_keeps_the_previous_version_as_backup()
    {
        using var temp = new TempFolder();
        string path = temp.File("data");
        AtomicFile.Write(path, Old);
        AtomicFile.Write(path, New);
        Assert.Equal(New, File.ReadAllBytes(path));
        Assert.Equal(Old, File.ReadAllBytes(AtomicFile.BackupPathOf(path)));
        // The listing is exact, so a temporary left behind by the write would show up here as a
        // third name.
        Assert.Equal(["data", "data.bak"], temp.FilesStartingWith("data"));
    }

    [Fact]
    public void Failed_write_leaves_the_old_file()
    {
        using var temp = new TempFolder();
        string path = temp.File("data");
        AtomicFile.Write(path, Old);
        Directory.CreateDirectory(path + AtomicFile.TempSuffix); // the temporary cannot be created
        var e = Record.Exception(() => AtomicFile.Write(path, New));
        // The exception type for a folder standing where a file must be created differs between
        // systems, so both are accepted.
        Assert.True(e is IOException or UnauthorizedAccessException, e?.ToString());
        Assert.Equal(Old, File.ReadAllBytes(path));
    }

    [Theory]
    [InlineData(0, 10)]
    [InlineData(10, 10)]
    [InlineData(11, 10)]
    [InlineData(5000, 4096)]
    public void Reading_holds_the_file_to_the_cap(int length, int cap)
    {
        // The cap is inclusive: 10 bytes pass a cap of 10 and 11 do not. An empty file gives an
        // empty array, unlike a missing one, which gives null.
        using var temp = new TempFolder();
        string path = temp.File("data");
        // The cast wraps after 255, so the 5000 byte case repeats the values 0 to 255.
        var bytes = Enumerable.Range(0, length).Select(i => (byte)i).ToArray();
        File.WriteAllBytes(path, bytes);
        if (length > cap) Assert.Throws<InvalidDataException>(() => AtomicFile.ReadAllBytes(path, cap));
        else Assert.Equal(bytes, AtomicFile.ReadAllBytes(path, cap));
    }

    [Fact]
    public void Reading_a_missing_file_gives_nothing()
    {
        using var temp = new TempFolder();
        Assert.Null(AtomicFile.ReadAllBytes(temp.File("none"), 10));
        // Here the parent folders are missing too, which the system reports as a different error
        // from a missing file; both must come back as null.
        Assert.Null(AtomicFile.ReadAllBytes(temp.File("no/such/folder"), 10));
        Assert.Equal(LoadOutcome.Missing, AtomicFile.Load(temp.File("none"), 10, Decode, out _));
    }

    // "good:<text>" decodes; anything else is damaged.
    private static string Decode(byte[] b)
    {
        var s = System.Text.Encoding.UTF8.GetString(b);
        // Any exception from the decoder, here a FormatException, is how Load learns that the
        // contents are damaged. An empty file takes this path as well, since it lacks the prefix.
        return s.StartsWith("good:", StringComparison.Ordinal) ? s[5..] : throw new FormatException("not good");
    }

    /// <summary>
    /// The last column lists names in ordinal order, with "data" and the stamp cut off, so "" is
    /// the file itself and ".bak.damaged-" comes before ".damaged-". After a restore ".bak" is
    /// still listed: the backup is copied into place, not used up. A bad backup beside a good file
    /// stays where it is.
    /// </summary>
    public static TheoryData<string, string?, LoadOutcome, string?, string[]> Loads => new()
    {
        // file, backup (null: none), outcome, value, files left beside the file (names after "data")
        { "good:a", null, LoadOutcome.Loaded, "a", [""] },
        { "good:a", "bad", LoadOutcome.Loaded, "a", ["", ".bak"] },
        { "bad", null, LoadOutcome.Damaged, null, [".damaged-"] },
        { "bad", "good:b", LoadOutcome.RestoredFromBackup, "b", ["", ".bak", ".damaged-"] },
        { "bad", "also bad", LoadOutcome.Damaged, null, [".bak.damaged-", ".damaged-"] },
        { "", "good:b", LoadOutcome.RestoredFromBackup, "b", ["", ".bak", ".damaged-"] },
    };

    [Theory]
    [MemberData(nameof(Loads))]
    public void Load_sets_damaged_files_aside_and_falls_back_on_the_backup(string file, string? backup, LoadOutcome outcome, string? value, string[] left)
    {
        using var temp = new TempFolder();
        string path = temp.File("data");
        File.WriteAllText(path, file);
        if (backup is not null) File.WriteAllText(AtomicFile.BackupPathOf(path), backup);
        var warnings = new List<string>();

        Assert.Equal(outcome, AtomicFile.Load(path, 100, Decode, out var got, warnings.Add));

        Assert.Equal(value, got);
        // Capping the count at 1 turns it into "any or none": a plain load must be silent, while
        // the other outcomes need at least one warning, however many they give.
        Assert.Equal(outcome is LoadOutcome.Loaded ? 0 : 1, Math.Min(warnings.Count, 1));
        var names = temp.FilesStartingWith("data").Select(n => StripStamp(n[4..])).ToArray();
        Assert.Equal(left, names);
        if (outcome == LoadOutcome.RestoredFromBackup) Assert.Equal("good:" + value, File.ReadAllText(path));
        // The set-aside copy must still hold the damaged bytes. The pattern does not match
        // "data.bak.damaged-", so Single also holds when both files were bad.
        if (outcome != LoadOutcome.Loaded)
            Assert.Equal(file, File.ReadAllText(Directory.GetFiles(temp.Path, "data.damaged-*").Single()));
    }

    [Theory]
    [InlineData("good:b", LoadOutcome.RestoredFromBackup, "b", false)]
    [InlineData("bad", LoadOutcome.Damaged, null, false)]
    [InlineData("good:b", LoadOutcome.RestoredFromBackup, "b", true)]
    public void A_missing_file_with_a_backup_takes_the_backup(string backup, LoadOutcome outcome, string? value, bool linkToNothing)
    {
        // What a replace cut short between its two renames leaves behind: no file, the backup beside it.
        using var temp = new TempFolder();
        string path = temp.File("data");
        // The link's relative target resolves inside the temporary folder, where nothing has that
        // name. The path then has an entry but no contents, and must count as missing.
        if (linkToNothing) File.CreateSymbolicLink(path, "nowhere");
        File.WriteAllText(AtomicFile.BackupPathOf(path), backup);

        Assert.Equal(outcome, AtomicFile.Load(path, 100, Decode, out var got));

        Assert.Equal(value, got);
        // In the failing case the bad backup is set aside too, and no new "data" may appear.
        if (value is not null) Assert.Equal(backup, File.ReadAllText(path));
        else Assert.Equal([".bak.damaged-"], temp.FilesStartingWith("data").Select(n => StripStamp(n[4..])));
    }

    public static TheoryData<string, bool> InThePlace => new()
    {
        { "folder", false }, { "folder", true }, { "link to itself", false }, { "link to itself", true },
    };

    [Theory]
    [MemberData(nameof(InThePlace))]
    public void Something_else_in_the_files_place_is_damage_and_is_moved_aside(string what, bool goodBackup)
    {
        using var temp = new TempFolder();
        string path = temp.File("data");
        // The child makes the folder non-empty, so a plain non-recursive delete could not clear
        // the place; it has to be moved.
        if (what == "folder") Directory.CreateDirectory(Path.Join(path, "inside"));
        else File.CreateSymbolicLink(path, "data");
        if (goodBackup) File.WriteAllText(AtomicFile.BackupPathOf(path), "good:b");

        Assert.Equal(goodBackup ? LoadOutcome.RestoredFromBackup : LoadOutcome.Damaged, AtomicFile.Load(path, 100, Decode, out var got));

        Assert.Equal(goodBackup ? "b" : null, got);
        // Lists entries rather than files, because what was moved aside can be a folder.
        Assert.Single(Directory.GetFileSystemEntries(temp.Path), e => e.Contains(AtomicFile.DamagedMarker, StringComparison.Ordinal));
        // The place is free again: the next write lands.
        AtomicFile.Write(path, New);
        Assert.Equal(New, File.ReadAllBytes(path));
    }

    // A link to the process's own memory opens, and its first read fails with an I/O error, for root too.
    private const string ReadFails = "/proc/self/mem";

    /// <summary>
    /// Unreadable outranks damaged: when either side could not be read and no good copy exists, the
    /// outcome is Unreadable, as with "bad" beside "read fails". A pipe counts as damage and a link
    /// to nothing as missing. The last column is true only while the path is still the unreadable
    /// link, so it is false for a "bad" file too.
    /// </summary>
    public static TheoryData<string, string, LoadOutcome, string?, bool> Unreadable => new()
    {
        // file, backup, outcome, value, the file still in its place
        { "read fails", "none", LoadOutcome.Unreadable, null, true },
        { "read fails", "good:b", LoadOutcome.RestoredFromBackup, "b", false },
        { "read fails", "bad", LoadOutcome.Unreadable, null, true },
        { "read fails", "read fails", LoadOutcome.Unreadable, null, true },
        { "bad", "read fails", LoadOutcome.Unreadable, null, false },
        { "none", "read fails", LoadOutcome.Unreadable, null, false },
        { "none", "link to nothing", LoadOutcome.Missing, null, false },
        { "pipe", "none", LoadOutcome.Damaged, null, false },
        { "pipe", "good:b", LoadOutcome.RestoredFromBackup, "b", false },
        { "none", "pipe", LoadOutcome.Damaged, null, false },
    };

    [Theory]
    [MemberData(nameof(Unreadable))]
    public async Task A_file_that_cannot_be_read_is_left_alone_unless_its_backup_takes_its_place(string file, string backup, LoadOutcome outcome, string? value, bool inPlace)
    {
        if (!OperatingSystem.IsLinux()) return; // the unreadable file and the pipe are made the Linux way
        using var temp = new TempFolder();
        string path = temp.File("data");
        Make(path, file);
        Make(AtomicFile.BackupPathOf(path), backup);

        // Opening a pipe that has no writer blocks, so the load runs on another thread and the 20
        // second limit turns a hang into a failed test.
        var load = Task.Run(() => (AtomicFile.Load(path, 100, Decode, out var got), got));
        Assert.True(await Task.WhenAny(load, Task.Delay(TimeSpan.FromSeconds(20))) == load, "the load waited on a pipe");

        Assert.Equal((outcome, value), await load);
        // LinkTarget reads the link itself without opening what it points to, and is null for a
        // regular or absent file.
        Assert.Equal(inPlace, new FileInfo(path).LinkTarget == ReadFails);
        // What could not be read is never set aside without a good copy to take its place.
        if (outcome == LoadOutcome.Unreadable)
            Assert.DoesNotContain(Directory.GetFileSystemEntries(temp.Path), e => e.Contains(AtomicFile.DamagedMarker) && new FileInfo(e).LinkTarget == ReadFails);
    }

    /// <summary>
    /// Puts one state from the table at the path. Words outside the listed cases, such as "good:b"
    /// or "bad", become the text of an ordinary file.
    /// </summary>
    private static void Make(string path, string what)
    {
        switch (what)
        {
            case "none": break;
            case "read fails": File.CreateSymbolicLink(path, ReadFails); break;
            case "link to nothing": File.CreateSymbolicLink(path, "nowhere"); break;
            case "pipe":
                // Waits for mkfifo to exit so that the pipe exists before Load looks at it.
                using (var p = System.Diagnostics.Process.Start("mkfifo", [path])) p.WaitForExit();
                break;
            default: File.WriteAllText(path, what); break;
        }
    }

    [Fact]
    public void Setting_aside_twice_in_the_same_instant_keeps_both_files()
    {
        using var temp = new TempFolder();
        string path = temp.File("data");
        File.WriteAllText(path, "1");
        // The two calls follow so closely that their time stamps may be equal, so the second name
        // must avoid the first or it would overwrite "1".
        var first = AtomicFile.SetAside(path);
        File.WriteAllText(path, "2");
        var second = AtomicFile.SetAside(path);
        Assert.NotNull(first);
        Assert.NotNull(second);
        Assert.NotEqual(first, second);
        Assert.Equal("1", File.ReadAllText(first!));
        Assert.Equal("2", File.ReadAllText(second!));
    }

    /// <summary>
    /// Keeps everything up to and including the marker: ".bak.damaged-123" becomes ".bak.damaged-",
    /// while ".bak" has no marker and comes back unchanged.
    /// </summary>
    private static string StripStamp(string suffix)
    {
        int i = suffix.IndexOf(AtomicFile.DamagedMarker, StringComparison.Ordinal);
        return i < 0 ? suffix : suffix[..(i + AtomicFile.DamagedMarker.Length)];
    }
}
