// Flags kept in the stored preferences (the first-run mark, the tours seen): set once, never
// cleared by the game. A flag the preferences refuse (they are at their size cap) still holds for
// the rest of the run, kept in memory beside them, and the player is told once on standard error:
// an engine error there would cut the step short, and the tour would come back at every menu.
using Engine.Hosting;
using Engine.Storage;

namespace Summitstride;

public static class StoredFlags
{
    /// <summary>True when the flag was set this run but the preferences could not store it.</summary>
    public static bool Held(string key) => EngineHost.Current?.TryGet<HeldFlags>()?.Keys.Contains(key) ?? false;

    /// <summary>Stores the flag as 1; when the preferences refuse it, it holds in memory until the game quits.</summary>
    public static void Set(string key)
    {
        try { PlayerPrefs.SetInt(key, 1); }
        catch (ArgumentException e)
        {
            var host = EngineHost.Current!;
            var held = host.GetOrCreate(_ => new HeldFlags());
            if (held.Keys.Count == 0)
                host.Diagnostics.Notice($"the preferences are full ({e.Message}); \"{key}\" and any later flag hold only until the game quits");
            held.Keys.Add(key);
        }
    }

    private sealed class HeldFlags
    {
        public readonly HashSet<string> Keys = new(StringComparer.Ordinal);
    }
}
