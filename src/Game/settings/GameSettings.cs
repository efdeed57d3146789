// Reads and writes the player's settings that live in the stored preferences (music and sound live in
// the game record). A stored value that is not one of the setting's values (damaged, hand-edited,
// from another version) reads as the default, and nothing else stored is touched by it.
// A choice the preferences refuse (they are at their size cap) still holds for the rest of the run,
// kept in memory, and the player is told once on standard error.
// A new setting is one entry here (and in Panel or Access, for its row) and its texts.
using Engine.Hosting;
using Engine.Storage;

namespace Summitstride;

public static class GameSettings
{
    private static readonly float[] TextFactors = [1f, 1.25f, 1.5f];
    private static readonly float[] PaceFactors = [1f, 0.85f, 0.7f];

    public static readonly ChoiceSetting Quality = new("Quality", "Quality", "settings.quality", ["auto", "low", "high"],
        // A level given on the command line holds for this run; the stored choice is for the next.
        Apply: (host, i) => { if (host.TryGet<GameOptions>()?.Quality is null) GraphicsQuality.Of(host).requested = QualityPreference.Of(i); });

    /// <summary>The settings of the settings panel's rows, top to bottom, below the music and sound switches.</summary>
    public static readonly ChoiceSetting[] Panel = [Quality];

    // Accessibility: every one off (its first value) unless the player turns it on.
    /// <summary>Left, right and two-button balls and buttons told apart by shape as well as colour.</summary>
    public static readonly ChoiceSetting Shapes = new("Shapes", "AccessShapes", "access.shapes", ["off", "on"]);
    /// <summary>No lane shake, no flashes, no endless spinning glows.</summary>
    public static readonly ChoiceSetting Motion = new("Motion", "AccessMotion", "access.motion", ["off", "reduced"]);
    /// <summary>Larger interface text, each label still shrinking to its place.</summary>
    public static readonly ChoiceSetting TextSize = new("TextSize", "AccessText", "access.text", ["100", "125", "150"],
        Apply: (host, i) => TextScale.Of(host).Factor = TextFactors[i]);
    /// <summary>The slider and the rhythm lane at a slower pace.</summary>
    public static readonly ChoiceSetting Pace = new("Pace", "AccessPace", "access.pace", ["100", "85", "70"]);
    /// <summary>The announcer's words written on the screen as they are spoken.</summary>
    public static readonly ChoiceSetting Captions = new("Captions", "AccessCaptions", "access.captions", ["off", "on"]);

    /// <summary>The accessibility page's rows, top to bottom.</summary>
    public static readonly ChoiceSetting[] Access = [Shapes, Motion, TextSize, Pace, Captions];

    public static bool IsOn(ChoiceSetting setting) => Read(setting) > 0;

    /// <summary>The ease of a pop into view: a bounce, or with less motion a plain slowing down.</summary>
    public static Ease Bounce => IsOn(Motion) ? Ease.OutQuad : Ease.OutBounce;

    /// <summary>How fast the slider and the lane run: 1, 0.85 or 0.7.</summary>
    public static float PaceFactor => PaceFactors[Read(Pace)];

    /// <summary>The chosen text size as a factor of the interface's own sizes.</summary>
    public static float TextFactor => TextFactors[Read(TextSize)];

    /// <summary>The stored value's position in the setting's values; the default (0) when nothing or something unknown is stored.</summary>
    public static int Read(ChoiceSetting setting)
        => EngineHost.Current?.TryGet<HeldChoices>() is { } held && held.TryGet(setting.Key, out int index) ? index
            : IndexOf(setting, PlayerPrefs.GetString(setting.Key, setting.Values[0]));

    /// <summary>The same, read straight from the folder's file before any host has opened it.</summary>
    public static int ReadIn(DataFolder folder, ChoiceSetting setting) => IndexOf(setting, Preferences.PeekString(folder, setting.Key, setting.Values[0]));

    /// <summary>Stores value <paramref name="index"/> (the default as no key) and saves at once.</summary>
    public static void Write(ChoiceSetting setting, int index)
    {
        if (index < 0 || index >= setting.Count) index = 0;
        try
        {
            if (index == 0) PlayerPrefs.DeleteKey(setting.Key);
            else PlayerPrefs.SetString(setting.Key, setting.Values[index]);
            PlayerPrefs.Save();
            // Once a choice was held, the held one follows every later choice too.
            if (EngineHost.Current?.TryGet<HeldChoices>() is { } held && held.Holds(setting.Key)) held.Set(setting.Key, index);
        }
        catch (ArgumentException e)
        {
            var host = EngineHost.Current!;
            if (host.TryGet<HeldChoices>() is null)
                host.Diagnostics.Notice($"the preferences are full ({e.Message}); the settings chosen hold only until the game quits");
            host.GetOrCreate(_ => new HeldChoices()).Set(setting.Key, index);
        }
    }

    /// <summary>Choices the full preferences would not take, by key, for the rest of the run.</summary>
    private sealed class HeldChoices
    {
        private readonly Dictionary<string, int> _held = new(StringComparer.Ordinal);
        public bool Holds(string key) => _held.ContainsKey(key);
        public bool TryGet(string key, out int index) => _held.TryGetValue(key, out index);
        public void Set(string key, int index) => _held[key] = index;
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
