// The settings' picture quality, kept in the stored preferences as "low" or "high" (no key: automatic).
// A choice the preferences refuse (they are at their size cap) still holds for the rest of the run,
// kept in memory, and the player is told once on standard error.
using Engine.Hosting;

namespace Summitstride;

public static class QualityPreference
{
    public const string Key = "Quality";

    public static RenderQuality Stored()
        => EngineHost.Current?.TryGet<HeldChoice>() is { } held ? held.Quality
            : GraphicsQuality.TryParse(Engine.Storage.PlayerPrefs.GetString(Key, "auto"), out var q) ? q : RenderQuality.Auto;

    /// <summary>The stored choice read straight from the folder's file, before any host has opened it:
    /// the window's multisampling is settled when it opens, while the host is still being built.</summary>
    public static RenderQuality StoredIn(Engine.Storage.DataFolder folder)
        => GraphicsQuality.TryParse(Engine.Storage.Preferences.PeekString(folder, Key, "auto"), out var q) ? q : RenderQuality.Auto;

    public static void Store(RenderQuality quality)
    {
        try
        {
            if (quality == RenderQuality.Auto) Engine.Storage.PlayerPrefs.DeleteKey(Key);
            else Engine.Storage.PlayerPrefs.SetString(Key, quality == RenderQuality.Low ? "low" : "high");
            Engine.Storage.PlayerPrefs.Save();
            // Once a choice was held, the held one follows every later choice too.
            if (EngineHost.Current?.TryGet<HeldChoice>() is { } held) held.Quality = quality;
        }
        catch (ArgumentException e)
        {
            var host = EngineHost.Current!;
            if (host.TryGet<HeldChoice>() is null)
                host.Diagnostics.Notice($"the preferences are full ({e.Message}); the picture quality chosen holds only until the game quits");
            host.GetOrCreate(_ => new HeldChoice()).Quality = quality;
        }
    }

    private sealed class HeldChoice
    {
        public RenderQuality Quality;
    }
}
