// The version a player reports: --version prints what git says of the commit the game was built from,
// and the settings card shows the same text.
using System.CommandLine;
using System.Diagnostics;
using Game.Tests.Support;
using Summitstride.Tests.Support;

namespace Summitstride.Tests.Behavior;

/// <summary>
/// One text, GameVersion.Text, is held against three things: what the option prints, what git
/// answers when asked again, and the label on the settings card.
/// </summary>
public class VersionTests
{
    [Fact]
    public void The_version_option_prints_the_version_and_starts_no_game()
    {
        bool ran = false;
        var output = new StringWriter();
        int code = GameCommandLine.Build(_ => { ran = true; return 0; }).Parse(["--version"])
            .Invoke(new InvocationConfiguration { Output = output });

        Assert.Equal(0, code);
        Assert.False(ran);
        Assert.Equal(GameVersion.Text, output.ToString().Trim());
    }

    /// <summary>
    /// Git is asked while the test runs, but the text was fixed at build time, so a commit or an
    /// edit made between the two makes this fail until the next build.
    /// </summary>
    [Fact]
    public void The_version_is_git_s_description_of_the_checkout()
    {
        string? described = GitDescribe();
        // A build from a source archive without git has no commit to name.
        Assert.Equal(described ?? "unversioned", GameVersion.Text);
        // The .NET SDK can append a plus sign and the commit hash to the informational version;
        // that suffix must not reach the player.
        Assert.DoesNotContain('+', GameVersion.Text);
    }

    [Fact]
    public void The_settings_card_shows_the_version()
    {
        using var game = new RealGame(Records.Of(2, 100, 1, 1, 0, 0));
        game.Canva.OpenCloseSetting(true);
        game.Frames(2);

        Assert.True(game.Showing("SetPanel/Back/Version"));
        Assert.Equal(GameVersion.Text, game.Label("SetPanel/Back/Version"));
    }

    /// <summary>
    /// Returns null when there is no checkout, when git cannot be started, when it exits with an
    /// error or when it prints nothing.
    /// </summary>
    private static string? GitDescribe()
    {
        // Climbs from the test binaries to the checkout. In worktrees and submodules .git is a
        // file and not a folder, so both are looked for.
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null && !Directory.Exists(Path.Join(dir.FullName, ".git")) && !File.Exists(Path.Join(dir.FullName, ".git"))) dir = dir.Parent;
        if (dir is null) return null;
        try
        {
            // With no tag to go by, --always falls back to the short commit hash; --dirty adds a
            // suffix when tracked files have changes.
            using var git = Process.Start(new ProcessStartInfo("git", ["describe", "--tags", "--always", "--dirty"])
            { WorkingDirectory = dir.FullName, RedirectStandardOutput = true, RedirectStandardError = true })!;
            // Read before waiting: a child blocked on a full pipe would not exit.
            string text = git.StandardOutput.ReadToEnd().Trim();
            git.WaitForExit();
            return git.ExitCode == 0 && text.Length > 0 ? text : null;
        }
        catch (System.ComponentModel.Win32Exception) { return null; }
    }
}
