// The button of a key row on the accessibility page: names the chosen key ("—" for none); pressed, it
// asks for a key and takes the next one pressed (Escape leaves it as it was; pressing it again clears
// it). While it waits, the keys do nothing else.
using Engine.Input;

namespace Summitstride;

internal sealed class KeyBindingButton : Component
{
    public KeyBinding binding = null!;
    public Text valueText = null!;
    public LocalizedText valueKey = null!;

    /// <summary>True while some key row waits for a key: the game's key controls stand aside.</summary>
    public static bool Waiting => s_waiting is not null && EngineObject.Exists(s_waiting) && s_waiting.isActiveAndEnabled;
    private static KeyBindingButton? s_waiting;
    private int _since;

    protected override void Start() => Show();

    public void Press()
    {
        SoundManager.SoundInhere.PlaySound("point");
        if (s_waiting == this) { binding.Store(null); s_waiting = null; Show(); return; }
        s_waiting = this;
        _since = Time.frameCount;
        valueKey.enabled = true;
        valueKey.key = "access.key.press";
    }

    protected override void OnDisable()
    {
        if (s_waiting == this) { s_waiting = null; Show(); }
    }

    protected override void Update()
    {
        if (s_waiting != this || Time.frameCount == _since) return;
        foreach (var e in Host.Input.KeyEvents)
        {
            if (!e.Down) continue;
            if (e.Key == Key.Escape) { s_waiting = null; Show(); return; }
            if (!KeyBinding.CanChoose(e.Key)) continue;
            binding.Store(e.Key);
            s_waiting = null;
            Show();
            return;
        }
    }

    private void Show()
    {
        if (binding.Stored() is { } key)
        {
            valueKey.enabled = false;
            valueText.text = key.ToString();
        }
        else
        {
            valueKey.enabled = true;
            valueKey.key = "access.key.none";
        }
    }
}
