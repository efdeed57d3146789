// A setting that takes one of a few values, kept in the stored preferences as the value's text under
// its key. The first value is the default and is stored as no key at all, so a player who never
// touched the setting has nothing stored. The settings panel shows it as a row: a label (LabelKey)
// and a button that names the value (LabelKey + "." + value) and turns to the next one.
using Engine.Hosting;

namespace Summitstride;

public sealed record ChoiceSetting(string Name, string Key, string LabelKey, string[] Values, Action<EngineHost, int>? Apply = null)
{
    public int Count => Values.Length;

    /// <summary>The text key that names value <paramref name="index"/> on its button.</summary>
    public string ValueKey(int index) => LabelKey + "." + Values[index];
}
