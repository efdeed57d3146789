// The files a run starts from: the save file and the preferences, each with its backup. A recording
// carries them, so its replay starts where the recorded run did; a replay puts them in its own data
// folder first (and removes any of them the recorded run did not have).
using Engine.Storage;

namespace Summitstride;

internal static class StartFiles
{
    private const int MaxBytes = 1 << 20;

    public static readonly string[] Names =
    [
        "game_SaveData/Summitstride.text",
        "game_SaveData/Summitstride.text" + AtomicFile.BackupSuffix,
        Preferences.FileName,
        Preferences.FileName + AtomicFile.BackupSuffix,
    ];

    /// <summary>What of the run's files is there now (a file too large or unreadable is left out: the run then starts without it).</summary>
    public static Dictionary<string, byte[]> Read(string folder)
    {
        var files = new Dictionary<string, byte[]>(StringComparer.Ordinal);
        foreach (var name in Names)
        {
            try
            {
                // As the game reads them: a named pipe in a file's place is left out, not waited on.
                if (AtomicFile.ReadAllBytes(Path.Join(folder, name), MaxBytes) is { } bytes) files[name] = bytes;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException) { }
        }
        return files;
    }

    /// <summary>Makes the folder hold exactly these of the run's files.</summary>
    public static void Write(string folder, IReadOnlyDictionary<string, byte[]> files)
    {
        foreach (var name in Names)
        {
            string path = Path.Join(folder, name);
            if (files.TryGetValue(name, out var bytes))
            {
                Directory.CreateDirectory(Path.GetDirectoryName(path)!);
                File.WriteAllBytes(path, bytes);
            }
            else if (File.Exists(path)) File.Delete(path);
        }
    }
}
