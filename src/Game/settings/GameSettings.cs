// Reads and writes the player's settings that live in the stored preferences (music and sound live in
// the game record). A stored value that is not one of the setting's values (damaged, hand-edited,
// from another version) reads as the default, and nothing else stored is touched by it.
// A new setting is one entry here (and in Panel, for its row on the settings panel) and its texts.
using Engine.Storage;

namespace Summitstride;

public static class GameSettings
{
    public static readonly ChoiceSetting Quality = new("Quality", "Quality", "settings.quality", ["auto", "low", "high"],
        // A level given on the command line holds for this run; the stored choice is for the next.
        Apply: (host, i) => { if (host.TryGet<GameOptions>()?.Quality is null) GraphicsQuality.Of(host).requested = QualityPreference.Of(i); });

    /// <summary>The settings of the settings panel's rows, top to bottom, below the music and sound switches.</summary>
    public static readonly ChoiceSetting[] Panel = [Quality];

    /// <summary>The stored value's position in the setting's values; the default (0) when nothing or something unknown is stored.</summary>
    public static int Read(ChoiceSetting setting) => IndexOf(setting, PlayerPrefs.GetString(setting.Key, setting.Values[0]));

    /// <summary>The same, read straight from the folder's file before any host has opened it.</summary>
    public static int ReadIn(DataFolder folder, ChoiceSetting setting) => IndexOf(setting, Preferences.PeekString(folder, setting.Key, setting.Values[0]));

    /// <summary>Stores value <paramref name="index"/> (the default as no key) and saves at once.</summary>
    public static void Write(ChoiceSetting setting, int index)
    {
        if (index <= 0 || index >= setting.Count) PlayerPrefs.DeleteKey(setting.Key);
        else PlayerPrefs.SetString(setting.Key, setting.Values[index]);
        PlayerPrefs.Save();
    }

    /// <summary>Turns the setting to its next value, round to the default after the last; returns it.</summary>
    public static int Next(ChoiceSetting setting)
    {
        int next = (Read(setting) + 1) % setting.Count;
        Write(setting, next);
        return next;
    }

    private static int IndexOf(ChoiceSetting setting, string? stored)
    {
        var text = stored?.Trim();
        for (int i = 0; i < setting.Count; i++)
            if (string.Equals(setting.Values[i], text, StringComparison.OrdinalIgnoreCase)) return i;
        return 0;
    }
}
