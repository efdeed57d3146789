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
    /// <summary>The file was missing, damaged or unreadable and set aside; the backup decoded and was put back in its place.</summary>
    RestoredFromBackup,
    /// <summary>The file (and any backup) was damaged and set aside; nothing usable was read.</summary>
    Damaged,
    /// <summary>
    /// The file or its backup is there but could not be read (no permission, a disk error), and
    /// nothing else decoded. What could not be read is left where it is: it may well be whole, and
    /// whoever owns it must not write over it.
    /// </summary>
    Unreadable,
}

public static partial class AtomicFile
{
    /// <summary>
    /// Reads and decodes the file. <paramref name="decode"/> throws on damaged contents; a damaged file is
    /// set aside, and the backup of a damaged, missing or unreadable file, when it decodes, is used and
    /// written back under the real name. Anything but a regular file in the file's place (a folder, a
    /// named pipe, a device) is damage. A file that cannot be read is no proof of damage: it is set
    /// aside only when its backup takes its place, and otherwise left alone (<see cref="LoadOutcome.Unreadable"/>).
    /// Never throws for anything found on the disk.
    /// </summary>
    /// <param name="warn">Told what went wrong, for the engine's diagnostics.</param>
    public static LoadOutcome Load<T>(string path, int maxBytes, Func<byte[], T> decode, out T? value, Action<string>? warn = null)
    {
        value = default;
        string backup = BackupPathOf(path);
        byte[]? bytes;
        string problem;
        bool missing = !Occupied(path), unreadable = false;
        if (!missing)
        {
            switch (TryDecode(path, maxBytes, decode, out value, out bytes, out problem))
            {
                case Read.Decoded when bytes is not null:
                    return LoadOutcome.Loaded;
                case Read.Decoded:
                    missing = true; // gone between the check and the read, or a link to nothing
                    break;
                case Read.CannotRead:
                    unreadable = true;
                    warn?.Invoke($"{path} cannot be read ({problem}); left as it is");
                    break;
                default:
                    // Set aside whether or not anyone listens: a warning's argument is not evaluated without a listener.
                    string? aside = SetAside(path, warn);
                    warn?.Invoke($"{path} is damaged ({problem}); set aside as {aside ?? "nothing"}");
                    break;
            }
        }
        if (!Occupied(backup))
            return missing ? LoadOutcome.Missing : unreadable ? LoadOutcome.Unreadable : LoadOutcome.Damaged;
        // No file, but a backup: a replace cut short between its two renames (a kill, a power cut,
        // a full disk) or an outside delete. The backup is the latest whole version there is.
        if (missing) warn?.Invoke($"{path} is missing; its backup is used");
        var fromBackup = TryDecode(backup, maxBytes, decode, out value, out bytes, out problem);
        if (fromBackup == Read.Decoded && bytes is not null)
        {
            // The unreadable file goes aside whole before the good copy takes its name: written over, it
            // would become the backup and be lost at the save after next.
            if (unreadable && SetAside(path, warn) is null) return LoadOutcome.RestoredFromBackup;
            // Put the good copy back under the real name, so the next start reads it even if nothing is saved.
            try { Write(path, bytes); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                warn?.Invoke($"{path} could not be restored from its backup: {e.Message}");
            }
            return LoadOutcome.RestoredFromBackup;
        }
        value = default;
        // A backup that was gone by the time it was read (or a link to nothing) is no backup at all.
        if (fromBackup == Read.Decoded)
            return missing ? LoadOutcome.Missing : unreadable ? LoadOutcome.Unreadable : LoadOutcome.Damaged;
        if (fromBackup == Read.CannotRead)
        {
            warn?.Invoke($"{backup} cannot be read either ({problem}); left as it is");
            return LoadOutcome.Unreadable;
        }
        string? backupAside = SetAside(backup, warn);
        warn?.Invoke($"{backup} is damaged too ({problem}); set aside as {backupAside ?? "nothing"}");
        return unreadable ? LoadOutcome.Unreadable : LoadOutcome.Damaged;
    }

    private enum Read { Decoded, Damaged, CannotRead }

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

    private static Read TryDecode<T>(string path, int maxBytes, Func<byte[], T> decode, out T? value, out byte[]? bytes, out string problem)
    {
        value = default;
        bytes = null;
        problem = "";
        try
        {
            bytes = ReadAllBytes(path, maxBytes);
        }
        // Opening or reading failed: the bytes were never seen, so nothing says they are bad.
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = e.Message;
            return Read.CannotRead;
        }
        catch (InvalidDataException e)
        {
            problem = e.Message;
            return Read.Damaged;
        }
        if (bytes is null) return Read.Decoded; // vanished between the check and the read: as good as missing
        try
        {
            value = decode(bytes);
            return Read.Decoded;
        }
        // Whatever a decoder throws on foreign bytes (format, overflow, end of data, unsupported records)
        // means the same thing here: these contents are not usable.
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            problem = e.GetType().Name + ": " + e.Message;
            bytes = null;
            value = default;
            return Read.Damaged;
        }
    }
}
