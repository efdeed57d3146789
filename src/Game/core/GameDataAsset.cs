// The shipped starting values of the game record (assets/GameData.json beside the executable),
// served by the resource registry under "GameData". The registry caches the object, so every load
// of "GameData" in one host returns the same record.
using System.Text;
using Engine.Hosting;
using Engine.Storage;

namespace Summitstride;

internal static class GameDataAsset
{
    public const string ResourceName = "GameData";
    private const int MaxAssetBytes = 64 * 1024;

    public static string DefaultPath => Path.Join(AppContext.BaseDirectory, "assets", "GameData.json");

    public static void Register(EngineHost host, string? assetPath = null)
    {
        string path = assetPath ?? DefaultPath;
        host.Resources.Register(ResourceName, () => Read(path, host));
    }

    /// <summary>The record with the asset's values; all zero (and a warning) when the asset is missing or damaged.</summary>
    public static GameData Read(string path, EngineHost host)
    {
        var data = new GameData();
        try
        {
            var bytes = AtomicFile.ReadAllBytes(path, MaxAssetBytes)
                ?? throw new FileNotFoundException("no such file", path);
            GameDataJson.Read(Encoding.UTF8.GetString(bytes)).ApplyTo(data);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            host.Diagnostics.Warn($"starting values of the game record not read from {path}: {e.Message}");
        }
        return data;
    }
}
