// Keeps at most one of its enabled toggles on (exactly one unless allowSwitchOff).
using Engine.Core;

namespace Engine.UI;

public sealed class ToggleGroup : Component
{
    private List<Toggle> _toggles = new(9);

    public bool allowSwitchOff { get; set; }

    /// <summary>The enabled toggles of the group, in the order they joined.</summary>
    public IReadOnlyList<Toggle> toggles => _toggles;

    internal void RegisterToggle(Toggle t) { if (!_toggles.Contains(t)) _toggles.Add(t); }
    internal void UnregisterToggle(Toggle t) => _toggles.Remove(t);

    /// <summary>Switches every other toggle of the group off.</summary>
    public void NotifyToggleOn(Toggle toggle, bool sendCallback = true)
    {
        // A toggle switched on before its first enable has not joined yet.
        RegisterToggle(toggle);
        for (int i = 0; i < _toggles.Count; i++)
        {
            var t = _toggles[i];
            if (t == toggle) continue;
            if (sendCallback) t.isOn = false; else t.SetIsOnWithoutNotify(false);
        }
    }

    public bool AnyTogglesOn()
    {
        foreach (var t in _toggles) if (t.isOn) return true;
        return false;
    }

    public Toggle? GetFirstActiveToggle()
    {
        foreach (var t in _toggles) if (t.isOn) return t;
        return null;
    }

    public IEnumerable<Toggle> ActiveToggles() => _toggles.Where(static t => t.isOn);

    public void SetAllTogglesOff(bool sendCallback = true)
    {
        bool old = allowSwitchOff;
        allowSwitchOff = true;
        for (int i = 0; i < _toggles.Count; i++)
        {
            if (sendCallback) _toggles[i].isOn = false; else _toggles[i].SetIsOnWithoutNotify(false);
        }
        allowSwitchOff = old;
    }

    /// <summary>Without allowSwitchOff, one toggle must be on: the first one on stays, else the first joins on.</summary>
    public void EnsureValidState()
    {
        if (_toggles.Count == 0) return;
        var first = GetFirstActiveToggle();
        if (first is null && !allowSwitchOff) { _toggles[0].isOn = true; return; }
        if (first is null) return;
        for (int i = 0; i < _toggles.Count; i++)
            if (_toggles[i] != first && _toggles[i].isOn) _toggles[i].isOn = false;
    }

    protected internal override void OnEnable() => EnsureValidState();
    protected internal override void Start() => EnsureValidState();

    protected internal override void OnCloned(Component source) => _toggles = new List<Toggle>(9);
}
