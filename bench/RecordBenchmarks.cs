// The game record's save and load: the whole path a player's save takes (JSON, the NRBF envelope,
// the atomic replace with its flush to the disk) and the in-memory halves on their own.
//   dotnet run -c Release --project bench -- --filter *RecordBenchmarks*
using BenchmarkDotNet.Attributes;
using Engine.Hosting;
using Engine.Storage;
using Summitstride;

namespace Bench;

[MemoryDiagnoser]
public class RecordBenchmarks
{
    private EngineHost _host = null!;
    private string _dir = null!;
    private byte[] _file = null!;
    private readonly GameData _record = new() { levelNum = 3, coinNum = 250, music = 0, sound = 1, springNum = 2, setLanguageNum = 0 };
    private readonly GameData _target = new();

    [GlobalSetup]
    public void Setup()
    {
        _dir = Directory.CreateTempSubdirectory("summitstride-bench-").FullName;
        _host = new EngineHost(new EngineHostOptions { LogSink = null });
        _host.UseStorage(new DataFolder(GameSetup.ApplicationName, _dir));
        BaseUtils.SaveGameData(_record);
        _file = BaseUtils.Encode(_record);
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(_dir, recursive: true);

    [Benchmark(Description = "save to disk")]
    public void Save()
    {
        _host.MakeCurrent();
        BaseUtils.SaveGameData(_record);
    }

    [Benchmark(Description = "load from disk")]
    public GameData Load()
    {
        _host.MakeCurrent();
        return BaseUtils.LoadGameData(_target);
    }

    [Benchmark(Description = "encode in memory")]
    public byte[] Encode() => BaseUtils.Encode(_record);

    [Benchmark(Description = "decode in memory")]
    public void Decode() => BaseUtils.Decode(_file).ApplyTo(_target);
}
