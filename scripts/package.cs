#!/usr/bin/env -S dotnet run
// Builds the self-contained game archives a player unpacks and starts, with no .NET installed:
//   linux-x64   Summitstride-VERSION-linux-x64.tar.gz  (folder with the game, a desktop entry, its icon)
//   win-x64     Summitstride-VERSION-win-x64.zip       (folder with Summitstride.exe)
//   osx-arm64   Summitstride-VERSION-osx-arm64.zip     (Summitstride.app)
//   osx-x64     Summitstride-VERSION-osx-x64.zip       (Summitstride.app)
// Each holds only its own platform's native libraries. Works from any of the three systems.
//
// Usage: dotnet run scripts/package.cs [-- [RID...] [--out DIR]]   (all four, into out/, by default)
//
// The publishing settings were chosen by measuring the start (scripts/cold-start) and the size; see
// README.md, "Release builds".
using System.Diagnostics;
using System.Formats.Tar;
using System.IO.Compression;
using System.Text.RegularExpressions;

string root = Path.GetFullPath(Path.Join(Path.GetDirectoryName(ScriptPath()), ".."));
string[] known = ["linux-x64", "win-x64", "osx-arm64", "osx-x64"];
var rids = new List<string>();
string outDir = Path.Join(root, "out");
for (int i = 0; i < args.Length; i++)
{
    if (args[i] == "--out" && i + 1 < args.Length) outDir = Path.GetFullPath(args[++i]);
    else if (known.Contains(args[i])) rids.Add(args[i]);
    else { Console.Error.WriteLine($"unknown argument {args[i]}; platforms: {string.Join(", ", known)}; --out DIR"); return 2; }
}
if (rids.Count == 0) rids.AddRange(known);

string version = GitVersion(root);
Directory.CreateDirectory(outDir);
foreach (var rid in rids)
{
    var sw = Stopwatch.StartNew();
    string stage = Path.Join(outDir, "stage", rid);
    if (Directory.Exists(stage)) Directory.Delete(stage, recursive: true);
    bool mac = rid.StartsWith("osx", StringComparison.Ordinal);
    string top = mac ? "Summitstride.app" : "Summitstride";
    string gameDir = mac ? Path.Join(stage, top, "Contents", "MacOS") : Path.Join(stage, top);
    if (Publish(root, rid, gameDir) != 0) { Console.Error.WriteLine($"{rid}: publish failed"); return 1; }
    // The native libraries' debug symbols come along from their packages (over 100 MB on Windows).
    foreach (var pdb in Directory.EnumerateFiles(gameDir, "*.pdb", SearchOption.AllDirectories)) File.Delete(pdb);

    if (rid.StartsWith("linux", StringComparison.Ordinal))
    {
        File.Copy(Path.Join(root, "packaging/linux/summitstride.desktop"), Path.Join(gameDir, "summitstride.desktop"));
        File.Copy(Path.Join(root, "packaging/linux/add-to-menu.sh"), Path.Join(gameDir, "add-to-menu.sh"));
        File.Copy(Path.Join(root, "src/Game/assets/icon.png"), Path.Join(gameDir, "summitstride.png"));
    }
    if (mac)
    {
        string contents = Path.Join(stage, top, "Contents");
        Directory.CreateDirectory(Path.Join(contents, "Resources"));
        File.Copy(Path.Join(root, "packaging/icons/Summitstride.icns"), Path.Join(contents, "Resources", "Summitstride.icns"));
        File.WriteAllText(Path.Join(contents, "Info.plist"), File.ReadAllText(Path.Join(root, "packaging/macos/Info.plist"))
            .Replace("@SHORT_VERSION@", ShortVersion(version)).Replace("@VERSION@", version));
    }

    string archive = Path.Join(outDir, $"Summitstride-{version}-{rid}" + (rid.StartsWith("linux", StringComparison.Ordinal) ? ".tar.gz" : ".zip"));
    if (archive.EndsWith(".tar.gz", StringComparison.Ordinal)) WriteTarGz(stage, top, archive);
    else WriteZip(stage, top, archive);
    Console.WriteLine($"{rid}: {archive} ({new FileInfo(archive).Length / 1048576.0:0.0} MiB) in {sw.Elapsed.TotalSeconds:0} s");
}
return 0;

static string ScriptPath([System.Runtime.CompilerServices.CallerFilePath] string path = "") => path;

// Self-contained (no runtime to install); composite ReadyToRun of the framework and the game together
// (the fastest start measured); partial trimming, which trims the framework only: the game's and its
// libraries' assemblies stay whole, as their reflection (calls by name, the cloner, JSON records) needs,
// and JSON keeps its reflection-based serialiser. No debug symbols in the archive.
static int Publish(string root, string rid, string dir)
{
    string[] args =
    [
        "publish", Path.Join(root, "src", "Game", "Game.csproj"), "-c", "Release", "-r", rid, "--self-contained", "-o", dir, "-nologo",
        "-p:PublishReadyToRun=true", "-p:PublishReadyToRunComposite=true",
        "-p:PublishTrimmed=true", "-p:TrimMode=partial", "-p:JsonSerializerIsReflectionEnabledByDefault=true",
        "-p:SuppressTrimAnalysisWarnings=true", "-p:DebugType=none", "-p:GenerateDocumentationFile=false",
    ];
    using var p = Process.Start(new ProcessStartInfo("dotnet", args) { WorkingDirectory = root })!;
    p.WaitForExit();
    return p.ExitCode;
}

static string GitVersion(string root)
{
    try
    {
        using var p = Process.Start(new ProcessStartInfo("git", ["describe", "--tags", "--always", "--dirty"])
        { WorkingDirectory = root, RedirectStandardOutput = true, RedirectStandardError = true })!;
        string text = p.StandardOutput.ReadToEnd().Trim();
        p.WaitForExit();
        return p.ExitCode == 0 && text.Length > 0 ? text : "unversioned";
    }
    catch (System.ComponentModel.Win32Exception) { return "unversioned"; }
}

// macOS wants numbers here: the tag's, or 0.0.0 for an untagged build.
static string ShortVersion(string version)
{
    var m = Regex.Match(version, @"^v?(\d+(\.\d+){0,2})");
    return m.Success ? m.Groups[1].Value : "0.0.0";
}

// Executables keep their x bit whatever system packs them: the game, its native libraries, scripts.
static bool IsExecutable(string relative)
{
    string name = Path.GetFileName(relative);
    return name is "Summitstride" || name.EndsWith(".sh", StringComparison.Ordinal)
        || name.EndsWith(".so", StringComparison.Ordinal) || name.EndsWith(".dylib", StringComparison.Ordinal);
}

static IEnumerable<string> FilesUnder(string stage, string top) =>
    Directory.EnumerateFiles(Path.Join(stage, top), "*", SearchOption.AllDirectories)
        .Select(f => Path.GetRelativePath(stage, f).Replace('\\', '/')).Order(StringComparer.Ordinal);

static void WriteTarGz(string stage, string top, string archive)
{
    using var file = File.Create(archive);
    using var gz = new GZipStream(file, CompressionLevel.SmallestSize);
    using var tar = new TarWriter(gz, TarEntryFormat.Pax);
    var dirs = new HashSet<string>();
    foreach (var rel in FilesUnder(stage, top))
    {
        for (string? d = Path.GetDirectoryName(rel)?.Replace('\\', '/'); !string.IsNullOrEmpty(d) && dirs.Add(d); d = Path.GetDirectoryName(d)?.Replace('\\', '/'))
            tar.WriteEntry(new PaxTarEntry(TarEntryType.Directory, d + "/") { Mode = Mode(0b111_101_101) });
        using var data = File.OpenRead(Path.Join(stage, rel));
        tar.WriteEntry(new PaxTarEntry(TarEntryType.RegularFile, rel)
        {
            Mode = Mode(IsExecutable(rel) ? 0b111_101_101 : 0b110_100_100),
            DataStream = data,
            ModificationTime = File.GetLastWriteTimeUtc(Path.Join(stage, rel)),
        });
    }
}

static UnixFileMode Mode(int bits) => (UnixFileMode)bits;

static void WriteZip(string stage, string top, string archive)
{
    if (File.Exists(archive)) File.Delete(archive);
    using var zip = ZipFile.Open(archive, ZipArchiveMode.Create);
    foreach (var rel in FilesUnder(stage, top))
    {
        var entry = zip.CreateEntryFromFile(Path.Join(stage, rel), rel, CompressionLevel.SmallestSize);
        // Unix permissions live in the high half of the external attributes (read on macOS and Linux).
        entry.ExternalAttributes = (IsExecutable(rel) ? 0b111_101_101 : 0b110_100_100) << 16 | (0b1000 << 28);
    }
}
