// Saves the game record and a preference in a loop, as fast as it can, until it is killed.
// Save i holds a record whose every field is derived from i, so a reader can tell a whole record
// from a mixture of two. Prints "ready" once the first save is on the disk.
//   SaveLoop <data folder>
// With "restore", each round instead damages both files, leaves a good copy of each as its backup,
// and opens them, so that the game restores the copies: a kill lands in the middle of a restore.
//   SaveLoop restore <data folder>
using Engine.Hosting;
using Engine.Storage;
using Summitstride;

bool restore = args is ["restore", _];
if (!restore && args.Length != 1) { Console.Error.WriteLine("usage: SaveLoop [restore] <data folder>"); return 2; }
string dir = args[^1];

var host = new EngineHost(new EngineHostOptions { LogSink = null });
var prefs = host.UseStorage(new DataFolder(GameSetup.ApplicationName, dir));
var record = new GameData();
for (int i = 1; ; i++)
{
    SaveLoopRecord.Fill(record, i);
    if (restore) RestoreRound.Run(host, dir, record, i);
    else
    {
        BaseUtils.SaveGameData(record);
        prefs.SetInt(SaveLoopRecord.CounterKey, i);
        prefs.SetString(SaveLoopRecord.TextKey, SaveLoopRecord.Text(i));
    }
    if (i == 1) { Console.Out.WriteLine("ready"); Console.Out.Flush(); }
}
