// The desktop's keys and gamepads as a second hand on the interface: the main tap (Space, Enter, the
// pad's bottom button), the two rhythm buttons (Left / Right, A / D, the pad's shoulders, triggers
// and left / right), close the open panel (Escape, the pad's right button or Back) and pause (P,
// Start). Every one acts by pressing and releasing a control through the event system, the same
// path as a finger, so the game cannot tell a key from a touch. Each press of the frame is taken in
// order, so a tap shorter than a frame still presses, once, and two quick taps press twice.
// A pause gives and takes no answer: a rhythm key held through it keeps its button held and
// answers when let go in play; one let go while paused lets the button go without answering.
// While a full-screen ad is up, Escape and the pad's back buttons only close the ad, and P does not
// pause behind it.
using Engine.Ads;
using Engine.Input;

namespace Summitstride;

public sealed class PlayerControls : Component
{
    // Pointer ids of their own, so a key never lifts a finger that is down on the screen.
    private static readonly int LeftFinger = Fingers.LeftRhythmKey, RightFinger = Fingers.RightRhythmKey, CloseFinger = Fingers.Close;

    private readonly HeldControl _left = new(GameControls.LeftRhythm, LeftFinger);
    private readonly HeldControl _right = new(GameControls.RightRhythm, RightFinger);
    private GamePause _pause = null!;
    private readonly FocusNavigator _focus = new();
    private FocusRing? _ring;
    private Engine.Input.InputDevices _devices = null!;

    protected override void Awake()
    {
        _pause = new GamePause(Host);
        _devices = Engine.Input.InputDevices.Of(Host);
    }

    protected override void Start()
    {
        if (GameControls.Find(Scenes.PausePanel.Path)?.GetComponent<Button>() is { } card)
            card.onClick.AddListener(_pause.Resume);
        _ring = GameControls.Find(Scenes.FocusRingPanel.Path)?.GetComponent<FocusRing>();
    }

    protected override void Update()
    {
        var input = Host.Input;
        // A key row of the accessibility page is waiting for the key to choose: the keys are its.
        foreach (var e in input.KeyEvents)
        {
            if (KeyBindingButton.Waiting) break;
            if (e.Down && TryFocus(ControlBindings.FocusOf(e.Key), shifted: input.IsKeyDown(Key.LeftShift) || input.IsKeyDown(Key.RightShift))) continue;
            Act(ControlBindings.Of(e.Key), ControlBindings.SourceOf(e.Key), e.Down, e.Cancelled);
        }
        foreach (var e in input.PadEvents)
        {
            if (e.Down && TryFocus(ControlBindings.FocusOf(e.Button), shifted: false)) continue;
            Act(ControlBindings.Of(e.Button), ControlBindings.SourceOf(e), e.Down, e.Cancelled);
        }
    }

    // The ring shows while the keyboard or a pad is in use, on the screens the focus is for.
    protected override void LateUpdate()
    {
        if (_ring is null) return;
        bool show = _devices.Last != Engine.Input.InputDevice.Pointer && !_pause.IsPaused && FocusNavigator.InCharge
                    && !AdKits.Of(Host).Screen.ShowingFullScreen;
        var around = show ? _focus.Current() : null;
        if (around is not null || _ring.Around is not null) _ring.Show(around);
    }

    /// <summary>Moves or presses the focus for a key or pad press; false when the press is not the focus's to take.</summary>
    private bool TryFocus(FocusAction action, bool shifted)
    {
        if (action == FocusAction.None || _pause.IsPaused || !FocusNavigator.InCharge) return false;
        if (AdKits.Of(Host).Screen.ShowingFullScreen) return false;
        switch (action)
        {
            case FocusAction.Up: _focus.Move(Engine.UI.FocusDirection.Up); break;
            case FocusAction.Down: _focus.Move(Engine.UI.FocusDirection.Down); break;
            case FocusAction.Left: _focus.Move(Engine.UI.FocusDirection.Left); break;
            case FocusAction.Right: _focus.Move(Engine.UI.FocusDirection.Right); break;
            case FocusAction.Next: _focus.Step(shifted ? -1 : 1); break;
            case FocusAction.Previous: _focus.Step(-1); break;
            case FocusAction.Press: _focus.Press(); break;
        }
        return true;
    }

    protected override void OnDisable()
    {
        _left.DropAll();
        _right.DropAll();
        _pause.Resume();
    }

    private void Act(ControlAction action, int source, bool down, bool cancelled)
    {
        var rhythm = action switch { ControlAction.LeftRhythm => _left, ControlAction.RightRhythm => _right, _ => null };
        if (action is ControlAction.Pause or ControlAction.Close && AdKits.Of(Host).Screen.ShowingFullScreen) return;
        if (_pause.IsPaused)
        {
            // While paused only going on does anything; Escape is the desktop's usual way back too.
            if (down && action is ControlAction.Pause or ControlAction.Close) _pause.Resume();
            else if (!down) rhythm?.Drop(source);
            return;
        }
        switch (action)
        {
            case ControlAction.MainTap when down: MainTap.Press(); break;
            case ControlAction.Close when down: CloseOpenPanel(); break;
            case ControlAction.Pause when down: _pause.Pause(); break;
        }
        if (rhythm is null) return;
        if (down) rhythm.Down(source);
        else if (cancelled) rhythm.Drop(source);
        else rhythm.Up(source);
    }

    // A first-time tour's "Skip" bar first, then the panels opened over the others.
    private static readonly string[] ClosablePanels = ["Tour/SkipBar", .. MainTap.OverlayPanels];

    private static void CloseOpenPanel()
    {
        foreach (var path in ClosablePanels)
        {
            var panel = GameControls.Find(path);
            if (panel is not { activeInHierarchy: true }) continue;
            if (MainTap.CloseButtonOf(panel) is { } close) GameControls.Tap(close, CloseFinger);
            return;
        }
    }
}
