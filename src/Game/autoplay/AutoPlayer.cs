// A built-in player. It lives beside the levels (it survives each reload) and every frame looks at
// the screen the way a person does: which panel is up, where the slider's marker is over the bands,
// which ball sits in the hit ring. It answers only through the controls, pressed and released with
// the event system like a finger, so it plays the real game and nothing else.

namespace Summitstride;

public sealed partial class AutoPlayer : Component
{
    // Fingers of its own, clear of a real mouse or touch.
    private static readonly int TapFinger = Fingers.AutoTap, LeftFinger = Fingers.AutoLeft, RightFinger = Fingers.AutoRight;

    public PlayStyle style;
    /// <summary>Playing the menu's demo: it takes no offer (no ad is asked for) and its presses are not recorded.</summary>
    public bool demo;

    // What it has already done in the level on screen; a new director means a new level.
    private GameManager? _level;
    private bool _started, _stopped, _spun, _collected, _retried;
    private float _sloppyStopAt = -1f;
    private float _lastMarker = -1f;

    // Its own dice, from the run's seed: the player's choices must not move the game's random
    // numbers, or a recording of its presses would replay into a different game without it.
    private GameRandom? _dice;
    private GameRandom Dice => _dice ??= new GameRandom(unchecked(Host.Random.Seed * 31 + 17));

    protected override void Update()
    {
        var director = GameManager.instence;
        if (!EngineObject.Exists(director)) return;
        if (director != _level) BeginLevel(director);
        // It knows the game: a first-time tour is skipped at once.
        TapIfThere(GameControls.SkipTour);

        if (!_started)
        {
            if (WantsSprings(director)) WorkTheSpringOffer();
            else _started = TapIfThere(GameControls.Start);
        }
        else if (!_stopped) WatchSlider(director);
        else if (GameControls.Showing("rhythmPanel")) WatchLane(director);

        // The demo shows the level, not its reward: the wheel is left to the player.
        if (demo) return;
        if (!_spun) _spun = TapIfThere(GameControls.SpinWheel);
        else if (!_collected) _collected = CollectTheWin();
        if (!_retried) _retried = RetryAfterALook();
    }

    // A person reads the failure card and looks at the avatar in the water a moment before trying again.
    private const float LookAtTheLoss = 2.5f;
    private float _lossSince = -1f;

    private bool RetryAfterALook()
    {
        if (!GameControls.Showing("FailedPanel")) return false;
        if (_lossSince < 0f) _lossSince = Time.time;
        return Time.time - _lossSince >= LookAtTheLoss && TapIfThere(GameControls.Retry);
    }

    private void BeginLevel(GameManager director)
    {
        _level = director;
        _started = _stopped = _spun = _collected = _retried = false;
        _sloppyStopAt = -1f;
        _lastMarker = -1f;
        _lossSince = -1f;
        BeginOffers();
        BeginLane();
    }

    private bool TapIfThere(string path)
    {
        var control = GameControls.Find(path);
        if (!GameControls.CanPress(control)) return false;
        AutoHand.Tap(path, control!, TapFinger, recorded: !demo);
        return true;
    }

    private void WatchSlider(GameManager director)
    {
        var stop = GameControls.Find(GameControls.StopSlider);
        if (!GameControls.CanPress(stop)) return;
        if (!WantsToStop(director)) return;
        AutoHand.Tap(GameControls.StopSlider, stop!, TapFinger, recorded: !demo);
        _stopped = true;
    }

    private bool WantsToStop(GameManager director)
    {
        if (style == PlayStyle.Sloppy)
        {
            // Any moment of two full sweeps: every marker position is as likely.
            if (_sloppyStopAt < 0f) _sloppyStopAt = Time.time + Dice.Range(0f, 3f);
            return Time.time >= _sloppyStopAt;
        }
        // At 60 frames a second the marker moves about 9 units a frame, so a window of ±10 around the
        // band's middle is met on every sweep and keeps the stop well inside even the narrowest
        // (50-unit) band. A slow renderer's frames move it further; the window then grows to half
        // a frame's move, as far as the band's edges, so a sweep still stops at the frame nearest
        // the middle instead of jumping over the window sweep after sweep.
        var bands = director.colors;
        float slow = BandWidth(bands[0]), green = BandWidth(bands[1]);
        float middle = slow + green / 2f;
        float marker = director.runSlider.value;
        float move = _lastMarker < 0f ? 0f : MathF.Abs(marker - _lastMarker);
        _lastMarker = marker;
        float window = MathF.Min(MathF.Max(MathF.Min(10f, green / 4f), move / 2f), green / 2f);
        return MathF.Abs(marker - middle) <= window;
    }

    private static float BandWidth(Transform band) => ((RectTransform)band).sizeDelta.X;
}
