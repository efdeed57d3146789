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
    private Action<InputDevice>? _onChanged;

    /// <summary>Whether the tables give this key a keyboard variant (and so the label should follow the device).</summary>
    public static bool HasVariants(Localizer localizer, string key) => localizer.TryGet(key + KeysSuffix, out _);

    protected override void OnEnable()
    {
        _text ??= GetComponent<LocalizedText>();
        _devices ??= InputDevices.Of(Host);
        _onChanged ??= Show;
        _devices.Changed += _onChanged;
        Show(_devices.Last);
    }

    protected override void OnDisable()
    {
        if (_devices is not null && _onChanged is not null) _devices.Changed -= _onChanged;
    }

    private void Show(InputDevice device)
    {
        if (_text is null || baseKey.Length == 0) return;
        string key = device switch
        {
            InputDevice.Keyboard => baseKey + KeysSuffix,
            InputDevice.Gamepad => baseKey + PadSuffix,
            _ => baseKey,
        };
        if (key != baseKey && !Host.Localizer().TryGet(key, out _)) key = baseKey;
        if (_text.key != key) _text.key = key;
    }
}
