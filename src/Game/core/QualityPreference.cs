// The settings' picture quality, kept in the stored preferences as "low" or "high" (no key: automatic),
// through the settings service (which holds a choice the full preferences refuse for the rest of the run).
namespace Summitstride;

public static class QualityPreference
{
    public const string Key = "Quality";

    private static readonly RenderQuality[] s_levels = [RenderQuality.Auto, RenderQuality.Low, RenderQuality.High];

    public static RenderQuality Of(int index) => index >= 0 && index < s_levels.Length ? s_levels[index] : RenderQuality.Auto;

    public static RenderQuality Stored() => Of(GameSettings.Read(GameSettings.Quality));

    /// <summary>The stored choice read straight from the folder's file, before any host has opened it:
    /// the window's multisampling is settled when it opens, while the host is still being built.</summary>
    public static RenderQuality StoredIn(Engine.Storage.DataFolder folder) => Of(GameSettings.ReadIn(folder, GameSettings.Quality));

    public static void Store(RenderQuality quality) => GameSettings.Write(GameSettings.Quality, Array.IndexOf(s_levels, quality));
}
