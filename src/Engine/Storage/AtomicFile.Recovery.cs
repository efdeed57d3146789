// Reading back what AtomicFile wrote, when the file may have been damaged since: by a disk error, a
// hand edit, another program or a crash of an older version. A damaged file is set aside under a
// name of its own and its backup, when that decodes, takes its place.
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

public static partial class AtomicFile
{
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
}
