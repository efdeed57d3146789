// One rhythm button held from the keyboard or a gamepad: pressed when the first of its keys or pad
// buttons goes down, released when the last one comes up. A press with nothing to press (the panel
// is not shown) holds nothing, so a key held from before the panel opened does nothing.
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

    public void Up(int source)
    {
        if (_sources.Remove(source) && _sources.Count == 0) Lift();
    }

    public void Lift()
    {
        _sources.Clear();
        var control = _held;
        _held = null;
        if (control is not null && EngineObject.Exists(control)) EventSystem.current?.ReleaseControl(control, finger);
    }
}
