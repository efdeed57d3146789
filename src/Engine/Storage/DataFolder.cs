// The per-user data folder: where a game keeps its saves and its stored preferences.
//   Linux:   $XDG_DATA_HOME (when absolute) or ~/.local/share, then /<application>
//   Windows: %APPDATA%, then \<application>
//   macOS:   ~/Library/Application Support, then /<application>
// An explicit folder (the game's --data-dir) replaces the whole path. The folder is not created here:
// whoever writes into it creates what it needs, so merely starting the game leaves no trace.
// The home folder is HOME (the profile on Windows) when it names a folder that exists, else the
// account's home from the system; with neither there is no per-user folder at all, and that is
// said rather than guessed: a relative path would put the progress wherever the game was started from.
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
    /// <exception cref="DataFolderUnavailableException">The root lies in the home folder, and there is none.</exception>
    public static string PlatformRoot() => PlatformRoot(CurrentPlatform, Environment.GetEnvironmentVariable, UserHome());

    /// <summary>
    /// The user's home folder on this machine: the one the environment names (HOME) when it exists,
    /// else the account's home from the system's user database when that exists; null with neither.
    /// </summary>
    public static string? UserHome() => UserHome(
        Environment.GetFolderPath(Environment.SpecialFolder.UserProfile, Environment.SpecialFolderOption.DoNotVerify),
        OperatingSystem.IsWindows() ? null : AccountHome.Find(),
        Directory.Exists);

    /// <summary>The home folder of <paramref name="named"/> (the environment's) and <paramref name="account"/> (the system's): the first that is absolute and exists.</summary>
    public static string? UserHome(string? named, string? account, Func<string, bool> exists)
        => IsAbsolute(named) && exists(named!) ? named : IsAbsolute(account) && exists(account!) ? account : null;

    /// <summary>The root for a platform, given its environment and the user's home folder.</summary>
    /// <exception cref="DataFolderUnavailableException">The root would lie in the home folder, and <paramref name="home"/> is none (null or not absolute).</exception>
    public static string PlatformRoot(DataPlatform platform, Func<string, string?> environment, string? home)
    {
        string Home() => IsAbsolute(home) ? home! : throw new DataFolderUnavailableException(
            $"there is no home folder (HOME {(string.IsNullOrEmpty(environment("HOME")) ? "is not set" : $"names {environment("HOME")}")}; "
            + "neither it nor the account's home folder exists)");
        switch (platform)
        {
            case DataPlatform.Windows:
                var appData = environment("APPDATA");
                return IsAbsolute(appData) ? Normalize(appData!) : Path.Join(Home(), "AppData", "Roaming");
            case DataPlatform.MacOS:
                return Path.Join(Home(), "Library", "Application Support");
            default:
                // The XDG base-directory rules say a relative value is invalid and must be ignored.
                var xdg = environment("XDG_DATA_HOME");
                return IsAbsolute(xdg) ? Normalize(xdg!) : Path.Join(Home(), ".local", "share");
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

/// <summary>No per-user data folder can be worked out on this machine (no home folder): give one explicitly.</summary>
public sealed class DataFolderUnavailableException(string message) : InvalidOperationException(message);
