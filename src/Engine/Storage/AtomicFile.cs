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

public enum LoadOutcome
{
    /// <summary>No file: nothing was read.</summary>
    Missing,
    /// <summary>The file decoded.</summary>
    Loaded,
    /// <summary>The file was damaged and set aside; the backup decoded and was put back in its place.</summary>
    RestoredFromBackup,
    /// <summary>The file (and any backup) was damaged and set aside; nothing usable was read.</summary>
    Damaged,
}

public static class AtomicFile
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
        string temp = path + TempSuffix;
        try
        {
            using (var fs = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0))
            {
                fs.Write(bytes);
                // Without this the rename below could reach the disk before the data does, and a power
                // cut would leave an empty file under the real name.
                fs.Flush(flushToDisk: true);
            }
            if (File.Exists(path)) File.Replace(temp, path, BackupPathOf(path), ignoreMetadataErrors: true);
            else File.Move(temp, path, overwrite: true);
        }
        catch
        {
            TryDelete(temp);
            throw;
        }
    }

    /// <summary>The whole file, or null when there is none.</summary>
    /// <exception cref="InvalidDataException">The file holds more than <paramref name="maxBytes"/> bytes.</exception>
    public static byte[]? ReadAllBytes(string path, int maxBytes)
    {
        FileStream fs;
        try { fs = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 0); }
        catch (FileNotFoundException) { return null; }
        catch (DirectoryNotFoundException) { return null; }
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

    /// <summary>
    /// Reads and decodes the file. <paramref name="decode"/> throws on damaged contents; a damaged file is
    /// set aside and the backup, when it decodes, is used and written back under the real name.
    /// Never throws for anything found on the disk.
    /// </summary>
    /// <param name="warn">Told what went wrong, for the engine's diagnostics.</param>
    public static LoadOutcome Load<T>(string path, int maxBytes, Func<byte[], T> decode, out T? value, Action<string>? warn = null)
    {
        value = default;
        if (!File.Exists(path)) return LoadOutcome.Missing;
        if (TryDecode(path, maxBytes, decode, out value, out var bytes, out var problem))
            return bytes is null ? LoadOutcome.Missing : LoadOutcome.Loaded;

        warn?.Invoke($"{path} cannot be read ({problem}); set aside as {SetAside(path, warn) ?? "nothing"}");
        string backup = BackupPathOf(path);
        if (!File.Exists(backup)) return LoadOutcome.Damaged;
        if (TryDecode(backup, maxBytes, decode, out value, out bytes, out problem) && bytes is not null)
        {
            // Put the good copy back under the real name, so the next start reads it even if nothing is saved.
            try { Write(path, bytes); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                warn?.Invoke($"{path} could not be restored from its backup: {e.Message}");
            }
            return LoadOutcome.RestoredFromBackup;
        }
        value = default;
        warn?.Invoke($"{backup} cannot be read either ({problem}); set aside as {SetAside(backup, warn) ?? "nothing"}");
        return LoadOutcome.Damaged;
    }

    /// <summary>Renames a file out of the way as "&lt;file&gt;.damaged-&lt;UTC timestamp&gt;"; the new path, or null when it could not be moved.</summary>
    public static string? SetAside(string path, Action<string>? warn = null)
    {
        string stamp = DateTime.UtcNow.ToString("yyyyMMdd-HHmmss-fff", System.Globalization.CultureInfo.InvariantCulture);
        string target = path + DamagedMarker + stamp;
        for (int i = 1; File.Exists(target) || Directory.Exists(target); i++) target = $"{path}{DamagedMarker}{stamp}-{i}";
        try
        {
            File.Move(path, target, overwrite: false);
            return target;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            warn?.Invoke($"{path} could not be set aside: {e.Message}");
            return null;
        }
    }

    private static bool TryDecode<T>(string path, int maxBytes, Func<byte[], T> decode, out T? value, out byte[]? bytes, out string problem)
    {
        value = default;
        bytes = null;
        problem = "";
        try
        {
            bytes = ReadAllBytes(path, maxBytes);
            if (bytes is null) return true; // vanished between the check and the read: as good as missing
            value = decode(bytes);
            return true;
        }
        // Whatever a decoder throws on foreign bytes (format, overflow, end of data, unsupported records)
        // means the same thing here: these contents are not usable.
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            problem = e.GetType().Name + ": " + e.Message;
            bytes = null;
            return false;
        }
    }

    private static void TryDelete(string path)
    {
        try { File.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
