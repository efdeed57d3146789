/*
 * Treats Preferences as a key-value store that writes each change to its file as it is made. Most
 * tests change one instance and open a second on the same path, because only the second proves
 * what reached the disk. The failure tests check that memory and file still agree after a refused
 * value, and that a failed write is made good by the next change. The peek tests read a single
 * text without loading the store and check that the folder stays as it was.
 */
using Engine.Storage;
using Engine.Tests.Support;

namespace Engine.Tests.Storage;

public class PreferencesTests
{
    /// <summary>
    /// Covers values that are easily confused with a missing key (0 and the empty text), both
    /// integer limits, text that needs escaping, and an empty key.
    /// </summary>
    public static TheoryData<string, object> Values => new()
    {
        { "New", 1 },
        { "FinalPick", 0 },
        { "min", int.MinValue },
        { "max", int.MaxValue },
        { "Plane_0", "{\"unLockData\":[0,4,7]}" },
        { "empty", "" },
        { "语言", "中文 العربية \"quoted\" \\ back\nline" },
        { "", "a key may be empty" },
    };

    [Theory]
    [MemberData(nameof(Values))]
    public void A_value_survives_reopening(string key, object value)
    {
        using var temp = new TempFolder();
        var prefs = new Preferences(temp.File("p.json"));
        if (value is int i) prefs.SetInt(key, i); else prefs.SetString(key, (string)value);

        var again = new Preferences(temp.File("p.json"));
        Assert.Equal(LoadOutcome.Loaded, again.LoadOutcome);
        Assert.True(again.HasKey(key));
        // The fallbacks differ from every stored value, so a lost entry can't pass: a stored 0
        // must not come back as -5, nor a stored empty text as "default".
        if (value is int j) Assert.Equal(j, again.GetInt(key, -5));
        else Assert.Equal((string)value, again.GetString(key, "default"));
    }

    [Fact]
    public void A_key_holds_one_kind_and_the_other_reads_as_its_default()
    {
        using var temp = new TempFolder();
        var prefs = new Preferences(temp.File("p.json"));
        prefs.SetInt("k", 3);
        Assert.Equal("none", prefs.GetString("k", "none"));
        // Writing text replaces the integer under the same key. Reading the wrong kind converts
        // nothing and gives the caller's default, hence 9 below.
        prefs.SetString("k", "text");
        Assert.Equal(9, prefs.GetInt("k", 9));
        Assert.Equal("text", new Preferences(temp.File("p.json")).GetString("k"));
        Assert.Equal(0, prefs.GetInt("absent"));
        Assert.Equal("", prefs.GetString("absent"));
        Assert.False(prefs.HasKey("absent"));
    }

    [Fact]
    public void Deletions_are_written_at_once()
    {
        using var temp = new TempFolder();
        var prefs = new Preferences(temp.File("p.json"));
        prefs.SetInt("a", 1);
        prefs.SetInt("b", 2);
        prefs.DeleteKey("a");
        // Nothing asks for a save between the deletion and this reopening, so DeleteKey itself
        // must have written the file.
        Assert.False(new Preferences(temp.File("p.json")).HasKey("a"));
        Assert.True(new Preferences(temp.File("p.json")).HasKey("b"));
        prefs.DeleteAll();
        Assert.Equal(0, new Preferences(temp.File("p.json")).Count);
    }

    [Fact]
    public void A_folder_that_cannot_be_written_keeps_values_in_memory_and_retries_on_the_next_change()
    {
        using var temp = new TempFolder();
        string blocked = temp.File("blocked");
        // A plain file sits where the folder should be, so the folder can't be created and the
        // write fails whatever the user's permissions.
        File.WriteAllText(blocked, "a file where the folder should be");
        string path = Path.Join(blocked, "p.json");
        var prefs = new Preferences(path);

        prefs.SetInt("New", 1);
        Assert.True(prefs.LastWriteFailed);
        Assert.Equal(1, prefs.GetInt("New"));

        File.Delete(blocked);
        // This change must create the folder and write every value held in memory, so New arrives
        // on disk together with Plane_0.
        prefs.SetString("Plane_0", "x");
        Assert.False(prefs.LastWriteFailed);
        var again = new Preferences(path);
        Assert.Equal(1, again.GetInt("New"));
        Assert.Equal("x", again.GetString("Plane_0"));
    }

    [Fact]
    public void A_value_too_large_for_the_file_is_refused_and_leaves_the_old_one()
    {
        using var temp = new TempFolder();
        var prefs = new Preferences(temp.File("p.json"));
        prefs.SetString("k", "small");
        // The text alone is MaxFileBytes long, so the key and punctuation push the file over the
        // limit. Replacing a key and adding one are both tried, as neither may leave a trace in
        // memory.
        Assert.Throws<ArgumentException>(() => prefs.SetString("k", new string('x', Preferences.MaxFileBytes)));
        Assert.Throws<ArgumentException>(() => prefs.SetString("other", new string('x', Preferences.MaxFileBytes)));
        Assert.Equal("small", prefs.GetString("k"));
        Assert.False(prefs.HasKey("other"));
        Assert.Equal("small", new Preferences(temp.File("p.json")).GetString("k"));
    }

    [Fact]
    public void Text_that_is_not_valid_unicode_is_refused_or_stored_but_never_half_kept()
    {
        using var temp = new TempFolder();
        var prefs = new Preferences(temp.File("p.json"));
        // A lone surrogate has no valid UTF-8 form. Throwing and storing are both accepted; what
        // fails is a key that memory and file disagree on, or a file that the next load calls
        // damaged.
        try { prefs.SetString("k", "bad \uD800 surrogate"); }
        catch (ArgumentException) { Assert.False(prefs.HasKey("k")); }
        var again = new Preferences(temp.File("p.json"));
        Assert.NotEqual(LoadOutcome.Damaged, again.LoadOutcome);
        Assert.Equal(prefs.HasKey("k"), again.HasKey("k"));
    }
}

/// <summary>
/// A value of another kind, a missing key, unreadable contents and a missing file must all give the
/// caller's default.
/// </summary>
public class PreferencesPeekTests
{
    [Theory]
    [InlineData("{\"Quality\":\"low\"}", "low")]
    [InlineData("{\"Quality\":3}", "auto")]
    [InlineData("{\"Other\":\"x\"}", "auto")]
    [InlineData("not json", "auto")]
    [InlineData(null, "auto")]
    public void A_peek_reads_a_text_or_the_default_and_leaves_the_file_as_it_was(string? contents, string expected)
    {
        using var temp = new TempFolder();
        // The second argument is an override, so the data folder is the temporary folder itself
        // and the listing below would show any extra file.
        var folder = new DataFolder("Peek", temp.Path);
        var file = Path.Join(folder.persistentDataPath, Preferences.FileName);
        if (contents is not null) File.WriteAllText(file, contents);

        Assert.Equal(expected, Preferences.PeekString(folder, "Quality", "auto"));
        // Nothing recovered, set aside or written: the owner's own load still finds what was there.
        Assert.Equal(contents is null ? [] : [Preferences.FileName], temp.FilesStartingWith(""));
        if (contents is not null) Assert.Equal(contents, File.ReadAllText(file));
    }
}
