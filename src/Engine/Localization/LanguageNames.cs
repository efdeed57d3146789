// The interface languages by the names the game gives them, and which of them read right to left.
namespace Engine.Localization;

public static class LanguageNames
{
    public const string Chinese = "Chinese";
    public const string Arabic = "Arabic";
    public const string English = "English";

    /// <summary>The language whose table answers keys the current language lacks.</summary>
    public const string Fallback = English;

    public static bool IsRightToLeft(string language) =>
        language is Arabic or "Hebrew" or "Persian" or "Urdu";
}
