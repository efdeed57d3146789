// The window's keys as the engine names them: every raylib key has an engine key of the same name
// (raylib's digit keys Zero to Nine are Digit0 to Digit9). Which of them do anything is the game's
// choice, not this layer's.
using Raylib_cs;
using EngineKey = Engine.Input.Key;

namespace Engine.Desktop.Input;

internal static class DesktopKeys
{
    private static readonly string[] s_digits = ["Zero", "One", "Two", "Three", "Four", "Five", "Six", "Seven", "Eight", "Nine"];

    /// <summary>Every key the window reports, with its engine key, in raylib's order.</summary>
    public static readonly (KeyboardKey raylib, EngineKey key)[] All = Build();

    private static (KeyboardKey, EngineKey)[] Build()
    {
        var list = new List<(KeyboardKey, EngineKey)>();
        foreach (var k in Enum.GetValues<KeyboardKey>())
            if (k != KeyboardKey.Null && EngineKeyOf(k) is { } key) list.Add((k, key));
        return list.ToArray();
    }

    /// <summary>The engine's key of the same name, or null for one the engine does not name.</summary>
    public static EngineKey? EngineKeyOf(KeyboardKey k)
    {
        var name = k.ToString();
        int digit = Array.IndexOf(s_digits, name);
        if (digit >= 0) name = "Digit" + digit;
        return Enum.TryParse<EngineKey>(name, out var key) ? key : null;
    }
}
