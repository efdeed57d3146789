// One round of the restore loop: good copies of save i become the backups, damaged bytes take the
// files' places, and both are opened as a start would open them, which sets the damage aside and
// writes the copies back. Every change the round itself makes is a whole save or a rename of a
// whole file, so a kill in the round's own part leaves a state that is whole too.
using System.Text;
using Engine.Hosting;
using Engine.Storage;
using Summitstride;

public static class RestoreRound
{
    private static readonly byte[] Damage = Encoding.UTF8.GetBytes("\0damaged\0");

    public static void Run(EngineHost host, string dir, GameData record, int i)
    {
        string save = dir + BaseUtils.SaveFolderName + BaseUtils.gameDataTxtName;
        string prefs = Path.Join(dir, Preferences.FileName);
        Directory.CreateDirectory(Path.GetDirectoryName(save)!);
        foreach (var aside in Directory.GetFileSystemEntries(dir, "*" + AtomicFile.DamagedMarker + "*", SearchOption.AllDirectories))
            File.Delete(aside);

        // A save whole on the disk, then another over it: the first becomes the backup.
        BaseUtils.SaveGameData(record);
        BaseUtils.SaveGameData(record);
        Put(AtomicFile.BackupPathOf(prefs), Encoding.UTF8.GetBytes(
            $"{{\"{SaveLoopRecord.CounterKey}\":{i},\"{SaveLoopRecord.TextKey}\":\"{SaveLoopRecord.Text(i)}\"}}"));
        Put(save, Damage);
        Put(prefs, Damage);

        BaseUtils.LoadGameData(new GameData());
        _ = new Preferences(prefs, host.Diagnostics);
    }

    private static void Put(string path, byte[] bytes)
    {
        string staging = path + ".staging";
        File.WriteAllBytes(staging, bytes);
        File.Move(staging, path, overwrite: true);
    }
}
