// dotnet run -c Release --project tools/Tuning -- [FIRST LAST [SEED]]
//                                          -- --views FIRST LAST [SEED]
//                                          -- --prepare DIR LEVEL [COINS [SPRINGS]]
// Prints the level rules (LevelTuning) of each level from FIRST to LAST (0 to 20 by default), then
// plays each level once with each built-in player, headless, in the game scene, each in a fresh data
// folder whose record starts on that level, and prints per level the start height on the pole, the jump's end height and the height on the pole from
// which the avatar comes down at the stage, and per player the zone reached
// (with right answers / misses and the avatar's height above the zones at the impact) or the way
// the level was lost. --views prints instead, per level, how small the perfect player's avatar gets
// in the picture from the pole's impact to the win screen.
using Engine.Hosting;
using Engine.Storage;
using Summitstride;
using Summitstride.Tuning;

// --prepare DIR LEVEL [COINS [SPRINGS]]: only writes a data folder whose record starts on LEVEL
// (with no coins and 3 springs unless told), for a windowed look.
if (args.Length is >= 3 and <= 5 && args[0] == "--prepare")
{
    _ = GameSetup.CreateHost(new GameOptions { DataDir = args[1], Headless = true }, platformLog: null);
    int coins = args.Length > 3 ? int.Parse(args[3]) : 0, springs = args.Length > 4 ? int.Parse(args[4]) : 3;
    BaseUtils.SaveGameData(new GameData { levelNum = int.Parse(args[2]), coinNum = coins, springNum = springs });
    PlayerPrefs.SetInt("New", 1);
    return;
}

bool views = args.Length > 0 && args[0] == "--views";
if (views) args = args[1..];
int first = args.Length > 0 ? int.Parse(args[0]) : 0;
int last = args.Length > 1 ? int.Parse(args[1]) : 20;
int seed = args.Length > 2 ? int.Parse(args[2]) : 1;
var folders = new List<string>();

EngineHost Start(int level, PlayStyle style)
{
    string folder = Path.Join(Path.GetTempPath(), "summitstride-tuning-" + Guid.NewGuid().ToString("N"));
    folders.Add(folder);
    var host = GameSetup.CreateHost(new GameOptions { DataDir = folder, Seed = seed * 1000 + level, Autoplay = style, Headless = true }, platformLog: null);
    // A record that starts on this level, past the first-run reset.
    BaseUtils.SaveGameData(new GameData { levelNum = level });
    PlayerPrefs.SetInt("New", 1);
    host.Scenes.LoadScene(GameScenes.Game);
    return host;
}

if (views)
    Console.Write(TuningRun.Views(first, last, Start));
else
{
    Console.Write(TuningRun.Rules(first, last));
    Console.WriteLine();
    Console.Write(TuningRun.Table(first, last, Start));
}
foreach (var f in folders) try { Directory.Delete(f, true); } catch (IOException) { }
