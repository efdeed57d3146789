// Stored preferences: integers and texts by key, kept in one JSON file of the data folder
// ({"key": 1, "other": "text"}). Every change is written at once through AtomicFile, so a crash
// loses at most the change being made. A damaged file is set aside and its backup used; a file that
// cannot be written leaves the values in memory, and the next change tries again.
// Keys and text values are compared and stored exactly (ordinal, letter case included).
using Engine.Diagnostics;

namespace Engine.Storage;

public sealed class Preferences
{
    public const string FileName = "preferences.json";

    /// <summary>Largest preferences file read or written; a change that would pass it is refused.</summary>
    public const int MaxFileBytes = 1 << 20;

    private readonly SortedDictionary<string, PreferenceValue> _values = new(StringComparer.Ordinal);
    private readonly EngineDiagnostics? _diagnostics;

    /// <summary>Opens the preferences file at <paramref name="filePath"/>, reading it if it exists.</summary>
    public Preferences(string filePath, EngineDiagnostics? diagnostics = null)
    {
        FilePath = Path.GetFullPath(filePath);
        _diagnostics = diagnostics;
        LoadOutcome = AtomicFile.Load(FilePath, MaxFileBytes, PreferencesFile.Decode, out var loaded, Warn);
        // Every change rewrites the file, and two changes would push a file left in place out through
        // the backup: what could not be read goes aside whole first.
        if (LoadOutcome == LoadOutcome.Unreadable)
            foreach (var path in new[] { FilePath, AtomicFile.BackupPathOf(FilePath) })
                if (File.Exists(path)) AtomicFile.SetAside(path, Warn);
        if (loaded is not null)
            foreach (var (key, value) in loaded) _values[key] = value;
        LoadedKeys = [.. _values.Keys];
    }

    /// <summary>The preferences file of a data folder.</summary>
    public static Preferences In(DataFolder folder, EngineDiagnostics? diagnostics = null)
        => new(Path.Join(folder.persistentDataPath, FileName), diagnostics);

    public string FilePath { get; }

    /// <summary>
    /// The text under <paramref name="key"/> in a data folder's preferences, read without opening
    /// them: nothing is recovered, moved or written, so it may run beside the owner's own load (for
    /// what must be known before the host exists). <paramref name="defaultValue"/> when the file is
    /// missing, unreadable or holds no text there.
    /// </summary>
    public static string PeekString(DataFolder folder, string key, string defaultValue = "")
    {
        try
        {
            var bytes = AtomicFile.ReadAllBytes(Path.Join(folder.persistentDataPath, FileName), MaxFileBytes);
            if (bytes is null) return defaultValue;
            return PreferencesFile.Decode(bytes).TryGetValue(key, out var v) && v.IsText ? v.Text! : defaultValue;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException or System.Text.Json.JsonException) { return defaultValue; }
    }

    /// <summary>What opening the file found.</summary>
    public LoadOutcome LoadOutcome { get; }

    /// <summary>The keys the file (or its backup) held when it was opened: none when it was missing, cleared or unusable.</summary>
    public IReadOnlyList<string> LoadedKeys { get; }

    /// <summary>True when the last write did not reach the disk (the values are still held in memory).</summary>
    public bool LastWriteFailed { get; private set; }

    public int Count => _values.Count;

    /// <summary>The integer under the key; <paramref name="defaultValue"/> when absent or holding a text.</summary>
    public int GetInt(string key, int defaultValue = 0)
        => _values.TryGetValue(Key(key), out var v) && !v.IsText ? v.Int : defaultValue;

    /// <summary>The text under the key; <paramref name="defaultValue"/> when absent or holding an integer.</summary>
    public string GetString(string key, string defaultValue = "")
        => _values.TryGetValue(Key(key), out var v) && v.IsText ? v.Text! : defaultValue;

    public bool HasKey(string key) => _values.ContainsKey(Key(key));

    public void SetInt(string key, int value) => Change(Key(key), PreferenceValue.Of(value));

    /// <exception cref="ArgumentException">The value would make the file larger than <see cref="MaxFileBytes"/>.</exception>
    public void SetString(string key, string value)
        => Change(Key(key), PreferenceValue.Of(value ?? throw new ArgumentNullException(nameof(value))));

    public void DeleteKey(string key)
    {
        if (_values.Remove(Key(key))) Write();
    }

    public void DeleteAll()
    {
        _values.Clear();
        Write();
    }

    /// <summary>Writes the file again; needed only to retry after <see cref="LastWriteFailed"/>.</summary>
    public void Save() => Write();

    private void Change(string key, PreferenceValue value)
    {
        bool had = _values.TryGetValue(key, out var old);
        if (had && old == value && !LastWriteFailed) return;
        _values[key] = value;
        byte[] bytes;
        try
        {
            bytes = PreferencesFile.Encode(_values);
            if (bytes.Length > MaxFileBytes)
                throw new ArgumentException($"Preference '{key}' would make the preferences larger than {MaxFileBytes} bytes", nameof(value));
        }
        catch
        {
            // A value that cannot be stored must not linger in memory as if it had been.
            if (had) _values[key] = old; else _values.Remove(key);
            throw;
        }
        Write(bytes);
    }

    private void Write() => Write(PreferencesFile.Encode(_values));

    private void Write(byte[] bytes)
    {
        try
        {
            var folder = Path.GetDirectoryName(FilePath);
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            AtomicFile.Write(FilePath, bytes);
            LastWriteFailed = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The first failure of a run of them is said even without verbose diagnostics: nothing else tells a player without a window.
            if (!LastWriteFailed) _diagnostics?.Notice($"preferences cannot be written to {FilePath}: {e.Message.TrimEnd('.')}; they are kept in memory and written again with the next change");
            else Warn($"preferences not written to {FilePath}: {e.Message}");
            LastWriteFailed = true;
        }
    }

    private void Warn(string message) => _diagnostics?.Warn(message);

    private static string Key(string key) => key ?? throw new ArgumentNullException(nameof(key));
}

/// <summary>One stored value: an integer or a text.</summary>
internal readonly record struct PreferenceValue(bool IsText, int Int, string? Text)
{
    public static PreferenceValue Of(int value) => new(false, value, null);
    public static PreferenceValue Of(string value) => new(true, 0, value);
}
