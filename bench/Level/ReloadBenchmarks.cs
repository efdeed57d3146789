// The reload that ends every level: from FailedToNext to the end of the new game scene's first
// frame (built, components created and started, the cloud up).
//   dotnet run -c Release --project bench -- --filter *ReloadBenchmarks*
using BenchmarkDotNet.Attributes;
using Engine.Core;
using Engine.Hosting;
using Engine.Storage;
using Summitstride;

namespace Bench.Level;

[MemoryDiagnoser]
public class ReloadBenchmarks
{
    private EngineHost _host = null!;
    private string _dir = null!;

    [GlobalSetup]
    public void Setup()
    {
        _dir = Directory.CreateTempSubdirectory("summitstride-bench-").FullName;
        _host = GameSetup.CreateHost(new GameOptions { DataDir = _dir, Seed = 5, Headless = true }, platformLog: null);
        PlayerPrefs.SetInt("New", 1);
        _host.Scenes.LoadScene(GameScenes.Game);
        _host.RunFrames(2);
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(_dir, recursive: true);

    [Benchmark(Description = "FailedToNext to the new scene's first frame")]
    public void Reload()
    {
        _host.MakeCurrent();
        var before = GameManager.instence;
        CanvaControll.instence.FailedToNext();
        // The load is activated at the end of the frame it was asked in; the next frame starts the scene.
        while (GameManager.instence == before) _host.Step(EngineHost.HeadlessFrame);
        _host.Step(EngineHost.HeadlessFrame);
    }
}
