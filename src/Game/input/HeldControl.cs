// One rhythm button held from the keyboard or a gamepad: pressed when the first of its keys or pad
// buttons goes down, released when the last one comes up. A press with nothing to press (the panel
// is not shown) holds nothing, so a key held from before the panel opened does nothing.
// Only the player's own release clicks (and so answers a ball); a key or button let go for them (a
// lost focus, a pad pulled out, a release while the game is paused) lets the button go quietly.
namespace Summitstride;

internal sealed class HeldControl(string path, int finger)
{
    private readonly HashSet<int> _sources = new();
    private GameObject? _held;

    public void Down(int source)
    {
        if (!_sources.Add(source) || _sources.Count > 1) return;
        var control = GameControls.Find(path);
        if (!GameControls.CanPress(control)) return;
        _held = control;
        EventSystem.current!.PressControl(control!, finger);
    }

    /// <summary>The player let go: the last key up releases the button, a click as a lifted finger gives.</summary>
    public void Up(int source)
    {
        if (_sources.Remove(source) && _sources.Count == 0) LetGo(click: true);
    }

    /// <summary>A key let go that is no answer: the last one up lets the button go without a click.</summary>
    public void Drop(int source)
    {
        if (_sources.Remove(source) && _sources.Count == 0) LetGo(click: false);
    }

    /// <summary>Lets the button go without a click, whatever still holds it (the controls go away).</summary>
    public void DropAll()
    {
        _sources.Clear();
        LetGo(click: false);
    }

    private void LetGo(bool click)
    {
        var control = _held;
        _held = null;
        if (control is null || !EngineObject.Exists(control)) return;
        if (click) EventSystem.current?.ReleaseControl(control, finger);
        else EventSystem.current?.CancelPointer(finger);
    }
}
