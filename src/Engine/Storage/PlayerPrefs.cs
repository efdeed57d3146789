// Static access to the current host's stored preferences, in the shape game components expect
// (PlayerPrefs.GetInt("New", 0)). The host of the calling thread decides which preferences are meant,
// so tests with several hosts each see their own.
using Engine.Hosting;

namespace Engine.Storage;

public static class PlayerPrefs
{
    /// <exception cref="InvalidOperationException">No host on this thread, or it has no <see cref="Preferences"/>.</exception>
    public static Preferences Current =>
        (EngineHost.Current ?? throw new InvalidOperationException("PlayerPrefs used with no engine host running"))
        .Get<Preferences>();

    public static int GetInt(string key, int defaultValue = 0) => Current.GetInt(key, defaultValue);
    public static void SetInt(string key, int value) => Current.SetInt(key, value);
    public static string GetString(string key, string defaultValue = "") => Current.GetString(key, defaultValue);
    public static void SetString(string key, string value) => Current.SetString(key, value);
    public static bool HasKey(string key) => Current.HasKey(key);
    public static void DeleteKey(string key) => Current.DeleteKey(key);
    public static void DeleteAll() => Current.DeleteAll();
    public static void Save() => Current.Save();
}
