// A key the player chose for one of the controls (the two rhythm buttons and the main tap), kept in the
// stored preferences by the engine's name for the key ("J", "Digit1"). It is an extra key: the usual
// ones go on working. Nothing stored, or anything that names no key the player may choose, is none.
using Engine.Input;
using Engine.Storage;

namespace Summitstride;

internal sealed record KeyBinding(string Name, string Key, string LabelKey, ControlAction Action)
{
    public static readonly KeyBinding Left = new("KeyLeft", "KeyLeft", "access.key.left", ControlAction.LeftRhythm);
    public static readonly KeyBinding Right = new("KeyRight", "KeyRight", "access.key.right", ControlAction.RightRhythm);
    public static readonly KeyBinding Tap = new("KeyTap", "KeyTap", "access.key.tap", ControlAction.MainTap);

    public static readonly KeyBinding[] All = [Left, Right, Tap];

    /// <summary>Keys that keep their own work and cannot be chosen: going back, pausing, the focus's Tab, the window's own.</summary>
    public static bool CanChoose(Key key) => key is not (Engine.Input.Key.Escape or Engine.Input.Key.P or Engine.Input.Key.Tab
        or Engine.Input.Key.F11 or Engine.Input.Key.F3 or Engine.Input.Key.Other);

    public Key? Stored()
    {
        var text = PlayerPrefs.GetString(Key, "");
        if (text.Length == 0 || int.TryParse(text, out _)) return null;
        return Enum.TryParse<Key>(text, ignoreCase: false, out var key) && Enum.IsDefined(key) && CanChoose(key) ? key : null;
    }

    public void Store(Key? key)
    {
        if (key is { } k && CanChoose(k)) PlayerPrefs.SetString(Key, k.ToString());
        else PlayerPrefs.DeleteKey(Key);
        PlayerPrefs.Save();
    }

    /// <summary>What a chosen key does, or None when the player chose it for nothing.</summary>
    public static ControlAction ActionOf(Key key)
    {
        foreach (var b in All) if (b.Stored() == key) return b.Action;
        return ControlAction.None;
    }
}
