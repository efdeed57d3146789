// What the game does with a save file that is not simply there and whole: a missing file beside a
// good backup, and a file holding keys the game does not know (one flipped bit in "levelNum").
using System.Text;
using Engine.Hosting;
using Engine.Storage;
using Game.Tests.Support;
using Summitstride.Tests.Support;

namespace Summitstride.Tests.Robustness;

public class SaveFileRecoveryTests
{
    // A returning player, past the first-run reset and the first-time tours.
    private static void Returning(string dir) => File.WriteAllText(Path.Join(dir, Preferences.FileName),
        $"{{\"New\":1,\"{FirstTimeTours.ShopTourKey}\":1,\"{FirstTimeTours.SpringTourKey}\":1}}");

    [Fact]
    public void A_missing_file_beside_a_good_backup_plays_on_from_the_backup()
    {
        // What a replace cut short between its two renames leaves: the backup and no file.
        using var game = new RealGame(onDisk: dir =>
        {
            Returning(dir);
            Directory.CreateDirectory(dir + BaseUtils.SaveFolderName);
            File.WriteAllBytes(dir + BaseUtils.SaveFolderName + BaseUtils.gameDataTxtName + AtomicFile.BackupSuffix,
                BaseUtils.Encode(new GameData { levelNum = 4, coinNum = 120, music = 1 }));
        });
        Assert.Equal((4, 120, 1), (game.Record.levelNum, game.Record.coinNum, game.Record.music));
        Assert.Equal("5", game.Label(RealPlay.LevelLabel));

        int reward = game.WinWholeLevel();
        game.WinWholeLevel();

        Assert.Equal(6, RealGame.RecordIn(game.SaveFile)!.levelNum);
        var backup = RealGame.RecordIn(game.SaveFile + AtomicFile.BackupSuffix)!;
        Assert.True(backup.levelNum == 6 && backup.coinNum >= 120 + reward, $"backup {backup}");
    }

    [Fact]
    public void A_file_with_keys_the_game_does_not_know_is_kept_aside_once_before_the_first_save_over_it()
    {
        byte[] original = Records.SaveFileWithText("{\"mevelNum\":7,\"coinNum\":250,\"music\":0,\"sound\":1,\"springNum\":2,\"setLanguageNum\":0}");
        var diagnostics = new StringWriter();
        using var game = new RealGame(
            onDisk: dir =>
            {
                Returning(dir);
                Directory.CreateDirectory(dir + BaseUtils.SaveFolderName);
                File.WriteAllBytes(dir + BaseUtils.SaveFolderName + BaseUtils.gameDataTxtName, original);
            },
            prepare: () =>
            {
                EngineHost.Current!.Diagnostics.Verbose = true;
                EngineHost.Current!.Diagnostics.Sink = diagnostics;
            });
        Assert.Equal(250, game.Record.coinNum);
        Assert.Contains("mevelNum", diagnostics.ToString());

        game.WinWholeLevel();
        game.WinWholeLevel();

        string kept = Assert.Single(Directory.GetFiles(game.SaveFolder, "Summitstride.text" + AtomicFile.DamagedMarker + "*"));
        Assert.Equal(original, File.ReadAllBytes(kept));
        Assert.Contains(kept, diagnostics.ToString());
        Assert.Equal(game.Record.coinNum, RealGame.RecordIn(game.SaveFile)!.coinNum);
    }
}
