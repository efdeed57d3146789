// Key presses at given game times (--keys 4:Tab,4.5:Enter): a hand on the keyboard for looking at
// the screens under a screenshot, going in through the host's input like the player's own keys.
using System.Globalization;
using Engine.Hosting;
using Engine.Input;

namespace Summitstride;

public readonly record struct KeyPress(float At, Key Key)
{
    public static bool TryParseList(string text, out KeyPress[] presses)
    {
        var list = new List<KeyPress>();
        presses = [];
        foreach (var part in text.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries))
        {
            var bits = part.Split(':');
            if (bits.Length != 2
                || !float.TryParse(bits[0], NumberStyles.Float, CultureInfo.InvariantCulture, out float at) || !float.IsFinite(at) || at < 0f
                || !Enum.TryParse<Key>(bits[1], ignoreCase: true, out var key) || !Enum.IsDefined(key) || int.TryParse(bits[1], out _))
                return false;
            list.Add(new KeyPress(at, key));
        }
        if (list.Count == 0) return false;
        presses = list.OrderBy(p => p.At).ToArray();
        return true;
    }
}

internal sealed class KeyScript(EngineHost host, KeyPress[] presses) : IUpdatePhase
{
    private int _next;

    public int Order => 0;

    public void Update(float dt, float unscaledDt)
    {
        while (_next < presses.Length && host.Time.time >= presses[_next].At)
            host.Input.KeyTap(presses[_next++].Key);
    }
}
