// Keyboard and pad focus on the interface's screens: one control has the focus, the arrows (or the
// pad's d-pad and left stick) move it to the nearest control that way, Tab and Shift+Tab (the pad's
// shoulders) step through in reading order, and the main tap presses it. Until the player moves it,
// the focus is on the control the main tap would press anyway (Start, Retry, the wheel, Collect, an
// offer's button), so pressing Enter without looking does what it always did. It presses controls
// through the event system with a finger of its own, exactly as a touch would.
// It is not in charge while the slider or the rhythm lane is up: the keys answer those as before.
using Engine.Input;

namespace Summitstride;

internal sealed class FocusNavigator
{
    private static readonly int Finger = Fingers.Focus;

    // Where the focus starts on a screen whose main tap presses nothing.
    private static readonly string[] Preferred = ["Shop/Plane/GameObject/Btn/UnlockBtn"];

    // The screens, the one drawn over the others first: a new screen starts on its own main control.
    private static readonly string[] Screens = ["Tour/SkipBar", .. MainTap.OverlayPanels, "WinPanel", "FailedPanel", "Menu"];

    private GameObject? _focused;
    private bool _moved;
    private int _screen = -1;
    private readonly List<GameObject> _controls = new(32);
    private readonly List<Rect> _rects = new(32);

    /// <summary>True on the screens the focus is for (not while the slider or the rhythm lane is up).</summary>
    public static bool InCharge => !GameControls.Showing("RunPart") && !GameControls.Showing("rhythmPanel");

    /// <summary>The control with the focus now, or null when nothing can be pressed.</summary>
    public GameObject? Current()
    {
        int screen = ScreenNow();
        if (screen != _screen)
        {
            _screen = screen;
            _moved = false;
            _focused = null;
        }
        var main = MainTap.Target();
        if (!_moved && main is not null) _focused = main;
        if (!GameControls.CanPress(_focused))
        {
            _moved = false;
            _focused = main ?? PreferredControl() ?? FirstInReadingOrder();
        }
        return _focused;
    }

    public void Move(FocusDirection direction)
    {
        if (Current() is not { } from) return;
        if (direction is FocusDirection.Left or FocusDirection.Right && from.GetComponent<LeftRightChanges>() is { } changes)
        {
            var target = (direction == FocusDirection.Left ? changes.left : changes.right) ?? from;
            if (!GameControls.CanPress(target)) return;
            Focus(target);
            GameControls.Tap(target, Finger);
            return;
        }
        Collect();
        int i = FocusGeometry.Nearest(ScreenRect(from), _rects, direction);
        if (i >= 0) Focus(_controls[i]);
    }

    /// <summary>The next (+1) or previous (-1) control in reading order, round the screen.</summary>
    public void Step(int by)
    {
        var from = Current();
        Collect();
        if (_controls.Count == 0) return;
        var order = FocusGeometry.ReadingOrder(_rects, Host()?.Localizer().IsRightToLeft ?? false);
        int at = Array.FindIndex(order, i => _controls[i] == from);
        int next = at < 0 ? (by > 0 ? 0 : order.Length - 1) : ((at + by) % order.Length + order.Length) % order.Length;
        Focus(_controls[order[next]]);
    }

    /// <summary>Presses the control with the focus; with none, the main tap as ever.</summary>
    public void Press()
    {
        if (Current() is { } control) GameControls.Tap(control, Finger);
        else MainTap.Press();
    }

    private static int ScreenNow()
    {
        for (int i = 0; i < Screens.Length; i++) if (GameControls.Showing(Screens[i])) return i;
        return -1;
    }

    private void Focus(GameObject control)
    {
        _focused = control;
        _moved = true;
    }

    private static GameObject? PreferredControl()
    {
        foreach (var path in Preferred)
            if (GameControls.Find(path) is { } c && GameControls.CanPress(c)) return c;
        return null;
    }

    private GameObject? FirstInReadingOrder()
    {
        Collect();
        if (_controls.Count == 0) return null;
        var order = FocusGeometry.ReadingOrder(_rects, Host()?.Localizer().IsRightToLeft ?? false);
        return _controls[order[0]];
    }

    /// <summary>Every control on the screen that a finger could press now, with its rectangle on the screen.</summary>
    private void Collect()
    {
        _controls.Clear();
        _rects.Clear();
        var canvas = CanvaControll.instence;
        if (!EngineObject.Exists(canvas)) return;
        foreach (var s in canvas.GetComponentsInChildren<Selectable>())
        {
            if (!GameControls.CanPress(s.gameObject)) continue;
            _controls.Add(s.gameObject);
            _rects.Add(ScreenRect(s.gameObject));
        }
    }

    private static Engine.Hosting.EngineHost? Host() => Engine.Hosting.EngineHost.Current;

    private static readonly System.Numerics.Vector3[] s_corners = new System.Numerics.Vector3[4];

    public static Rect ScreenRect(GameObject control)
    {
        ((RectTransform)control.transform).GetWorldCorners(s_corners);
        return Rect.MinMax(s_corners[0].X, s_corners[0].Y, s_corners[2].X, s_corners[2].Y);
    }
}
