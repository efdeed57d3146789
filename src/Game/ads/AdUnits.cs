// The ad networks' unit and slot identifiers, issued by each network for the game's account: a
// setting shipped beside the executable (assets/AdUnits.json), not code. A missing or damaged file
// leaves the identifiers empty, which the simulated networks serve all the same.
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Summitstride;

public sealed record AdUnits
{
    [JsonPropertyName("admobInterstitial")] public string AdmobInterstitial { get; init; } = "";
    [JsonPropertyName("admobRewarded")] public string AdmobRewarded { get; init; } = "";
    [JsonPropertyName("admobBanner")] public string AdmobBanner { get; init; } = "";
    [JsonPropertyName("pangleExpressBanner")] public string PangleExpressBanner { get; init; } = "";
    [JsonPropertyName("pangleRewardVideo")] public string PangleRewardVideo { get; init; } = "";
    [JsonPropertyName("pangleFullScreenVideo")] public string PangleFullScreenVideo { get; init; } = "";

    private static readonly Lazy<AdUnits> s_shipped = new(() => Read(Path.Join(AppContext.BaseDirectory, "assets", "AdUnits.json")));

    public static AdUnits Shipped => s_shipped.Value;

    public static AdUnits Read(string path)
    {
        try
        {
            var info = new FileInfo(path);
            if (!info.Exists || info.Length > 64 * 1024) return new AdUnits();
            return JsonSerializer.Deserialize<AdUnits>(File.ReadAllText(path)) ?? new AdUnits();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            return new AdUnits();
        }
    }
}
