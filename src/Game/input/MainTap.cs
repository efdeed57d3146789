// Where the one main tap (Space, Enter, a pad's bottom button) goes: the main button of a panel
// opened over the screen first, else the next control of a level that is there to be pressed.
// A panel's main button is its one usable button besides its close button; a panel with several
// choices (settings, shop) has none, and the tap does nothing there.
namespace Summitstride;

internal static class MainTap
{
    private static readonly int Finger = Fingers.MainTap;

    // Panels that open over the others, the topmost first.
    public static readonly string[] OverlayPanels = ["GetSpring", "AdGetPanel", Scenes.AccessPanel.Path, "SetPanel", "Shop/Plane"];

    // In the order of a level.
    private static readonly string[] LevelOrder =
        [GameControls.Start, GameControls.StopSlider, GameControls.SpinWheel, GameControls.Collect, GameControls.Retry];

    public static void Press()
    {
        if (Target() is { } control) GameControls.Tap(control, Finger);
    }

    /// <summary>What the main tap would press now, or null (a panel of several choices is open, or nothing is there to press).</summary>
    public static GameObject? Target()
    {
        foreach (var path in OverlayPanels)
        {
            var panel = GameControls.Find(path);
            if (panel is not { activeInHierarchy: true }) continue;
            return MainButtonOf(panel);
        }
        foreach (var path in LevelOrder)
        {
            var control = GameControls.Find(path);
            if (GameControls.CanPress(control)) return control;
        }
        return null;
    }

    /// <summary>A panel's close control is the first usable control in it whose name begins with "Close".</summary>
    public static GameObject? CloseButtonOf(GameObject panel)
    {
        foreach (var button in panel.GetComponentsInChildren<Button>())
            if (IsClose(button) && GameControls.CanPress(button.gameObject)) return button.gameObject;
        return null;
    }

    private static GameObject? MainButtonOf(GameObject panel)
    {
        GameObject? main = null;
        foreach (var button in panel.GetComponentsInChildren<Button>())
        {
            if (IsClose(button) || !GameControls.CanPress(button.gameObject)) continue;
            if (main is not null) return null;
            main = button.gameObject;
        }
        return main;
    }

    private static bool IsClose(Button button) => button.name.StartsWith("Close", StringComparison.Ordinal);
}
