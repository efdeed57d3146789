// Ways a save folder stops taking writes, made for real on the disk. Tests run as root in CI, and
// root ignores file modes, so a read-only folder is an immutable one (chattr +i, which binds root
// too) and a full disk is a tiny tmpfs mounted over the save folder. Where the machine refuses
// those (no capability, a file system without the attribute), Apply says so and the test proves
// the behaviour through the faults that need no privilege (a folder in the file's or the
// temporary's place).
using System.Diagnostics;
using Engine.Storage;

namespace Summitstride.Tests.Support;

public enum SaveFault { ReadOnlyFolder, FullDisk, ImmutableFile, FolderInTheWay, TemporaryNameTaken }

public sealed class SaveFaultOnDisk : IDisposable
{
    private readonly List<Action> _undo = new();

    private SaveFaultOnDisk() { }

    /// <summary>Makes the fault in <paramref name="saveFolder"/> (which holds <paramref name="saveFile"/>); null when this machine cannot.</summary>
    public static SaveFaultOnDisk? Apply(SaveFault fault, string saveFolder, string saveFile)
    {
        var made = new SaveFaultOnDisk();
        bool ok = fault switch
        {
            SaveFault.ReadOnlyFolder => made.Immutable(saveFolder),
            SaveFault.FullDisk => made.FullDisk(saveFolder, saveFile),
            SaveFault.ImmutableFile => made.Immutable(saveFile),
            SaveFault.FolderInTheWay => made.FolderAt(saveFile, replacing: true),
            _ => made.FolderAt(saveFile + AtomicFile.TempSuffix, replacing: false),
        };
        if (ok) return made;
        made.Dispose();
        return null;
    }

    private bool Immutable(string path)
    {
        if (!Run("chattr", "+i", path)) return false;
        _undo.Add(() => Run("chattr", "-i", path));
        return true;
    }

    private bool FullDisk(string saveFolder, string saveFile)
    {
        var keep = File.Exists(saveFile) ? File.ReadAllBytes(saveFile) : null;
        if (!Run("mount", "-t", "tmpfs", "-o", "size=64k", "tmpfs", saveFolder)) return false;
        _undo.Add(() => Run("umount", "-l", saveFolder));
        if (keep is not null) File.WriteAllBytes(saveFile, keep);
        // Fill what is left, so the next write of any size finds no room.
        try
        {
            using var filler = new FileStream(Path.Join(saveFolder, "filler"), FileMode.Create);
            var block = new byte[512];
            while (true) { filler.Write(block); filler.Flush(); }
        }
        catch (IOException) { }
        return true;
    }

    private bool FolderAt(string path, bool replacing)
    {
        if (replacing && File.Exists(path)) File.Delete(path);
        Directory.CreateDirectory(Path.Join(path, "something"));
        _undo.Add(() => Directory.Delete(path, recursive: true));
        return true;
    }

    private static bool Run(string command, params string[] args)
    {
        try
        {
            using var p = Process.Start(new ProcessStartInfo(command, args) { RedirectStandardError = true, RedirectStandardOutput = true })!;
            p.WaitForExit();
            return p.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception) { return false; }
    }

    /// <summary>Takes the fault away again (in reverse order), so the folder can be written and removed.</summary>
    public void Dispose()
    {
        for (int i = _undo.Count - 1; i >= 0; i--) _undo[i]();
        _undo.Clear();
    }
}
