// The one place where labels are tied to the localisation tables.
namespace Summitstride.Scenes;

internal static class Localize
{
    public static void Attach(Text label, string key)
    {
        var l = label.gameObject.AddComponent<Engine.Localization.LocalizedText>();
        l.key = key;
        // A hint with keyboard and pad wording in the tables follows the device the player uses.
        if (DevicePrompt.HasVariants(label.gameObject.Host.Localizer(), key))
            label.gameObject.AddComponent<DevicePrompt>().baseKey = key;
    }
}
