/*
 * Gives Preferences files it must reject and follows the recovery: the bad file is moved aside
 * byte for byte, values come from the backup or start empty, and the next change writes a readable
 * file again. Every damaged text runs both with and without a good backup. The last test guards
 * the other side, that unusual but legal JSON still loads.
 */
using System.Text;
using Engine.Storage;
using Engine.Tests.Support;

namespace Engine.Tests.Storage;

public class PreferencesDamageTests
{
    /// <summary>
    /// Some entries are valid JSON of the wrong shape: the root must be an object and the values
    /// here must be text or 32-bit integers, so 1.5 and 2147483648 (int.MaxValue + 1) count as
    /// damage. The last entry is over the size limit, since its value alone fills MaxFileBytes.
    /// </summary>
    private static readonly string[] Damaged =
    [
        "",
        "   ",
        "not json",
        "[1,2]",
        "42",
        "\"text\"",
        "null",
        "{\"New\":1",
        "{\"New\":1} trailing",
        "{\"New\":1.5}",
        "{\"New\":2147483648}",
        "{\"New\":true}",
        "{\"New\":null}",
        "{\"New\":{\"nested\":1}}",
        "{\"New\":[1]}",
        "{\"New\":1,}",
        "{\"New\":1 /* comment */}",
        "\u0000\u0001\u0002\u0003",
        "{\"New\":\"" + new string('x', Preferences.MaxFileBytes) + "\"}",
    ];

    public static TheoryData<string, bool> Cases()
    {
        var data = new TheoryData<string, bool>();
        foreach (var d in Damaged) { data.Add(d, false); data.Add(d, true); }
        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_damaged_file_is_set_aside_and_the_backup_used(string contents, bool goodBackup)
    {
        using var temp = new TempFolder();
        string path = temp.File("p.json");
        File.WriteAllBytes(path, Encoding.UTF8.GetBytes(contents));
        // No damaged text contains FinalPick, so reading 4 later proves that the value came from
        // this backup.
        if (goodBackup) File.WriteAllText(AtomicFile.BackupPathOf(path), "{\"New\":1,\"FinalPick\":4}");

        var prefs = new Preferences(path);

        Assert.Equal(goodBackup ? LoadOutcome.RestoredFromBackup : LoadOutcome.Damaged, prefs.LoadOutcome);
        Assert.Equal(goodBackup ? 4 : 0, prefs.GetInt("FinalPick"));
        string setAside = Assert.Single(Directory.GetFiles(temp.Path, "p.json.damaged-*"));
        Assert.Equal(Encoding.UTF8.GetBytes(contents), File.ReadAllBytes(setAside));

        // The next change writes a fresh file and leaves the damaged one alone.
        prefs.SetInt("New", 1);
        // A second instance sees only what is on disk, so this shows that the restored values were
        // written back too.
        var again = new Preferences(path);
        Assert.Equal(LoadOutcome.Loaded, again.LoadOutcome);
        Assert.Equal(1, again.GetInt("New"));
        Assert.Equal(goodBackup ? 4 : 0, again.GetInt("FinalPick"));
        Assert.Equal(Encoding.UTF8.GetBytes(contents), File.ReadAllBytes(setAside));
    }

    [Fact]
    public void Unknown_white_space_and_key_order_are_read()
    {
        using var temp = new TempFolder();
        string path = temp.File("p.json");
        File.WriteAllText(path, "\n {  \"b\" : \"two\" ,\r\n\t\"a\":-1 }\n");
        var prefs = new Preferences(path);
        Assert.Equal(LoadOutcome.Loaded, prefs.LoadOutcome);
        Assert.Equal(-1, prefs.GetInt("a"));
        Assert.Equal("two", prefs.GetString("b"));
    }
}
