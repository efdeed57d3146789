/*
 * Exercises Localizer and LanguageTable without a host or labels. A LanguageTable holds the texts
 * of one language, parsed from JSON or built from a dictionary; Localizer collects the tables,
 * looks keys up in the current language with fallbacks, and raises LanguageChanged when displayed
 * texts may be out of date. The last test runs the whole path from files on disk to a looked-up
 * text.
 */
using Engine.Localization;

namespace Engine.Tests.Localization;

public class LocalizerTests
{
    /// <summary>
    /// The tables are uneven on purpose: English has all three keys, Chinese lacks only.english and
    /// Arabic has just menu.start. The gaps are what drive the fallback rows.
    /// </summary>
    private static Localizer WithTables()
    {
        var localizer = new Localizer();
        localizer.AddTable(new LanguageTable("English", new Dictionary<string, string>
        {
            ["menu.start"] = "Start", ["menu.shop"] = "Shop", ["only.english"] = "Only in English",
        }));
        localizer.AddTable(new LanguageTable("Chinese", new Dictionary<string, string> { ["menu.start"] = "开始", ["menu.shop"] = "商店" }));
        localizer.AddTable(new LanguageTable("Arabic", new Dictionary<string, string> { ["menu.start"] = "ابدأ" }));
        return localizer;
    }

    [Theory]
    [InlineData("English", "menu.start", "Start")]
    [InlineData("Chinese", "menu.start", "开始")]
    [InlineData("Arabic", "menu.start", "ابدأ")]
    [InlineData("Arabic", "menu.shop", "Shop")]              // missing in Arabic: English
    [InlineData("Chinese", "only.english", "Only in English")]
    [InlineData("French", "menu.shop", "Shop")]             // no table at all: English
    [InlineData("Chinese", "no.such.key", "no.such.key")]   // nowhere: the key itself
    [InlineData("English", "", "")]
    public void Get_falls_back_to_English_then_to_the_key(string language, string key, string expected)
    {
        var localizer = WithTables();
        localizer.CurrentLanguage = language;

        Assert.Equal(expected, localizer.Get(key));
    }

    [Fact]
    public void The_language_starts_as_English()
    {
        Assert.Equal("English", new Localizer().CurrentLanguage);
    }

    /// <summary>
    /// Three assignments give two announcements, because the repeated Arabic is silent. The handler
    /// receives the name of the new language.
    /// </summary>
    [Fact]
    public void Changing_the_language_is_announced_once_and_setting_it_again_is_not()
    {
        var localizer = WithTables();
        var seen = new List<string>();
        localizer.LanguageChanged += seen.Add;

        localizer.CurrentLanguage = "Arabic";
        localizer.CurrentLanguage = "Arabic";
        localizer.CurrentLanguage = "Chinese";

        Assert.Equal(["Arabic", "Chinese"], seen);
    }

    [Fact]
    public void Replacing_the_current_table_refreshes_the_labels()
    {
        var localizer = WithTables();
        // Chosen before the handler is attached, so only the table changes below are counted.
        localizer.CurrentLanguage = "Chinese";
        int announced = 0;
        localizer.LanguageChanged += _ => announced++;

        // Replacing the table in use raises LanguageChanged although the language stays the same;
        // replacing the Arabic one, which is not on show, raises nothing. Hence the count of 1.
        localizer.AddTable(new LanguageTable("Chinese", new Dictionary<string, string> { ["menu.start"] = "开始游戏" }));
        localizer.AddTable(new LanguageTable("Arabic", new Dictionary<string, string>()));

        Assert.Equal(1, announced);
        Assert.Equal("开始游戏", localizer.Get("menu.start"));
    }

    [Theory]
    [InlineData("Arabic", true)]
    [InlineData("Chinese", false)]
    [InlineData("English", false)]
    public void Arabic_reads_right_to_left(string language, bool rtl)
    {
        // No table is added, so the direction has to come from the language name alone.
        var localizer = new Localizer { CurrentLanguage = language };

        Assert.Equal(rtl, localizer.IsRightToLeft);
    }

    /// <summary>
    /// Trailing commas and comments are accepted, and an empty object is a valid table with no
    /// entries.
    /// </summary>
    [Theory]
    [InlineData("""{"a": "x", "b": "y",}""", 2)]
    [InlineData("""{ /* note */ "a": "x" }""", 1)]
    [InlineData("{}", 0)]
    public void Tables_parse_from_JSON_objects(string json, int count) =>
        Assert.Equal(count, LanguageTable.Parse("English", json).Count);

    /// <summary>
    /// An array, a value that is not a string, a cut-off object and a JSON null all end in
    /// InvalidDataException. Assert.Throws wants that exact type, so a raw JSON exception escaping
    /// Parse would fail here.
    /// </summary>
    [Theory]
    [InlineData("""["a"]""")]
    [InlineData("""{"a": 1}""")]
    [InlineData("""{"a": "x" """)]
    [InlineData("null")]
    public void Damaged_tables_are_refused(string json) =>
        Assert.Throws<InvalidDataException>(() => LanguageTable.Parse("English", json));

    [Fact]
    public void A_folder_of_tables_loads_each_file_as_its_language()
    {
        var folder = Directory.CreateTempSubdirectory("tables").FullName;
        try
        {
            // The file name without its extension becomes the language that CurrentLanguage
            // selects.
            File.WriteAllText(Path.Combine(folder, "English.json"), """{"k": "Hello"}""");
            File.WriteAllText(Path.Combine(folder, "Chinese.json"), """{"k": "你好"}""");
            var localizer = new Localizer();

            Assert.Equal(2, localizer.LoadFolder(folder));
            localizer.CurrentLanguage = "Chinese";
            Assert.Equal("你好", localizer.Get("k"));
            // A missing folder counts as zero tables and does not throw.
            Assert.Equal(0, localizer.LoadFolder(Path.Combine(folder, "missing")));
        }
        finally { Directory.Delete(folder, true); }
    }
}
