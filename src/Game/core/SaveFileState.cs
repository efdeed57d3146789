// What the game knows about its save file between two scene loads, one per host: what the last load
// found, whether saving is failing (and why), and whether the file on the disk holds keys this
// version does not know. While saving fails the record in memory is newer than the file, so loads
// leave it alone until a save gets through again.
using Engine.Hosting;
using Engine.Storage;

namespace Summitstride;

public sealed class SaveFileState
{
    public static SaveFileState Of(EngineHost host) => host.GetOrCreate(_ => new SaveFileState());

    /// <summary>What the last load of the save file found.</summary>
    public LoadOutcome LastLoad { get; internal set; } = LoadOutcome.Missing;

    /// <summary>True when the last load read a record (from the file or its backup).</summary>
    public bool HoldsRecord => LastLoad is LoadOutcome.Loaded or LoadOutcome.RestoredFromBackup;

    /// <summary>Why the last save did not reach the disk; null once a save has got through.</summary>
    public SaveFailure? Failure { get; private set; }

    /// <summary>Game time (unscaled) at which the player was told about the current failure; null before.</summary>
    public float? NoticeShownAt { get; internal set; }

    /// <summary>The file on the disk holds keys the game does not know: a copy is kept before it is overwritten.</summary>
    internal bool KeepBeforeOverwrite { get; set; }

    /// <summary>
    /// The save file could not be read when the game started: it may hold the player's progress, so
    /// nothing is written over it for the rest of the run.
    /// </summary>
    internal bool HoldWrites { get; set; }

    /// <summary>Notes a failed save; true when it starts a new run of failures (which the player is told of).</summary>
    internal bool Failed(SaveFailure failure)
    {
        // A new run of failures after saves had recovered is told again.
        bool first = Failure is null;
        if (first) NoticeShownAt = null;
        Failure = failure;
        return first;
    }

    internal void Succeeded() => Failure = null;
}

/// <summary>Why a save could not be written, in words the player's language has a text for.</summary>
public enum SaveProblem
{
    DiskFull, NotAllowed, InTheWay, Other,
    /// <summary>The save file could not be read at the start, so it is not written over.</summary>
    Unreadable,
}

/// <param name="Folder">The save folder.</param>
/// <param name="Detail">The system's own message, for the diagnostics.</param>
public sealed record SaveFailure(string Folder, SaveProblem Problem, string Detail)
{
    // Unix error numbers, which .NET carries as the HResult of a plain IOException there, and the
    // Windows codes for the same conditions.
    private const int ENOSPC = 28, EDQUOT = 122, EROFS = 30, EISDIR = 21, ENOTDIR = 20, ENOTEMPTY = 39, EEXIST = 17;
    private const int WinDiskFull = unchecked((int)0x80070070), WinHandleDiskFull = unchecked((int)0x80070027);
    private const int WinFileExists = unchecked((int)0x80070050), WinAlreadyExists = unchecked((int)0x800700B7);

    /// <param name="file">The save file; a folder in its place or in its temporary's place is "in the way", whatever the system called it.</param>
    public static SaveFailure From(string folder, string file, Exception e)
    {
        bool blocked = Directory.Exists(file) || Directory.Exists(file + AtomicFile.TempSuffix) || File.Exists(folder);
        return new(folder, blocked ? SaveProblem.InTheWay : Classify(e), e.Message);
    }

    public static SaveProblem Classify(Exception e) => e switch
    {
        UnauthorizedAccessException => SaveProblem.NotAllowed,
        IOException io => io.HResult switch
        {
            ENOSPC or EDQUOT or WinDiskFull or WinHandleDiskFull => SaveProblem.DiskFull,
            EROFS => SaveProblem.NotAllowed,
            EISDIR or ENOTDIR or ENOTEMPTY or EEXIST or WinFileExists or WinAlreadyExists => SaveProblem.InTheWay,
            _ => SaveProblem.Other,
        },
        _ => SaveProblem.Other,
    };
}
