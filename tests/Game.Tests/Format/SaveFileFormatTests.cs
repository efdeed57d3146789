/*
 * Pins the save file's layout down to the byte and checks that saves survive a round trip. Each
 * test builds a TestGame and creates its host, then writes through BaseUtils.SaveGameData and
 * reads the raw file, so a change in the writer shows even if the reader changes with it. The
 * layout checked is 22 fixed bytes, a length prefix of one or two bytes, the record as JSON text,
 * and a closing 0x0B. Other tests load the record back, save several records in a row, and look at
 * the backup left by a second save.
 */
using Game.Tests.Support;
using Summitstride;

namespace Game.Tests.Format;

public class SaveFileFormatTests
{
    /// <summary>
    /// The file's first 23 bytes for the example record. The last one, 0x51, is the text's length,
    /// 81, so it holds only for a text of that length.
    /// </summary>
    private static readonly byte[] ExampleStart =
        [0x00, 0x01, 0x00, 0x00, 0x00, 0xFF, 0xFF, 0xFF, 0xFF, 0x01, 0x00, 0x00, 0x00, 0x00, 0x00, 0x00, 0x00, 0x06, 0x01, 0x00, 0x00, 0x00, 0x51];

    [Fact]
    public void The_example_record_is_stored_byte_for_byte()
    {
        using var game = new TestGame();
        game.CreateHost();
        BaseUtils.SaveGameData(Records.Of(3, 250, 0, 1, 2, 0));

        // The path is spelled out here, where the other tests use game.SaveFile, so a renamed
        // folder or file fails this test.
        var file = File.ReadAllBytes(game.DataDir + "/game_SaveData/Summitstride.text");
        const string text = "{\"levelNum\":3,\"coinNum\":250,\"music\":0,\"sound\":1,\"springNum\":2,\"setLanguageNum\":0}";
        Assert.Equal(81, text.Length);
        // 22 fixed bytes, 1 prefix byte, 81 of text and the closing byte make 105.
        Assert.Equal(105, file.Length);
        Assert.Equal(ExampleStart, file[..23]);
        Assert.Equal(text, System.Text.Encoding.UTF8.GetString(file, 23, 81));
        Assert.Equal(new byte[] { 0x7D, 0x0B }, file[^2..]);
        Assert.Equal([BaseUtils.SavedLine], game.LogLines);
    }

    /// <summary>
    /// The widest values a field can hold: Min prints as 11 characters, Max as 10.
    /// </summary>
    private const int Min = int.MinValue, Max = int.MaxValue;

    [Fact]
    public void Saves_one_after_another_each_write_exactly_their_own_record()
    {
        // The writer keeps its buffers between saves: a shorter record after a longer one must not
        // carry any of the longer one's bytes.
        using var game = new TestGame();
        game.CreateHost();
        // The text lengths run 139, 81, 133, 79, so the file shrinks, grows and shrinks again, and
        // the prefix changes between two bytes and one each time.
        int[][] records = [[Min, Min, Min, Min, Min, Min], [3, 250, 0, 1, 2, 0], [Max, Max, Max, Max, Max, Max], [0, 0, 0, 0, 0, 0]];
        foreach (var values in records)
        {
            var record = Records.Of(values[0], values[1], values[2], values[3], values[4], values[5]);
            BaseUtils.SaveGameData(record);
            Assert.Equal(BaseUtils.Encode(record), File.ReadAllBytes(game.SaveFile));
            // No record here holds a 9, so a field that loading skipped would show.
            var loaded = Records.Of(9, 9, 9, 9, 9, 9);
            BaseUtils.LoadGameData(loaded);
            Assert.Equal(values, Records.Values(loaded));
        }
    }

    /// <summary>
    /// The names and punctuation take 73 characters and the digits and signs the rest: 3, 250, 0,
    /// 1, 2, 0 adds 8 and gives 81. The prefix holds seven bits a byte, low bits first, with the
    /// high bit set when another byte follows. So 127 still fits in 0x7F, while 133 is 5 + 128 and
    /// becomes 0x85, 0x01.
    /// </summary>
    public static TheoryData<int[], int, byte[]> Sizes => new()
    {
        // six values, text length, length prefix
        { [0, 0, 0, 0, 0, 0], 79, [0x4F] },
        { [3, 250, 0, 1, 2, 0], 81, [0x51] },
        { [-1, -250, 0, 1, -2, -7], 85, [0x55] },
        { [Min, Min, Min, Min, 123456789, 0], 127, [0x7F] },
        { [Min, Min, Min, Min, 1234567890, 0], 128, [0x80, 0x01] },
        { [Max, Max, Max, Max, Max, Max], 133, [0x85, 0x01] },
        { [Min, Min, Min, Min, Min, Min], 139, [0x8B, 0x01] },
    };

    [Theory]
    [MemberData(nameof(Sizes))]
    public void A_record_is_written_with_its_length_prefix_and_reads_back_unchanged(int[] values, int textLength, byte[] prefix)
    {
        using var game = new TestGame();
        game.CreateHost();
        var record = Records.Of(values[0], values[1], values[2], values[3], values[4], values[5]);
        BaseUtils.SaveGameData(record);

        var file = File.ReadAllBytes(game.SaveFile);
        // The 23 is the 22 bytes before the prefix plus the closing byte after the text.
        Assert.Equal(23 + prefix.Length + textLength, file.Length);
        Assert.Equal(prefix, file[22..(22 + prefix.Length)]);
        string expected = $"{{\"levelNum\":{values[0]},\"coinNum\":{values[1]},\"music\":{values[2]},\"sound\":{values[3]},\"springNum\":{values[4]},\"setLanguageNum\":{values[5]}}}";
        Assert.Equal(expected, System.Text.Encoding.UTF8.GetString(file, 22 + prefix.Length, textLength));
        Assert.Equal(0x0B, file[^1]);

        var loaded = Records.Of(9, 9, 9, 9, 9, 9);
        // Loading fills the object it is given and returns that same one.
        Assert.Same(loaded, BaseUtils.LoadGameData(loaded));
        Assert.Equal(values, Records.Values(loaded));
        Assert.Equal([BaseUtils.SavedLine, BaseUtils.LoadedLine], game.LogLines);
    }

    [Fact]
    public void Saving_again_replaces_the_file_and_keeps_the_previous_one_as_backup()
    {
        using var game = new TestGame();
        game.CreateHost();
        BaseUtils.SaveGameData(Records.Of(1, 10, 0, 0, 0, 0));
        BaseUtils.SaveGameData(Records.Of(2, 20, 0, 0, 0, 0));

        Assert.Equal(2, game.ReadSaveFile().levelNum);
        var backup = new GameData();
        BaseUtils.Decode(File.ReadAllBytes(game.SaveFile + ".bak")).ApplyTo(backup);
        Assert.Equal(1, backup.levelNum);
        // The whole folder is compared, so a leftover temporary file would fail too. The names are
        // sorted because GetFiles promises no order.
        Assert.Equal(["Summitstride.text", "Summitstride.text.bak"], Directory.GetFiles(game.SaveFolder).Select(Path.GetFileName).Order());
    }
}
