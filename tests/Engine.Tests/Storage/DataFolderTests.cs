/*
 * Checks where application data is kept: the root for each platform, the folder built on it or
 * given as an override, and the choice of home folder. Most tests pass the platform, the
 * environment lookup and the home folder as arguments, so the rules for one system can be checked
 * on another. The default folder and the account's home are instead taken from the running system.
 */
using Engine.Storage;
using Engine.Tests.Support;

namespace Engine.Tests.Storage;

public class DataFolderTests
{
    /// <summary>
    /// Passed in directly as the home folder, so it does not have to exist on the machine.
    /// </summary>
    private const string Home = "/home/ann";

    /// <summary>
    /// XDG_DATA_HOME counts only on Linux and only when it is an absolute path; empty or relative
    /// values fall back to the home folder. A trailing slash is dropped, so "/data/ann/" gives
    /// "/data/ann".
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
        var env = new Dictionary<string, string?> { ["XDG_DATA_HOME"] = xdg, ["APPDATA"] = appData };
        Assert.Equal(expected, DataFolder.PlatformRoot(platform, k => env.GetValueOrDefault(k), Home));
    }

    [Fact]
    public void Windows_root_is_appdata_or_the_roaming_folder_of_the_profile()
    {
        // Built from the temporary folder so that it is absolute on whichever system runs the
        // test.
        string roaming = Path.GetFullPath(Path.Join(Path.GetTempPath(), "Roaming"));
        Assert.Equal(roaming, DataFolder.PlatformRoot(DataPlatform.Windows, k => k == "APPDATA" ? roaming : null, Home));
        // Without APPDATA the path hangs off the home folder. Path.Join uses the running system's
        // separator on both sides of the comparison.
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
        // An override is used as it is: the application name is neither appended to it nor created
        // below it.
        Assert.False(Directory.Exists(Path.Join(temp.Path, "Summitstride")));
    }

    /// <summary>
    /// Both separators are refused on every system, although a backslash is a legal file name
    /// character on Unix. An accepted ".." would lead out of the root.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("..")]
    [InlineData("a/b")]
    [InlineData("a\\b")]
    public void Application_name_must_be_a_plain_folder_name(string name)
    {
        Assert.Throws<ArgumentException>(() => new DataFolder(name));
    }
}

public class HomeFolderTests
{
    [Fact]
    public void A_home_that_does_not_exist_gives_way_to_the_accounts_and_with_neither_there_is_no_root_rather_than_a_relative_one()
    {
        using var temp = new TempFolder();
        string gone = Path.Join(temp.Path, "gone");

        // UserHome prefers its first argument and turns to the second only when the first is
        // relative, empty or not there.
        Assert.Equal(temp.Path, DataFolder.UserHome(temp.Path, "/elsewhere", Directory.Exists));
        Assert.Equal(temp.Path, DataFolder.UserHome(gone, temp.Path, Directory.Exists));
        Assert.Equal(temp.Path, DataFolder.UserHome("relative", temp.Path, Directory.Exists));
        Assert.Null(DataFolder.UserHome(gone, null, Directory.Exists));
        Assert.Null(DataFolder.UserHome("", gone, Directory.Exists));

        foreach (var platform in new[] { DataPlatform.Linux, DataPlatform.MacOS, DataPlatform.Windows })
        {
            // The message must name the HOME that was tried, so that a reader can see which folder
            // is missing.
            var e = Assert.Throws<DataFolderUnavailableException>(() => DataFolder.PlatformRoot(platform, k => k == "HOME" ? gone : null, home: null));
            Assert.Contains(gone, e.Message);
            // An empty home counts as none; joined as it stands it would give a relative root.
            Assert.Throws<DataFolderUnavailableException>(() => DataFolder.PlatformRoot(platform, _ => null, home: ""));
        }
        // A root that does not need the home folder is still there without one.
        Assert.Equal("/data/ann", DataFolder.PlatformRoot(DataPlatform.Linux, k => k == "XDG_DATA_HOME" ? "/data/ann" : null, home: null));
    }

    [Fact]
    public void The_accounts_home_comes_from_the_system()
    {
        if (OperatingSystem.IsWindows()) return; // the profile folder comes from the system there already
        // With no home given and an existence check that accepts everything, the result depends
        // only on what AccountHome finds.
        string? home = DataFolder.UserHome(null, AccountHome.Find(), _ => true);
        Assert.NotNull(home);
        Assert.True(Path.IsPathFullyQualified(home), home);
    }
}
