// The picture quality the player chose in the settings, kept in the stored preferences under
// "Quality" ("low" or "high"; no value is automatic, chosen from the graphics driver).
namespace Summitstride;

public static class QualityPreference
{
    public const string Key = "Quality";

    public static RenderQuality Stored()
        => GraphicsQuality.TryParse(Engine.Storage.PlayerPrefs.GetString(Key, "auto"), out var q) ? q : RenderQuality.Auto;

    public static void Store(RenderQuality quality)
    {
        if (quality == RenderQuality.Auto) Engine.Storage.PlayerPrefs.DeleteKey(Key);
        else Engine.Storage.PlayerPrefs.SetString(Key, quality == RenderQuality.Low ? "low" : "high");
        Engine.Storage.PlayerPrefs.Save();
    }
}
