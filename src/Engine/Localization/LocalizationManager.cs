// Static access to the localisation of the current host, shaped like the localisation libraries
// game code is used to: LocalizationManager.CurrentLanguage = "Arabic"; LocalizationManager.Get(key).
// Everything forwards to the Localizer service of EngineHost.Current (created on first use), so
// the state lives on the host and survives scene loads.
using Engine.Hosting;

namespace Engine.Localization;

public static class LocalizationManager
{
    /// <exception cref="InvalidOperationException">No host is current on this thread.</exception>
    public static Localizer Service =>
        (EngineHost.Current ?? throw new InvalidOperationException("localisation needs a current EngineHost")).Localizer();

    public static string CurrentLanguage
    {
        get => Service.CurrentLanguage;
        set => Service.CurrentLanguage = value;
    }

    public static bool IsRightToLeft => Service.IsRightToLeft;

    public static string Get(string key) => Service.Get(key);

    public static event Action<string>? LanguageChanged
    {
        add => Service.LanguageChanged += value;
        remove => Service.LanguageChanged -= value;
    }
}
