// Whole levels of the game scene played headless by the perfect player, as fast as the machine
// allows: one operation is one level, from the scene's start to the reload that ends it (levels per
// second = 1 / the mean).
//   dotnet run -c Release --project bench -- --filter *LevelBenchmarks*
using BenchmarkDotNet.Attributes;
using Engine.Hosting;
using Engine.Storage;
using Summitstride;
using Summitstride.Tuning;

namespace Bench.Level;

[MemoryDiagnoser]
public class LevelBenchmarks
{
    private EngineHost _host = null!;
    private LevelTally _tally = null!;
    private string _dir = null!;

    [GlobalSetup]
    public void Setup()
    {
        _dir = Directory.CreateTempSubdirectory("summitstride-bench-").FullName;
        _host = GameSetup.CreateHost(new GameOptions { DataDir = _dir, Seed = 5, Headless = true, Autoplay = PlayStyle.Perfect }, platformLog: null);
        PlayerPrefs.SetInt("New", 1);
        _tally = _host.Get<LevelTally>();
        _host.Scenes.LoadScene(GameScenes.Game);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _tally.Dispose();
        Directory.Delete(_dir, recursive: true);
    }

    [Benchmark(Description = "one level, perfect player")]
    public void PlayOneLevel()
    {
        _host.MakeCurrent();
        int target = _tally.Finished + 1;
        if (!_host.RunUntil(() => _tally.Finished >= target, TuningRun.StuckAfterSeconds))
            throw new InvalidOperationException("the level never ended");
    }
}
