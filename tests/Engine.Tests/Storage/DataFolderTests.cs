/*
 * Pins down where DataFolder places its data: under a root chosen by platform, in a folder named
 * after the application, or in an override that replaces both. The root tests pass in the
 * platform, an environment lookup and a home path, so the machine's real variables don't matter.
 * The folder tests construct a DataFolder and read back its path and override flag.
 */
using Engine.Storage;
using Engine.Tests.Support;

namespace Engine.Tests.Storage;

public class DataFolderTests
{
    private const string Home = "/home/ann";

    /// <summary>
    /// An empty or relative XDG_DATA_HOME counts as unset, and a trailing slash is dropped. The
    /// macOS row sets the variable to show that it has no effect there.
    /// </summary>
    public static TheoryData<DataPlatform, string?, string?, string> Roots => new()
    {
        // platform, XDG_DATA_HOME, APPDATA, expected root
        { DataPlatform.Linux, null, null, "/home/ann/.local/share" },
        { DataPlatform.Linux, "", null, "/home/ann/.local/share" },
        { DataPlatform.Linux, "/data/ann", null, "/data/ann" },
        { DataPlatform.Linux, "/data/ann/", null, "/data/ann" },
        { DataPlatform.Linux, "relative/dir", null, "/home/ann/.local/share" },
        { DataPlatform.MacOS, "/data/ann", null, "/home/ann/Library/Application Support" },
    };

    [Theory]
    [MemberData(nameof(Roots))]
    public void Platform_root_follows_the_platform_convention(DataPlatform platform, string? xdg, string? appData, string expected)
    {
        if (OperatingSystem.IsWindows()) return; // the expected values are Unix paths
        // GetValueOrDefault answers null for a name that isn't listed, so it looks the same as an
        // unset variable.
        var env = new Dictionary<string, string?> { ["XDG_DATA_HOME"] = xdg, ["APPDATA"] = appData };
        Assert.Equal(expected, DataFolder.PlatformRoot(platform, k => env.GetValueOrDefault(k), Home));
    }

    [Fact]
    public void Windows_root_is_appdata_or_the_roaming_folder_of_the_profile()
    {
        // A full path in the running system's own form lets this test run on Unix as well as on
        // Windows.
        string roaming = Path.GetFullPath(Path.Join(Path.GetTempPath(), "Roaming"));
        Assert.Equal(roaming, DataFolder.PlatformRoot(DataPlatform.Windows, k => k == "APPDATA" ? roaming : null, Home));
        Assert.Equal(Path.Join(Home, "AppData", "Roaming"), DataFolder.PlatformRoot(DataPlatform.Windows, _ => null, Home));
    }

    [Fact]
    public void Default_folder_is_the_application_folder_under_the_platform_root()
    {
        var folder = new DataFolder("Summitstride");
        Assert.False(folder.IsOverridden);
        Assert.Equal(Path.Join(DataFolder.PlatformRoot(), "Summitstride"), folder.persistentDataPath);
    }

    [Fact]
    public void Override_is_the_folder_itself_made_absolute_without_trailing_separator()
    {
        using var temp = new TempFolder();
        var folder = new DataFolder("Summitstride", temp.Path + Path.DirectorySeparatorChar);
        Assert.True(folder.IsOverridden);
        Assert.Equal(Path.GetFullPath(temp.Path), folder.persistentDataPath);
        // The application name is not appended to an override, so no subfolder may appear.
        Assert.False(Directory.Exists(Path.Join(temp.Path, "Summitstride")));
    }

    [Theory]
    [InlineData("")]
    [InlineData("..")]
    [InlineData("a/b")]
    [InlineData("a\\b")]
    public void Application_name_must_be_a_plain_folder_name(string name)
    {
        // The backslash is refused on Unix too, although it is legal in file names there.
        Assert.Throws<ArgumentException>(() => new DataFolder(name));
    }
}
