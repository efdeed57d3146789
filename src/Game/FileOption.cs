// Options that name a file or a folder (--report, --frame-stats, --screenshot, --record, --data-dir,
// and any option added later that names one) are checked alike, before anything plays: a path that cannot
// be used is refused with one line, "<option> cannot <use> <path>: <why>", and exit code 2. No
// folder is made for them: a missing folder is a typing error to be told, not one to be created
// (as root, silently at the top of the file system). The data folder itself is the one folder the
// game makes, inside a folder that exists.
namespace Summitstride;

public static class FileOption
{
    /// <summary>Why a file the game is to write cannot be written, or null when it can. A file that was not there is not left behind.</summary>
    public static string? CannotWrite(string option, string path)
    {
        string verb = $"{option} cannot write to {path}";
        if (!TryFull(path, out var full, out var bad)) return $"{verb}: {bad}";
        if (Directory.Exists(full)) return $"{verb}: it is a folder";
        if (MissingFolder(full) is { } folder) return $"{verb}: the folder {folder} does not exist";
        try
        {
            if (File.Exists(full)) { using (new FileStream(full, FileMode.Open, FileAccess.Write, FileShare.ReadWrite)) { } }
            else
            {
                using (new FileStream(full, FileMode.CreateNew, FileAccess.Write, FileShare.None)) { }
                File.Delete(full);
            }
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"{verb}: {e.Message}";
        }
    }

    /// <summary>
    /// Why a folder cannot be the data folder, or null when it can: it must be a folder, or a name
    /// the game can make it under inside a folder that exists. Whether it takes writes is found at
    /// the first save, which tells the player and, at the end, the exit code.
    /// </summary>
    public static string? CannotHoldData(string option, string path)
    {
        string verb = $"{option} cannot keep the game's data in {path}";
        if (!TryFull(path, out var full, out var bad)) return $"{verb}: {bad}";
        if (Directory.Exists(full)) return null;
        if (File.Exists(full)) return $"{verb}: it is a file";
        if (MissingFolder(full) is { } folder) return $"{verb}: the folder {folder} does not exist";
        return null;
    }

    private static string? MissingFolder(string full)
        => Path.GetDirectoryName(full) is { Length: > 0 } folder && !Directory.Exists(folder) ? folder : null;

    private static bool TryFull(string path, out string full, out string problem)
    {
        full = problem = "";
        try
        {
            full = Path.GetFullPath(path);
            return true;
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            problem = e.Message;
            return false;
        }
    }
}
