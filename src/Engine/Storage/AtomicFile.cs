// Whole-file writes that a crash or a power cut can never leave half done, and reads that survive
// damaged files.
//
// A write goes to "<file>.tmp", is flushed to the disk, and then replaces the file in one rename;
// the replaced version stays beside it as "<file>.bak". At every instant the file is either the old
// whole version or the new whole version. A file that cannot be decoded is renamed to
// "<file>.damaged-<UTC timestamp>" (kept for the player or support to look at, never overwritten),
// and the backup is used in its place.
//
// Not thread-safe: one writer per file (everything runs on the engine's main thread).
namespace Engine.Storage;

public static partial class AtomicFile
{
    public const string TempSuffix = ".tmp";
    public const string BackupSuffix = ".bak";
    public const string DamagedMarker = ".damaged-";

    public static string BackupPathOf(string path) => path + BackupSuffix;

    /// <summary>
    /// Replaces the file's contents with <paramref name="bytes"/>, keeping the previous version as the backup.
    /// The folder must exist.
    /// </summary>
    /// <exception cref="IOException">The new contents could not be written; the old file is untouched.</exception>
    /// <exception cref="UnauthorizedAccessException">As above, for lack of permission.</exception>
    public static void Write(string path, ReadOnlySpan<byte> bytes)
    {
        var names = SideNames.Of(path);
        string temp = names.Temp;
        try
        {
            using (var handle = File.OpenHandle(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                RandomAccess.Write(handle, bytes, 0);
                // Without this the rename below could reach the disk before the data does, and a power
                // cut would leave an empty file under the real name.
                RandomAccess.FlushToDisk(handle);
            }
            AtStop(path);
            if (File.Exists(path)) File.Replace(temp, path, names.Backup, ignoreMetadataErrors: true);
            else File.Move(temp, path, overwrite: true);
        }
        catch
        {
            TryDelete(temp);
            throw;
        }
    }

    /// <summary>The whole file, or null when there is none.</summary>
    /// <exception cref="InvalidDataException">The file holds more than <paramref name="maxBytes"/> bytes, or is no regular file (a folder, a named pipe, a socket, a link that loops).</exception>
    /// <exception cref="IOException">It cannot be read (a disk error).</exception>
    /// <exception cref="UnauthorizedAccessException">It may not be read.</exception>
    public static byte[]? ReadAllBytes(string path, int maxBytes)
    {
        var fs = RegularFile.OpenRead(path);
        if (fs is null) return null;
        using (fs)
        {
            // Read up to one byte past the cap whatever Length says, so a file that grows under us
            // (or reports no length) is still held to the cap.
            var buffer = new byte[(int)Math.Min(Math.Max(fs.Length, 0) + 1, (long)maxBytes + 1)];
            int total = 0, n;
            while ((n = fs.Read(buffer, total, buffer.Length - total)) > 0)
            {
                total += n;
                if (total > maxBytes) throw new InvalidDataException($"{path} is larger than {maxBytes} bytes");
                if (total == buffer.Length) Array.Resize(ref buffer, (int)Math.Min(buffer.Length * 2L, (long)maxBytes + 1));
            }
            return total == buffer.Length ? buffer : buffer[..total];
        }
    }

    // The temporary and backup names of the file written last (on this thread), joined once: a game
    // saves the same file several times a level.
    private sealed record SideNames(string Path, string Temp, string Backup)
    {
        [ThreadStatic] private static SideNames? t_last;

        public static SideNames Of(string path)
        {
            var last = t_last;
            if (last is null || !ReferenceEquals(last.Path, path)) t_last = last = new SideNames(path, path + TempSuffix, BackupPathOf(path));
            return last;
        }
    }

    private static void TryDelete(string path)
    {
        try { File.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
