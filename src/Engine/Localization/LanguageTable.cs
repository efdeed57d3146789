// One language's texts by key, read from a JSON object of strings: { "menu.start": "Start", ... }.
using System.Text.Json;

namespace Engine.Localization;

public sealed class LanguageTable
{
    private readonly Dictionary<string, string> _texts;

    public LanguageTable(string language, IReadOnlyDictionary<string, string> texts)
    {
        ArgumentException.ThrowIfNullOrEmpty(language);
        Language = language;
        _texts = new Dictionary<string, string>(texts, StringComparer.Ordinal);
    }

    public string Language { get; }
    public int Count => _texts.Count;
    public IEnumerable<string> Keys => _texts.Keys;
    public IEnumerable<string> Texts => _texts.Values;

    public bool TryGet(string key, out string text) => _texts.TryGetValue(key, out text!);

    /// <exception cref="InvalidDataException">The text is not a JSON object whose values are all strings.</exception>
    public static LanguageTable Parse(string language, string json)
    {
        Dictionary<string, string>? texts;
        try
        {
            texts = JsonSerializer.Deserialize<Dictionary<string, string>>(json,
                new JsonSerializerOptions { AllowTrailingCommas = true, ReadCommentHandling = JsonCommentHandling.Skip });
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"the {language} table is not a JSON object of texts: {e.Message}", e);
        }
        return new LanguageTable(language, texts ?? throw new InvalidDataException($"the {language} table is empty JSON"));
    }

    /// <summary>Reads a table file; the language is the file's name without its extension ("Arabic.json").</summary>
    public static LanguageTable Load(string path) =>
        Parse(Path.GetFileNameWithoutExtension(path), File.ReadAllText(path));
}
