// Where the save file lives and how the game record is written to it and read back.
// Every other part saves and loads through GameManager.SaveData / LoadData, which come here.
//
// A save replaces the file in one atomic step and keeps the previous file as a backup; a damaged
// file is set aside (never overwritten by the next save) and the backup, if good, is used. A file
// that cannot be read at all, with no good backup, may still hold the player's progress: it is left
// alone and nothing is saved over it for the rest of the run. No failure crashes the game. A save
// that cannot be written keeps the record in memory as the authority across scene loads
// (SaveFileState), and the player is told once, on screen (SaveNotice) and on standard error.
using System.Buffers;
using System.Text.Json;
using Engine.Hosting;
using Engine.Storage;

namespace Summitstride;

public static class BaseUtils
{
    // gameDataPath and gameDataTotalPath are worked out on each use from the data folder of the
    // current host rather than fixed when the class is first touched: one process may hold several
    // hosts (tests, a --data-dir run after a default one), each with its own folder, and a path
    // frozen on first use would send every later host's saves into the first one's folder.
    // For a single game the value never changes, so callers see the same text as a fixed field.

    /// <summary>The save folder: the per-user data folder, then "/game_SaveData".</summary>
    public static string gameDataPath => Paths().Folder;

    /// <summary>The save file's name, with its leading slash.</summary>
    public static readonly string gameDataTxtName = "/Summitstride.text";

    /// <summary>The save file: <see cref="gameDataPath"/> followed by <see cref="gameDataTxtName"/>.</summary>
    public static string gameDataTotalPath => Paths().File;

    // Joined once per data folder (and thread: tests run hosts side by side), not at every save.
    private sealed record SavePaths(string Data, string Folder, string File);
    [ThreadStatic] private static SavePaths? t_paths;

    private static SavePaths Paths()
    {
        string data = Application.persistentDataPath;
        var paths = t_paths;
        if (paths is null || !ReferenceEquals(paths.Data, data))
            t_paths = paths = new SavePaths(data, data + SaveFolderName, data + SaveFolderName + gameDataTxtName);
        return paths;
    }

    public const string SaveFolderName = "/game_SaveData";
    public const string SavedLine = "存档成功";
    public const string LoadedLine = "读档成功";

    /// <summary>
    /// Writes the whole record to the save file. A failure to write is noted in the engine's diagnostics
    /// and in the host's <see cref="SaveFileState"/> (which keeps the record in memory authoritative
    /// and has the player told), never thrown; the next save tries again.
    /// </summary>
    public static void SaveGameData(GameData gameData)
    {
        ArgumentNullException.ThrowIfNull(gameData);
        var host = CurrentHost();
        var state = SaveFileState.Of(host);
        string folder = gameDataPath, path = gameDataTotalPath;
        if (state.HoldWrites)
        {
            host.Diagnostics.Warn($"game record not saved: {path} could not be read at the start and is not written over");
            return;
        }
        try
        {
            if (!Directory.Exists(folder)) Directory.CreateDirectory(folder);
            if (state.KeepBeforeOverwrite) KeepUnknownKeys(path, state, host.Diagnostics.Warn);
            AtomicFile.Write(path, SaveEncoder.Current.Encode(gameData));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Said once on standard error as well as on screen: a run without a window has no screen.
            if (state.Failed(SaveFailure.From(folder, path, e)))
                host.Diagnostics.Notice($"progress cannot be saved to {path}: {e.Message.TrimEnd('.')}; the game plays on and tries again with every change");
            else host.Diagnostics.Warn($"game record not saved to {path}: {e.Message}");
            return;
        }
        state.Succeeded();
        host.Log.Log(SavedLine);
    }

    /// <summary>
    /// Overwrites the record's fields from the save file, if there is one, and returns the same record.
    /// Fields the file does not name keep their values; an unreadable file changes nothing. While saves
    /// are failing the file is older than the record, so it is not read at all.
    /// </summary>
    public static GameData LoadGameData(GameData gameData)
    {
        ArgumentNullException.ThrowIfNull(gameData);
        var host = CurrentHost();
        var state = SaveFileState.Of(host);
        if (state.Failure is not null) return gameData;

        var findings = new List<string>();
        var outcome = AtomicFile.Load(gameDataTotalPath, SaveFileFormat.MaxFileBytes, Decode, out var patch, m =>
        {
            findings.Add(m);
            host.Diagnostics.Warn(m);
        });
        state.LastLoad = outcome;
        if (outcome is LoadOutcome.Unreadable)
        {
            // Not proof of damage: the player's progress may well be in there. Nothing is written over
            // it this run, and the player is told on screen as for any save that cannot be written.
            state.HoldWrites = true;
            state.Failed(new SaveFailure(gameDataPath, SaveProblem.Unreadable, string.Join("; ", findings)));
            host.Diagnostics.Notice($"{string.Join("; ", findings)}: the save file is not written over, and this run's progress is not saved");
            return gameData;
        }
        if (patch is null || outcome is LoadOutcome.Missing or LoadOutcome.Damaged) return gameData;
        state.KeepBeforeOverwrite = patch.UnknownKeys.Count > 0;
        if (state.KeepBeforeOverwrite)
            host.Diagnostics.Warn($"{gameDataTotalPath} holds keys the game does not know ({string.Join(", ", patch.UnknownKeys)}); "
                + "the fields they may have meant keep their values, and the file is copied aside before the next save replaces it");
        patch.ApplyTo(gameData);
        host.Log.Log(LoadedLine);
        return gameData;
    }

    // A key the game does not know may be one it did know before a byte was damaged ("mevelNum"): the
    // file as it was stays beside the new one, for the player or support to put right.
    private static void KeepUnknownKeys(string path, SaveFileState state, Action<string> warn)
    {
        if (!File.Exists(path)) { state.KeepBeforeOverwrite = false; return; }
        if (AtomicFile.KeepCopy(path, warn) is not { } copy) return;
        warn($"{path} held keys the game does not know; kept as {copy} before saving over it");
        state.KeepBeforeOverwrite = false;
    }

    /// <summary>The save file's bytes for a record.</summary>
    internal static byte[] Encode(GameData gameData) => SaveEncoder.Current.Encode(gameData).ToArray();

    // The buffers a save writes its bytes into, kept: saving happens several times a level.
    private sealed class SaveEncoder
    {
        [ThreadStatic] private static SaveEncoder? t_current;
        public static SaveEncoder Current => t_current ??= new SaveEncoder();

        private readonly ArrayBufferWriter<byte> _json = new(GameDataJson.MaxWrittenLength);
        private readonly Utf8JsonWriter _writer;
        private readonly byte[] _file = new byte[SaveFileFormat.FileLength(GameDataJson.MaxWrittenLength)];

        private SaveEncoder() => _writer = new Utf8JsonWriter(_json);

        /// <summary>The save file's bytes for a record, valid until the next call.</summary>
        public ReadOnlySpan<byte> Encode(GameData gameData)
        {
            _json.ResetWrittenCount();
            _writer.Reset(_json);
            GameDataJson.Write(gameData, _writer);
            int length = SaveFileFormat.Wrap(_json.WrittenSpan, _file);
            return _file.AsSpan(0, length);
        }
    }

    internal static GameDataJson.GameDataPatch Decode(byte[] file) => GameDataJson.Read(SaveFileFormat.Unwrap(file));

    private static EngineHost CurrentHost() =>
        EngineHost.Current ?? throw new InvalidOperationException("The game record is saved and loaded inside a running engine host");
}
