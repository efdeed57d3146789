// From a locale name ("zh_CN.UTF-8", "zh-Hant-TW", "ar-EG", "pt_BR@euro", "C") to the language:
// its SystemLanguage value and its name in English, the way a phone names it ("Chinese", "Arabic").
using System.Globalization;

namespace Engine.Device;

/// <summary>
/// Turns a locale name into a language in three stages: Split cuts it into a lower-case code and a
/// tail, Of looks the code up in the table, and codes not listed there get a name from .NET's
/// culture data. The tail matters only for Chinese, where it picks between the simplified and
/// traditional values. DeviceLanguage calls Of both for the system's locale and for an override
/// that is not a SystemLanguage name. Nothing here changes after start-up, so calls do not depend
/// on each other.
/// </summary>
public static class LocaleLanguages
{
    /// <summary>
    /// Several codes may share a value: "iw" and "he" are both Hebrew, while "sr", "hr" and "bs"
    /// share SerboCroatian but keep their own names. Plain "zh" means simplified; Of handles the
    /// traditional case.
    /// </summary>
    private static readonly Dictionary<string, (SystemLanguage Value, string Name)> s_byCode = new(StringComparer.OrdinalIgnoreCase)
    {
        ["af"] = (SystemLanguage.Afrikaans, "Afrikaans"), ["ar"] = (SystemLanguage.Arabic, "Arabic"),
        ["eu"] = (SystemLanguage.Basque, "Basque"), ["be"] = (SystemLanguage.Belarusian, "Belarusian"),
        ["bg"] = (SystemLanguage.Bulgarian, "Bulgarian"), ["ca"] = (SystemLanguage.Catalan, "Catalan"),
        ["zh"] = (SystemLanguage.ChineseSimplified, "Chinese"), ["cs"] = (SystemLanguage.Czech, "Czech"),
        ["da"] = (SystemLanguage.Danish, "Danish"), ["nl"] = (SystemLanguage.Dutch, "Dutch"),
        ["en"] = (SystemLanguage.English, "English"), ["et"] = (SystemLanguage.Estonian, "Estonian"),
        ["fo"] = (SystemLanguage.Faroese, "Faroese"), ["fi"] = (SystemLanguage.Finnish, "Finnish"),
        ["fr"] = (SystemLanguage.French, "French"), ["de"] = (SystemLanguage.German, "German"),
        ["el"] = (SystemLanguage.Greek, "Greek"), ["he"] = (SystemLanguage.Hebrew, "Hebrew"),
        ["iw"] = (SystemLanguage.Hebrew, "Hebrew"), ["hu"] = (SystemLanguage.Hungarian, "Hungarian"),
        ["is"] = (SystemLanguage.Icelandic, "Icelandic"), ["id"] = (SystemLanguage.Indonesian, "Indonesian"),
        ["in"] = (SystemLanguage.Indonesian, "Indonesian"), ["it"] = (SystemLanguage.Italian, "Italian"),
        ["ja"] = (SystemLanguage.Japanese, "Japanese"), ["ko"] = (SystemLanguage.Korean, "Korean"),
        ["lv"] = (SystemLanguage.Latvian, "Latvian"), ["lt"] = (SystemLanguage.Lithuanian, "Lithuanian"),
        ["nb"] = (SystemLanguage.Norwegian, "Norwegian"), ["nn"] = (SystemLanguage.Norwegian, "Norwegian"),
        ["no"] = (SystemLanguage.Norwegian, "Norwegian"), ["pl"] = (SystemLanguage.Polish, "Polish"),
        ["pt"] = (SystemLanguage.Portuguese, "Portuguese"), ["ro"] = (SystemLanguage.Romanian, "Romanian"),
        ["ru"] = (SystemLanguage.Russian, "Russian"), ["sr"] = (SystemLanguage.SerboCroatian, "Serbian"),
        ["hr"] = (SystemLanguage.SerboCroatian, "Croatian"), ["bs"] = (SystemLanguage.SerboCroatian, "Bosnian"),
        ["sk"] = (SystemLanguage.Slovak, "Slovak"), ["sl"] = (SystemLanguage.Slovenian, "Slovenian"),
        ["es"] = (SystemLanguage.Spanish, "Spanish"), ["sv"] = (SystemLanguage.Swedish, "Swedish"),
        ["th"] = (SystemLanguage.Thai, "Thai"), ["tr"] = (SystemLanguage.Turkish, "Turkish"),
        ["uk"] = (SystemLanguage.Ukrainian, "Ukrainian"), ["vi"] = (SystemLanguage.Vietnamese, "Vietnamese"),
        ["hi"] = (SystemLanguage.Hindi, "Hindi"), ["fa"] = (SystemLanguage.Persian, "Persian"),
        ["ms"] = (SystemLanguage.Malay, "Malay"),
    };

    /// <summary>The language of a locale name; "C", "POSIX" and an empty name are English.</summary>
    public static (SystemLanguage Value, string Name) Of(string? locale)
    {
        var (code, rest) = Split(locale);
        // Null or blank input arrives here as an empty code, and "C.UTF-8" as "c".
        if (code.Length == 0 || code is "c" or "posix") return (SystemLanguage.English, "English");
        if (s_byCode.TryGetValue(code, out var known))
            return code == "zh" && IsTraditionalChinese(rest) ? (SystemLanguage.ChineseTraditional, known.Name) : known;
        // The name can be known while the value is not: DeviceLanguage shows such a name for the
        // system's locale, but for an override it sees Unknown and keeps the text it was given.
        return (SystemLanguage.Unknown, EnglishNameOf(code));
    }

    /// <summary>A locale name's language code and the rest of it (script and region), lower case.</summary>
    private static (string Code, string Tail) Split(string? locale)
    {
        if (string.IsNullOrWhiteSpace(locale)) return ("", "");
        var name = locale.Trim();
        // Encoding and modifier go first; otherwise the hyphen in "C.UTF-8" would be taken for the
        // separator and the code would be "c.utf".
        int cut = name.IndexOfAny(['.', '@']);
        if (cut >= 0) name = name[..cut];
        // Invariant casing keeps "ID" as "id" even under Turkish rules, and the comparisons in Of
        // and IsTraditionalChinese rely on lower case.
        name = name.Replace('_', '-').ToLowerInvariant();
        int dash = name.IndexOf('-');
        // Splits at the first hyphen only: "zh-Hant-TW" gives "zh" and "hant-tw".
        return dash < 0 ? (name, "") : (name[..dash], name[(dash + 1)..]);
    }

    private static bool IsTraditionalChinese(string rest)
    {
        var parts = rest.Split('-');
        // An explicit script outranks the region, so "hans-hk" is simplified; the region decides
        // only when no script is named, and an empty tail means simplified.
        if (parts.Contains("hant")) return true;
        if (parts.Contains("hans")) return false;
        return parts.Any(p => p is "tw" or "hk" or "mo");
    }

    private static string EnglishNameOf(string code)
    {
        try
        {
            var culture = CultureInfo.GetCultureInfo(code);
            // Without ICU every culture is the invariant one; its name says nothing about the language.
            if (culture.Equals(CultureInfo.InvariantCulture) || culture.EnglishName.StartsWith("Unknown", StringComparison.Ordinal))
                return "Unknown";
            var name = culture.EnglishName;
            // Drops a bracketed qualifier, so a name of the form "Language (Region)" becomes
            // "Language".
            int paren = name.IndexOf(" (", StringComparison.Ordinal);
            return paren > 0 ? name[..paren] : name;
        }
        catch (CultureNotFoundException)
        {
            // A code that .NET rejects ends like an unrecognised one, so an odd locale name does
            // not make DeviceLanguage's constructor throw.
            return "Unknown";
        }
    }
}
