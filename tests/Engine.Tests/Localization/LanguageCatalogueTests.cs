// The language catalogue beside the tables: a new language is its table and one line of the
// catalogue; a damaged or missing catalogue leaves the game in the languages it has tables for.
using Engine.Localization;

namespace Engine.Tests.Localization;

public class LanguageCatalogueTests
{
    /// <summary>
    /// Writes one table per name, whose key "k" holds that name, so Get("k") tells which table is
    /// in use. A null catalogue writes no catalogue file. The folder is deleted before the caller
    /// gets the localizer, so LoadFolder must have read everything by then.
    /// </summary>
    private static Localizer LoadFolder(string? catalogue, params string[] tables)
    {
        var folder = Directory.CreateTempSubdirectory("languages").FullName;
        try
        {
            foreach (var t in tables) File.WriteAllText(Path.Combine(folder, t + ".json"), $$"""{"k": "{{t}}"}""");
            if (catalogue is not null) File.WriteAllText(Path.Combine(folder, LanguageCatalogue.FileName), catalogue);
            var localizer = new Localizer();
            // The catalogue lies in the same folder as a .json table would, yet must not be
            // counted as one.
            Assert.Equal(tables.Length, localizer.LoadFolder(folder));
            return localizer;
        }
        finally { Directory.Delete(folder, true); }
    }

    /// <summary>
    /// Neither alphabetical nor led by the fallback, so the tests can tell catalogue order from
    /// table order, and the fallback from the first line.
    /// </summary>
    private const string FourLanguages = """
        { "fallback": "English", "languages": [
          { "name": "Chinese", "native": "简体中文", "device": "Chinese" },
          { "name": "Arabic", "native": "بالعربية", "device": "Arabic", "rightToLeft": true },
          { "name": "English", "native": "English", "device": "English" },
          { "name": "Hebrew", "native": "עברית", "device": "Hebrew", "rightToLeft": true } ] }
        """;

    /// <summary>
    /// A device text may name several languages. One that is unknown, empty or null gives the
    /// catalogue's fallback, English.
    /// </summary>
    [Theory]
    [InlineData("Hebrew", "Hebrew")]
    [InlineData("Arabic, Chinese", "Chinese")]   // the catalogue's order decides
    [InlineData("French", "English")]
    [InlineData("", "English")]
    [InlineData(null, "English")]
    public void A_fourth_language_is_one_line_of_the_catalogue_and_its_table(string? device, string expected)
    {
        var localizer = LoadFolder(FourLanguages, "Arabic", "Chinese", "English", "Hebrew");
        var catalogue = localizer.Catalogue;

        Assert.Equal(["Chinese", "Arabic", "English", "Hebrew"], catalogue.Names);
        Assert.Equal("עברית", catalogue.NativeNames[3]);
        Assert.Equal(expected, catalogue.ForDevice(device));
        localizer.CurrentLanguage = "Hebrew";
        Assert.True(localizer.IsRightToLeft);
        Assert.Equal("Hebrew", localizer.Get("k"));
    }

    /// <summary>
    /// In turn: no file, an empty file, broken JSON, no languages, a name that is a number, and a
    /// root that is an array. The last is valid JSON and names both languages, but is still not
    /// used.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("{ not json")]
    [InlineData("""{ "languages": [] }""")]
    [InlineData("""{ "languages": [ { "name": 7 } ] }""")]
    [InlineData("""[ "Chinese", "English" ]""")]
    public void A_missing_or_damaged_catalogue_offers_the_tables_languages(string? catalogue)
    {
        var localizer = LoadFolder(catalogue, "English", "Arabic");

        // The tables were given as English, Arabic; without a usable catalogue the names come
        // sorted and also serve as native names.
        Assert.Equal(["Arabic", "English"], localizer.Catalogue.Names);
        Assert.Equal(["Arabic", "English"], localizer.Catalogue.NativeNames);
        Assert.Equal("Arabic", localizer.Catalogue.ForDevice("Arabic"));
        // English is the fallback here although Arabic comes first in the list.
        Assert.Equal("English", localizer.Catalogue.ForDevice("Chinese"));
        localizer.CurrentLanguage = "Arabic";
        // Arabic is known to run right to left even with no catalogue line to say so.
        Assert.True(localizer.IsRightToLeft);
        Assert.Equal("Arabic", localizer.Get("k"));
    }

    [Fact]
    public void Lines_without_a_name_or_repeated_are_left_out()
    {
        // One usable line is enough for success. The first English line wins over the repeat, so
        // its missing native name is filled from its name and "again" does not appear.
        Assert.True(LanguageCatalogue.TryParse("""
            { "languages": [ { "native": "?" }, { "name": "English" }, { "name": "English", "native": "again" }, null ] }
            """, out var catalogue));
        Assert.Equal(["English"], catalogue.Names);
        Assert.Equal(["English"], catalogue.NativeNames);
    }
}
