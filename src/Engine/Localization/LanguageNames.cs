// Language names the engine itself knows: the fallback language, and the scripts that read right to
// left, for a language that no catalogue describes. A game's own languages are its LanguageCatalogue.
namespace Engine.Localization;

public static class LanguageNames
{
    public const string Chinese = "Chinese";
    public const string Arabic = "Arabic";
    public const string English = "English";

    /// <summary>The language whose table answers keys the current language lacks, unless a catalogue names another.</summary>
    public const string Fallback = English;

    public static bool IsRightToLeft(string language) =>
        language is Arabic or "Hebrew" or "Persian" or "Urdu";
}
