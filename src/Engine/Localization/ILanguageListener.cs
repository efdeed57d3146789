// Something told when the interface language changes, in the order of all listeners (see Localizer).
namespace Engine.Localization;

public interface ILanguageListener
{
    void LanguageChanged(string language);
}
