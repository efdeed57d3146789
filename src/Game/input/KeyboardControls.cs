// The desktop keyboard as a second hand on the interface: Space or Enter is the main tap, Left/Right
// (or A/D) hold the rhythm buttons, Escape closes the open panel. Every key acts by pressing and
// releasing the control through the event system, the same path as a finger, so the game cannot
// tell a key from a touch.
using Engine.Input;

namespace Summitstride;

public sealed class KeyboardControls : Component
{
    // Pointer ids of their own, so a key never lifts a finger that is down on the screen.
    private const int MainFinger = 20, LeftFinger = 21, RightFinger = 22, EscapeFinger = 23;

    // The one main tap goes to whichever of these is there to be pressed, in the order of a level.
    private static readonly string[] MainTapOrder =
        [GameControls.Start, GameControls.StopSlider, GameControls.SpinWheel, GameControls.Collect];

    // Panels that Escape closes, the ones opened over the others first (a first-time tour's "Skip" bar first of all).
    private static readonly string[] ClosablePanels = ["Tour/SkipBar", "GetSpring", "AdGetPanel", "SetPanel", "Shop/Plane"];

    private readonly RhythmKey _left = new(GameControls.LeftRhythm, LeftFinger, Key.Left, Key.A);
    private readonly RhythmKey _right = new(GameControls.RightRhythm, RightFinger, Key.Right, Key.D);

    protected override void Update()
    {
        var keys = Host.Input;
        if (keys.WasKeyPressed(Key.Space) || keys.WasKeyPressed(Key.Enter)) MainTap();
        if (keys.WasKeyPressed(Key.Escape)) CloseOpenPanel();
        _left.Follow(keys);
        _right.Follow(keys);
    }

    protected override void OnDisable()
    {
        _left.Lift();
        _right.Lift();
    }

    private static void MainTap()
    {
        foreach (var path in MainTapOrder)
        {
            var control = GameControls.Find(path);
            if (!GameControls.CanPress(control)) continue;
            GameControls.Tap(control!, MainFinger);
            return;
        }
    }

    private static void CloseOpenPanel()
    {
        foreach (var path in ClosablePanels)
        {
            var panel = GameControls.Find(path);
            if (panel is not { activeInHierarchy: true }) continue;
            var close = CloseControlOf(panel);
            if (close is not null) GameControls.Tap(close, EscapeFinger);
            return;
        }
    }

    /// <summary>A panel's close control is the first usable control in it whose name begins with "Close".</summary>
    private static GameObject? CloseControlOf(GameObject panel)
    {
        foreach (var button in panel.GetComponentsInChildren<Button>())
            if (button.name.StartsWith("Close", StringComparison.Ordinal) && GameControls.CanPress(button.gameObject))
                return button.gameObject;
        return null;
    }

    /// <summary>One rhythm button held by either of its keys: down when a key goes down, up when both are up.</summary>
    private sealed class RhythmKey(string path, int finger, Key arrow, Key letter)
    {
        private GameObject? _held;

        public void Follow(PointerInput keys)
        {
            bool down = keys.IsKeyDown(arrow) || keys.IsKeyDown(letter);
            if (down && _held is null)
            {
                var control = GameControls.Find(path);
                // Only a fresh key press presses: a key held from before the panel opened does nothing.
                bool fresh = keys.WasKeyPressed(arrow) || keys.WasKeyPressed(letter);
                if (fresh && GameControls.CanPress(control))
                {
                    _held = control;
                    EventSystem.current!.PressControl(control!, finger);
                }
            }
            else if (!down && _held is not null) Lift();
        }

        public void Lift()
        {
            var control = _held;
            _held = null;
            if (control is not null && EngineObject.Exists(control)) EventSystem.current?.ReleaseControl(control, finger);
        }
    }
}
