// Where the save file lives and how the game record is written to it and read back.
// Every other part saves and loads through GameManager.SaveData / LoadData, which come here.
//
// A save replaces the file in one atomic step and keeps the previous file as a backup; a file that
// cannot be read is set aside (never overwritten by the next save) and the backup, if good, is used.
// Neither failure is shown to the player or crashes the game: the record simply keeps its values.
using System.Buffers;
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
    public static string gameDataPath => Application.persistentDataPath + SaveFolderName;

    /// <summary>The save file's name, with its leading slash.</summary>
    public static readonly string gameDataTxtName = "/Summitstride.text";

    /// <summary>The save file: <see cref="gameDataPath"/> followed by <see cref="gameDataTxtName"/>.</summary>
    public static string gameDataTotalPath => gameDataPath + gameDataTxtName;

    public const string SaveFolderName = "/game_SaveData";
    public const string SavedLine = "存档成功";
    public const string LoadedLine = "读档成功";

    /// <summary>Writes the whole record to the save file. A failure to write is noted in the engine's diagnostics, never thrown.</summary>
    public static void SaveGameData(GameData gameData)
    {
        ArgumentNullException.ThrowIfNull(gameData);
        var host = CurrentHost();
        try
        {
            Directory.CreateDirectory(gameDataPath);
            AtomicFile.Write(gameDataTotalPath, Encode(gameData));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            host.Diagnostics.Warn($"game record not saved to {gameDataTotalPath}: {e.Message}");
            return;
        }
        host.Log.Log(SavedLine);
    }

    /// <summary>
    /// Overwrites the record's fields from the save file, if there is one, and returns the same record.
    /// Fields the file does not name keep their values; an unreadable file changes nothing.
    /// </summary>
    public static GameData LoadGameData(GameData gameData)
    {
        ArgumentNullException.ThrowIfNull(gameData);
        var host = CurrentHost();
        var outcome = AtomicFile.Load(gameDataTotalPath, SaveFileFormat.MaxFileBytes, Decode, out var patch, host.Diagnostics.Warn);
        if (patch is null || outcome is LoadOutcome.Missing or LoadOutcome.Damaged) return gameData;
        patch.ApplyTo(gameData);
        host.Log.Log(LoadedLine);
        return gameData;
    }

    /// <summary>The save file's bytes for a record.</summary>
    internal static byte[] Encode(GameData gameData)
    {
        var json = new ArrayBufferWriter<byte>(GameDataJson.MaxWrittenLength);
        GameDataJson.Write(gameData, json);
        return SaveFileFormat.Wrap(json.WrittenSpan);
    }

    internal static GameDataJson.GameDataPatch Decode(byte[] file) => GameDataJson.Read(SaveFileFormat.Unwrap(file));

    private static EngineHost CurrentHost() =>
        EngineHost.Current ?? throw new InvalidOperationException("The game record is saved and loaded inside a running engine host");
}
