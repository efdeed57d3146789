// The game's version: git's description of the commit it was built from (the tag on a release, the
// short commit otherwise, "-dirty" with uncommitted changes), stamped in by build/GitVersion.targets.
// --version prints it and the settings card shows it in a corner.
using System.Reflection;

namespace Summitstride;

public static class GameVersion
{
    public static string Text { get; } =
        typeof(GameVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "unversioned";
}
