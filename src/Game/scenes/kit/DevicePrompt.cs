// A hint that follows the player's device: the pointer's wording ("Tap to spin"), or, once a key or a
// pad was used, the table's ".keys" or ".pad" variant of the same key ("Enter to spin", "Press A to
// spin"), switching at once when the player turns to another device. A prompt whose table has no
// such variants keeps its one text; a label gets this only when the tables have them.
using Engine.Input;

namespace Summitstride.Scenes;

public sealed class DevicePrompt : Component
{
    public const string KeysSuffix = ".keys", PadSuffix = ".pad";

    /// <summary>The pointer's text key; the variants are this plus a suffix.</summary>
    public string baseKey = "";

    private LocalizedText? _text;
    private InputDevices? _devices;
    private InputDevice _shown;
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<string, (string Keys, string Pad)> s_variants = new(StringComparer.Ordinal);

    /// <summary>Whether the tables give this key a keyboard variant (and so the label should follow the device).</summary>
    public static bool HasVariants(Localizer localizer, string key) => localizer.TryGet(key + KeysSuffix, out _);

    protected override void OnEnable()
    {
        _text ??= GetComponent<LocalizedText>();
        _devices ??= InputDevices.Of(Host);
        Show(_shown = _devices.Last);
    }

    // The device is looked at every frame rather than subscribed to: prompts come and go with their
    // panels, and a subscription each time would make garbage. Input is taken before any Update, so
    // the prompt still changes in the frame the player turns to another device.
    protected override void Update()
    {
        if (_devices is not null && _devices.Last != _shown) Show(_shown = _devices.Last);
    }

    private void Show(InputDevice device)
    {
        if (_text is null || baseKey.Length == 0) return;
        // The variants' keys are joined once per base key for the whole run: prompts show again with every level.
        var variants = s_variants.GetOrAdd(baseKey, static k => (k + KeysSuffix, k + PadSuffix));
        string key = device switch
        {
            InputDevice.Keyboard => variants.Keys,
            InputDevice.Gamepad => variants.Pad,
            _ => baseKey,
        };
        if (key != baseKey && !Host.Localizer().TryGet(key, out _)) key = baseKey;
        if (_text.key != key) _text.key = key;
    }
}
