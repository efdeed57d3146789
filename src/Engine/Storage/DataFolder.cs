// The per-user data folder: where a game keeps its saves and its stored preferences.
//   Linux:   $XDG_DATA_HOME (when absolute) or ~/.local/share, then /<application>
//   Windows: %APPDATA%, then \<application>
//   macOS:   ~/Library/Application Support, then /<application>
// An explicit folder (the game's --data-dir) replaces the whole path. The folder is not created here:
// whoever writes into it creates what it needs, so merely starting the game leaves no trace.
using System.Runtime.InteropServices;

namespace Engine.Storage;

public enum DataPlatform { Linux, Windows, MacOS }

public sealed class DataFolder
{
    /// <param name="applicationName">A plain folder name (no separators, not "." or "..").</param>
    /// <param name="overridePath">When given, used as the data folder itself (made absolute).</param>
    public DataFolder(string applicationName, string? overridePath = null)
    {
        ValidateApplicationName(applicationName);
        ApplicationName = applicationName;
        IsOverridden = !string.IsNullOrWhiteSpace(overridePath);
        persistentDataPath = IsOverridden
            ? Normalize(overridePath!)
            : Path.Join(PlatformRoot(), applicationName);
    }

    public string ApplicationName { get; }

    /// <summary>True when the folder came from an explicit path rather than the platform's convention.</summary>
    public bool IsOverridden { get; }

    /// <summary>Absolute path of the folder, without a trailing separator.</summary>
    public string persistentDataPath { get; }

    public static DataPlatform CurrentPlatform =>
        OperatingSystem.IsWindows() ? DataPlatform.Windows
        : OperatingSystem.IsMacOS() ? DataPlatform.MacOS
        : DataPlatform.Linux;

    /// <summary>The platform's root for per-user application data on this machine.</summary>
    public static string PlatformRoot() => PlatformRoot(
        CurrentPlatform,
        Environment.GetEnvironmentVariable,
        Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));

    /// <summary>The root for a platform, given its environment and the user's home folder.</summary>
    public static string PlatformRoot(DataPlatform platform, Func<string, string?> environment, string home)
    {
        switch (platform)
        {
            case DataPlatform.Windows:
                var appData = environment("APPDATA");
                return IsAbsolute(appData) ? Normalize(appData!) : Path.Join(home, "AppData", "Roaming");
            case DataPlatform.MacOS:
                return Path.Join(home, "Library", "Application Support");
            default:
                // The XDG base-directory rules say a relative value is invalid and must be ignored.
                var xdg = environment("XDG_DATA_HOME");
                return IsAbsolute(xdg) ? Normalize(xdg!) : Path.Join(home, ".local", "share");
        }
    }

    private static bool IsAbsolute(string? path) => !string.IsNullOrWhiteSpace(path) && Path.IsPathFullyQualified(path);

    private static string Normalize(string path)
    {
        var full = Path.GetFullPath(path);
        var trimmed = Path.TrimEndingDirectorySeparator(full);
        // A root ("/" or "C:\") keeps its separator.
        return trimmed.Length == 0 ? full : trimmed;
    }

    private static void ValidateApplicationName(string name)
    {
        if (string.IsNullOrWhiteSpace(name) || name is "." or ".."
            || name.IndexOfAny(Path.GetInvalidFileNameChars()) >= 0
            || name.Contains('/') || name.Contains('\\'))
            throw new ArgumentException($"'{name}' is not a plain folder name", nameof(name));
    }

    public override string ToString() => persistentDataPath;
}
