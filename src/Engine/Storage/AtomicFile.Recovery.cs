// Reading back what AtomicFile wrote, when the file may have been damaged since: by a disk error, a
// hand edit, another program or a crash of an older version. A damaged file is set aside under a
// name of its own and its backup, when that decodes, takes its place.
namespace Engine.Storage;

public enum LoadOutcome
{
    /// <summary>No file and no backup: nothing was read.</summary>
    Missing,
    /// <summary>The file decoded.</summary>
    Loaded,
    /// <summary>The file was missing, or damaged and set aside; the backup decoded and was put back in its place.</summary>
    RestoredFromBackup,
    /// <summary>The file (and any backup) was damaged and set aside; nothing usable was read.</summary>
    Damaged,
}

public static partial class AtomicFile
{
    /// <summary>
    /// Reads and decodes the file. <paramref name="decode"/> throws on damaged contents; a damaged file is
    /// set aside, and the backup of a damaged or missing file, when it decodes, is used and written
    /// back under the real name.
    /// Never throws for anything found on the disk.
    /// </summary>
    /// <param name="warn">Told what went wrong, for the engine's diagnostics.</param>
    public static LoadOutcome Load<T>(string path, int maxBytes, Func<byte[], T> decode, out T? value, Action<string>? warn = null)
    {
        value = default;
        string backup = BackupPathOf(path);
        byte[]? bytes;
        string problem;
        bool missing = !Occupied(path);
        if (!missing)
        {
            if (TryDecode(path, maxBytes, decode, out value, out bytes, out problem))
            {
                if (bytes is not null) return LoadOutcome.Loaded;
                missing = true; // gone between the check and the read, or a link to nothing
            }
            else
            {
                // Set aside whether or not anyone listens: a warning's argument is not evaluated without a listener.
                string? aside = SetAside(path, warn);
                warn?.Invoke($"{path} cannot be read ({problem}); set aside as {aside ?? "nothing"}");
                if (!File.Exists(backup)) return LoadOutcome.Damaged;
            }
        }
        if (missing)
        {
            // No file, but a backup: a replace cut short between its two renames (a kill, a power cut,
            // a full disk) or an outside delete. The backup is the latest whole version there is.
            if (!File.Exists(backup)) return LoadOutcome.Missing;
            warn?.Invoke($"{path} is missing; its backup is used");
        }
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
        string? backupAside = SetAside(backup, warn);
        warn?.Invoke($"{backup} cannot be read either ({problem}); set aside as {backupAside ?? "nothing"}");
        return LoadOutcome.Damaged;
    }

    /// <summary>
    /// True when anything at all stands at the path: a file, but also a folder or a link that leads
    /// nowhere readable. Only a path with nothing at it counts as missing; anything else in the
    /// file's place is damage, not a first start.
    /// </summary>
    private static bool Occupied(string path)
    {
        if (File.Exists(path) || Directory.Exists(path)) return true;
        try { return new FileInfo(path).LinkTarget is not null; }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return true; }
    }

    /// <summary>
    /// Copies the file to a set-aside name ("&lt;file&gt;.damaged-&lt;UTC timestamp&gt;") and leaves it in
    /// place; the copy's path, or null when it could not be made.
    /// </summary>
    public static string? KeepCopy(string path, Action<string>? warn = null)
    {
        string target = SetAsideName(path);
        try
        {
            File.Copy(path, target, overwrite: false);
            return target;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            warn?.Invoke($"{path} could not be copied aside: {e.Message}");
            return null;
        }
    }

    private static string SetAsideName(string path)
    {
        string stamp = DateTime.UtcNow.ToString("yyyyMMdd-HHmmss-fff", System.Globalization.CultureInfo.InvariantCulture);
        string target = path + DamagedMarker + stamp;
        for (int i = 1; File.Exists(target) || Directory.Exists(target); i++) target = $"{path}{DamagedMarker}{stamp}-{i}";
        return target;
    }

    /// <summary>Renames a file (or whatever stands in its place) out of the way as "&lt;file&gt;.damaged-&lt;UTC timestamp&gt;"; the new path, or null when it could not be moved.</summary>
    public static string? SetAside(string path, Action<string>? warn = null)
    {
        string target = SetAsideName(path);
        try
        {
            // A folder in the file's place is moved aside whole, so the next write can put the file there.
            if (Directory.Exists(path) && new DirectoryInfo(path).LinkTarget is null) Directory.Move(path, target);
            else File.Move(path, target, overwrite: false);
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
