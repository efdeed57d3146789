// The controls a player's finger uses, by their path below the interface root, and the two things a
// finger can do with one: see whether it is really there to be pressed, and press it. The keyboard
// mapping and the built-in players both go through here, so they press exactly what a finger would.

namespace Summitstride;

internal static class GameControls
{
    public const string Start = "Menu/StartBtn";
    public const string StopSlider = "RunPart/TapStop";
    public const string LeftRhythm = "rhythmPanel/AllBtn/leftBtn";
    public const string RightRhythm = "rhythmPanel/AllBtn/rightBtn";
    public const string SpinWheel = "WinPanel/tap";
    public const string Collect = "WinPanel/Select/Collect";
    public const string DoubleReward = "WinPanel/Select/DoubleRewardAd";
    public const string Retry = "FailedPanel/Back/Retry";
    public const string SkipTour = "Tour/SkipBar/Close";

    /// <summary>The object at a path below the interface root of the current level, or null.</summary>
    public static GameObject? Find(string path)
    {
        var canvas = CanvaControll.instence;
        if (!EngineObject.Exists(canvas)) return null;
        var t = canvas.transform.Find(path);
        return t is null ? null : t.gameObject;
    }

    /// <summary>
    /// True when a finger on the control's centre would press it: it is shown, it takes presses, and
    /// nothing drawn over it (a panel, the cloud overlay) takes the touch instead.
    /// </summary>
    public static bool CanPress(GameObject? control)
    {
        if (control is null || !EngineObject.Exists(control) || !control.activeInHierarchy) return false;
        var selectable = control.GetComponent<Selectable>();
        if (selectable is null || !selectable.enabled || !selectable.IsInteractable()) return false;
        var events = EventSystem.current;
        if (events is null || control.transform is not RectTransform rect) return false;
        var touched = events.PickAt(RectTransformUtility.ScreenCenterOf(rect));
        return touched is not null && touched.transform.IsChildOf(control.transform);
    }

    public static bool CanPress(string path) => CanPress(Find(path));

    /// <summary>A finger goes down on the control and comes up again: a click.</summary>
    public static void Tap(GameObject control, int finger)
    {
        var events = EventSystem.current!;
        events.PressControl(control, finger);
        events.ReleaseControl(control, finger);
    }

    /// <summary>True when the panel at this path is shown.</summary>
    public static bool Showing(string path) => Find(path) is { activeInHierarchy: true };
}
