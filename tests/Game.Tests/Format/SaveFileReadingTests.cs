/*
 * Checks how JSON in a save file is laid over a record that already holds values. The theory wraps
 * each text into a save file, loads it into a record full of nines and compares all six fields, so
 * a 9 in the expected row means the text did not set that field. The last test loads with no file
 * present.
 */
using Game.Tests.Support;
using Summitstride;

namespace Game.Tests.Format;

public class SaveFileReadingTests
{
    // Before each load the record holds 9 everywhere.
    public static TheoryData<string, string, int[]> Texts => new()
    {
        { "a key missing", "{\"levelNum\":5,\"music\":1}", [5, 9, 1, 9, 9, 9] },
        { "no keys", "{}", [9, 9, 9, 9, 9, 9] },
        { "keys in reverse order", "{\"setLanguageNum\":6,\"springNum\":5,\"sound\":4,\"music\":3,\"coinNum\":2,\"levelNum\":1}", [1, 2, 3, 4, 5, 6] },
        { "white space and line breaks", "\r\n{ \"levelNum\" :\t1 ,\n  \"coinNum\": -2 }\n", [1, -2, 9, 9, 9, 9] },
        { "unknown keys of any kind", "{\"levelNum\":1,\"extra\":{\"a\":[1,{\"b\":null}]},\"coinNum\":2,\"skin\":\"red\",\"big\":1e400}", [1, 2, 9, 9, 9, 9] },
        { "letter case differs", "{\"LevelNum\":4,\"COINNUM\":4}", [9, 9, 9, 9, 9, 9] },
        { "a key twice", "{\"levelNum\":1,\"levelNum\":2}", [2, 9, 9, 9, 9, 9] },
        { "the limits of 32 bits", "{\"levelNum\":2147483647,\"coinNum\":-2147483648}", [int.MaxValue, int.MinValue, 9, 9, 9, 9] },
        { "negative zero", "{\"levelNum\":-0}", [0, 9, 9, 9, 9, 9] },
    };

    /// <summary>
    /// Keys match by exact name in any order, and the later of two equal keys wins:
    /// {"levelNum":5,"music":1} gives 5, 9, 1, 9, 9, 9.
    /// </summary>
    [Theory]
    [MemberData(nameof(Texts))]
    public void A_readable_file_overwrites_the_fields_it_names(string because, string json, int[] expected)
    {
        using var game = new TestGame();
        game.CreateHost();
        game.WriteSaveFile(Records.SaveFileWithText(json));
        var record = Records.Of(9, 9, 9, 9, 9, 9);

        Assert.Same(record, BaseUtils.LoadGameData(record));

        // Compared through Assert.True so that a failure prints the row's reason.
        Assert.True(expected.SequenceEqual(Records.Values(record)), because);
        Assert.Equal([BaseUtils.LoadedLine], game.LogLines);
        // Even a text with no known key counts as readable, so no file is set aside.
        Assert.Empty(game.SetAsideFiles());
    }

    [Fact]
    public void No_file_leaves_the_record_untouched_and_logs_nothing()
    {
        using var game = new TestGame();
        game.CreateHost();
        var record = Records.Of(1, 2, 3, 4, 5, 6);
        BaseUtils.LoadGameData(record);
        Assert.Equal([1, 2, 3, 4, 5, 6], Records.Values(record));
        Assert.Empty(game.LogLines);
        // Loading must not create the save folder either.
        Assert.False(Directory.Exists(game.SaveFolder));
    }
}
