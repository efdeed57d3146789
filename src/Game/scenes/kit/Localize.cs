// The one place where labels are tied to the localisation tables.
namespace Summitstride.Scenes;

internal static class Localize
{
    public static void Attach(Text label, string key)
    {
        var l = label.gameObject.AddComponent<Engine.Localization.LocalizedText>();
        l.key = key;
    }
}
