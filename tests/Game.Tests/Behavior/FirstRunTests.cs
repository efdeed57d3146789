/*
 * Checks what a launch makes of two separate stores, the save file and the "New" marker in the
 * preferences. With the marker at 1 the file is loaded and left alone. With any other value level
 * and coins go to zero, the rest is kept from the file or from the shipped asset, and the result
 * is saved and the marker set to 1. The six-number arrays run in the order level, coins, music,
 * sound, springs, language slot. The log lines show whether a launch loaded, saved or did both,
 * and in which order.
 */
using System.Text.Json;
using Engine.Storage;
using Game.Tests.Support;
using Summitstride;

namespace Game.Tests.Behavior;

public class FirstRunTests
{
    /// <summary>The starting values as shipped, read straight from the asset.</summary>
    private static int[] Shipped()
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(Path.Join(AppContext.BaseDirectory, "assets", "GameData.json")));
        var r = doc.RootElement;
        // The key order must match that of Records.Values, because the tests compare the two
        // arrays position by position.
        return new[] { "levelNum", "coinNum", "music", "sound", "springNum", "setLanguageNum" }.Select(k => r.GetProperty(k).GetInt32()).ToArray();
    }

    /// <summary>
    /// The default of -1 tells a marker that was not written from one stored as 0.
    /// </summary>
    private static int StoredNew(TestGame game) => new Preferences(game.PreferencesFile).GetInt("New", -1);

    [Fact]
    public void Fresh_install_writes_level_and_coins_zero_and_the_shipped_rest_and_marks_the_first_run()
    {
        using var game = new TestGame();
        game.Launch();

        int[] expected = [0, 0, .. Shipped()[2..]];
        Assert.Equal(expected, Records.Values(game.ReadSaveFile()));
        Assert.Equal(expected, Records.Values(game.Record));
        Assert.Equal(1, StoredNew(game));
        // There is no file on a fresh install, so a save is logged but no load.
        Assert.Equal([BaseUtils.SavedLine], game.LogLines);
    }

    [Fact]
    public void Shipped_switches_and_language_slot_are_valid_starting_values()
    {
        int[] s = Shipped();
        Assert.Equal([0, 0], s[..2]);
        Assert.All(s[2..4], v => Assert.InRange(v, 0, 1));
        Assert.InRange(s[4], 0, 100);
    }

    [Fact]
    public void Preferences_cleared_while_the_file_remains_reset_only_level_and_coins()
    {
        using var game = new TestGame();
        game.Launch();
        // The values are copied into the existing record because the game goes on using that same
        // object.
        Records.CopyInto(game.Record, Records.Of(5, 300, 1, 1, 3, 2));
        GameManager.instence.SaveData();
        PlayerPrefs.DeleteAll();

        game.Launch();

        Assert.Equal([0, 0, 1, 1, 3, 2], Records.Values(game.Record));
        Assert.Equal([0, 0, 1, 1, 3, 2], Records.Values(game.ReadSaveFile()));
        Assert.Equal(1, StoredNew(game));
        // The load must come before the save. The file's 5, 300, 1, 1, 3, 2 is read first, then
        // becomes 0, 0, 1, 1, 3, 2 and is written back; in the other order the switches and
        // springs would be lost.
        Assert.Equal([BaseUtils.LoadedLine, BaseUtils.SavedLine], game.LogLines);
    }

    [Fact]
    public void A_returning_player_gets_the_file_back_and_nothing_is_written()
    {
        using var game = new TestGame();
        // The marker has to be stored before the launch, which reads it to choose between loading
        // and resetting.
        game.CreateHost().Get<Preferences>().SetInt("New", 1);
        game.WriteSaveFile(BaseUtils.Encode(Records.Of(4, 120, 1, 0, 2, 1)));
        // Comparing raw bytes also catches a rewrite that would store the same values in a
        // different form.
        var before = File.ReadAllBytes(game.SaveFile);

        game.Launch();

        Assert.Equal([4, 120, 1, 0, 2, 1], Records.Values(game.Record));
        Assert.Equal(before, File.ReadAllBytes(game.SaveFile));
        Assert.Equal([BaseUtils.LoadedLine], game.LogLines);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(-1)]
    public void Any_marker_but_one_counts_as_a_first_run(int marker)
    {
        using var game = new TestGame();
        game.CreateHost().Get<Preferences>().SetInt("New", marker);
        game.WriteSaveFile(BaseUtils.Encode(Records.Of(4, 120, 1, 0, 2, 1)));

        game.Launch();

        Assert.Equal([0, 0, 1, 0, 2, 1], Records.Values(game.ReadSaveFile()));
        Assert.Equal(1, StoredNew(game));
    }

    [Fact]
    public void Each_level_reload_reads_the_file_into_the_same_record_and_registers_the_new_director()
    {
        using var game = new TestGame();
        game.Launch();
        var record = game.Record;
        var first = GameManager.instence;
        record.coinNum = 640;
        GameManager.instence.SaveData();
        record.coinNum = 1; // a change that was never saved

        game.Host.Scenes.LoadSceneAsync(GameScenes.Game);
        // An asynchronous load is not finished when the call returns, so frames are run to let the
        // new scene take over.
        game.Host.RunFrames(2);

        Assert.NotSame(first, GameManager.instence);
        // The reload fills the old object instead of replacing it, so code that kept a reference
        // sees 640 and not the unsaved 1.
        Assert.Same(record, game.Record);
        Assert.Same(record, game.Host.Resources.Load<GameData>("GameData"));
        Assert.Equal(640, record.coinNum);
    }

    [Fact]
    public void A_game_data_resource_of_another_kind_leaves_no_record_and_no_file()
    {
        using var game = new TestGame();
        // A string stands where the record should be, and the scene must still load, with a null
        // record and nothing saved.
        game.CreateHost().Resources.Register("GameData", () => "not a record");
        game.Host.Scenes.LoadScene(GameScenes.Game);

        Assert.Null(GameManager.instence.gameData);
        Assert.False(File.Exists(game.SaveFile));
    }
}
