// The interface languages a game offers, in the order its language selector steps through them: each
// one's name (the name of its table), its name in its own script, whether it reads right to left,
// and the text a device language's English name must contain to pick it. Read from languages.json
// beside the tables:
//   { "fallback": "English", "languages": [ { "name": "Arabic", "native": "…", "device": "Arabic", "rightToLeft": true } ] }
// Without that file the languages are the tables found, each shown by its own name. A damaged file
// is treated as missing: the game still starts, in the languages it has tables for.
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Engine.Localization;

public sealed record LanguageEntry(string Name, string NativeName, bool RightToLeft, string? DeviceMatch);

public sealed class LanguageCatalogue
{
    public const string FileName = "languages.json";

    private readonly LanguageEntry[] _entries;

    public LanguageCatalogue(IEnumerable<LanguageEntry> entries, string fallback)
    {
        _entries = entries.Where(e => !string.IsNullOrEmpty(e.Name)).DistinctBy(e => e.Name, StringComparer.Ordinal).ToArray();
        if (_entries.Length == 0) _entries = [Derived(fallback)];
        Fallback = fallback;
    }

    public IReadOnlyList<LanguageEntry> Entries => _entries;
    public int Count => _entries.Length;

    /// <summary>The language whose texts stand in for keys another language lacks, and the one a device gets when none matches.</summary>
    public string Fallback { get; }

    /// <summary>The languages' names, in selector order (a new array each time).</summary>
    public string[] Names => Array.ConvertAll(_entries, e => e.Name);

    /// <summary>The languages as the selector shows them, in their own scripts, in selector order (a new array each time).</summary>
    public string[] NativeNames => Array.ConvertAll(_entries, e => e.NativeName);

    public LanguageEntry? Find(string language)
    {
        foreach (var e in _entries) if (e.Name == language) return e;
        return null;
    }

    /// <summary>Reads right to left: as the catalogue says, or for a language it does not list, as the script is known to.</summary>
    public bool IsRightToLeft(string language) => Find(language)?.RightToLeft ?? LanguageNames.IsRightToLeft(language);

    /// <summary>
    /// The language for a device whose language is called <paramref name="deviceLanguage"/> in English: the first
    /// whose device text it contains (case-sensitive), else the fallback. Empty or no name gives the fallback.
    /// </summary>
    public string ForDevice(string? deviceLanguage)
    {
        var d = deviceLanguage ?? "";
        foreach (var e in _entries)
            if (!string.IsNullOrEmpty(e.DeviceMatch) && d.Contains(e.DeviceMatch, StringComparison.Ordinal)) return e.Name;
        return Fallback;
    }

    /// <summary>The catalogue file of the folder, or (missing or damaged) one made of the given tables' languages.</summary>
    public static LanguageCatalogue Load(string folder, IEnumerable<string> tableLanguages)
    {
        var path = Path.Combine(folder, FileName);
        if (File.Exists(path) && TryParse(File.ReadAllText(path), out var catalogue)) return catalogue;
        return new LanguageCatalogue(tableLanguages.Order(StringComparer.Ordinal).Select(Derived), LanguageNames.Fallback);
    }

    public static bool TryParse(string json, out LanguageCatalogue catalogue)
    {
        catalogue = null!;
        FileShape? shape;
        try { shape = JsonSerializer.Deserialize<FileShape>(json, s_options); }
        catch (JsonException) { return false; }
        if (shape?.Languages is not { Length: > 0 } list) return false;
        var entries = list.OfType<LanguageLine>().Where(l => !string.IsNullOrEmpty(l.Name))
            .Select(l => new LanguageEntry(l.Name!, string.IsNullOrEmpty(l.Native) ? l.Name! : l.Native, l.RightToLeft, l.Device));
        catalogue = new LanguageCatalogue(entries, string.IsNullOrEmpty(shape!.Fallback) ? LanguageNames.Fallback : shape.Fallback);
        return true;
    }

    private static LanguageEntry Derived(string language) =>
        new(language, language, LanguageNames.IsRightToLeft(language), language);

    /// <summary>The catalogue shipped beside the executable, read once.</summary>
    public static LanguageCatalogue Shipped => s_shipped.Value;

    private static readonly Lazy<LanguageCatalogue> s_shipped = new(() =>
    {
        var folder = LocalizationSetup.DefaultFolder;
        var tables = Directory.Exists(folder)
            ? Directory.GetFiles(folder, "*.json").Select(Path.GetFileNameWithoutExtension).Where(n => n != Path.GetFileNameWithoutExtension(FileName)).Select(n => n!)
            : [];
        return Load(folder, tables);
    });

    private static readonly JsonSerializerOptions s_options = new()
    {
        PropertyNameCaseInsensitive = true,
        AllowTrailingCommas = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
    };

    private sealed class FileShape
    {
        public string? Fallback { get; set; }
        public LanguageLine?[]? Languages { get; set; }
    }

    private sealed class LanguageLine
    {
        public string? Name { get; set; }
        public string? Native { get; set; }
        public string? Device { get; set; }
        public bool RightToLeft { get; set; }
    }
}
