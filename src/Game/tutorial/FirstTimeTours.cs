// Short first-time tours on the tutorial mask, each shown once, only over the start menu (never
// once a level is under way):
// - the shop tour, the first time the menu shows with coins enough for an unlock: the Shop button,
//   then the unlock button;
// - the springs tour, the first time the menu shows with no springs after the first won level:
//   the Springs button.
// A tour is done (a stored preference) when it has been followed to its end or skipped ("Skip", or
// Escape through the keyboard mapping). A tour cut short otherwise (a reload, the level starting,
// its control gone or out of use) stays to be shown on a later menu.
using Engine.Storage;

namespace Summitstride;

public sealed class FirstTimeTours : Component
{
    public const string ShopTourKey = "TourShop";
    public const string SpringTourKey = "TourSprings";

    public NoviceGuide shopTour = null!;
    public NoviceGuide springTour = null!;
    /// <summary>The "Skip" control's bar, shown while a tour runs.</summary>
    public GameObject skipBar = null!;

    private NoviceGuide? _running;
    // One tour per scene at most: never two in a row, and a sequencer cut short may still hold a
    // pending request, so it is not asked again.
    private bool _tried;
    // The canvas's size when the hole was last placed: the hole is worked out once per step, and a
    // window that changes shape moves the controls in canvas units away from it.
    private Vector2 _placedFor;

    public bool IsRunning => _running is not null;

    protected override void Update()
    {
        if (_running is not null)
        {
            if (LostItsControl(_running)) End();
            else KeepHoleOnItsControl(_running);
            return;
        }
        if (_tried || !MenuIsUp()) return;
        var record = GameManager.instence.gameData;
        if (!IsDone(ShopTourKey) && CanUnlock(record)) Begin(shopTour);
        else if (!IsDone(SpringTourKey) && record.levelNum >= 1 && record.springNum == 0) Begin(springTour);
    }

    /// <summary>
    /// A scene event a tour step may wait for. Only the tour on screen hears it: a tour left earlier
    /// still holds its last step, and the same event would bring it back without its "Skip" bar.
    /// </summary>
    public void Report(NoviceGuide tour, string eventName)
    {
        if (_running == tour) tour.NextStep(eventName);
    }

    /// <summary>The end of a tour's last step (the sequencer's onFinshGuide).</summary>
    public void Finish() => Leave();

    /// <summary>The "Skip" control: the tour ends and is not shown again.</summary>
    public void Skip() => Leave();

    private void Leave()
    {
        if (_running is null) return;
        StoredFlags.Set(_running == shopTour ? ShopTourKey : SpringTourKey);
        End();
    }

    private void Begin(NoviceGuide tour)
    {
        _tried = true;
        _running = tour;
        skipBar.SetActive(true);
        VeilTheBanner(true);
        tour.ExcuteStep(0);
        _placedFor = tour.canvas.rectTransform.rect.size;
    }

    private void KeepHoleOnItsControl(NoviceGuide tour)
    {
        var size = tour.canvas.rectTransform.rect.size;
        if (size == _placedFor) return;
        _placedFor = size;
        // A step still waiting for its delay works its hole out when it appears.
        if (tour.isExcuting || tour.currentStep is not { } step) return;
        tour.guideController.Guide(tour.canvas, step.target, step.guideType, TranslateType.Direct, 0f);
    }

    private void End()
    {
        _running!.gameObject.SetActive(false);
        skipBar.SetActive(false);
        _running = null;
        VeilTheBanner(false);
    }

    // A tour cut short by a reload leaves no dimmed banner behind.
    protected override void OnDestroy() => VeilTheBanner(false);

    /// <summary>The banner strip draws over the interface, so the tour's dimming is laid over it too.</summary>
    private void VeilTheBanner(bool on)
    {
        if (Host.TryGet<Engine.Ads.AdKits>() is { } kits) kits.Screen.BannerVeil = on ? Scenes.TutorialMask.Shade : Color.clear;
    }

    /// <summary>
    /// A stored flag counts as done when it is a whole number of 1 or more; anything else (absent, a
    /// text, zero or less from a damaged file) means the tour is still to be shown, and finishing it
    /// writes a clean 1.
    /// </summary>
    public static bool IsDone(string key) => PlayerPrefs.GetInt(key, 0) >= 1 || StoredFlags.Held(key);

    private static bool CanUnlock(GameData record)
        => record.coinNum >= SkinController.Price && SkinController.instence?._planeUnLockBtn is { } unlock && unlock.IsInteractable();

    /// <summary>The start menu is up on its own: no level under way, no panel or transition over it.</summary>
    private static bool MenuIsUp()
        => GameControls.Showing("Menu") && !GameControls.Showing("rhythmPanel") && !GameControls.Showing("RunPart")
           && !GameControls.Showing("SetPanel") && !GameControls.Showing("AdGetPanel") && !GameControls.Showing("GetSpring")
           && !CanvaControll.instence.cloud.activeSelf;

    /// <summary>
    /// The step on screen highlights a control that is no longer shown (the menu left for a level,
    /// say) or can no longer be pressed (the unlock bought in the pause between two steps, with the
    /// coins now short): the hole would leave the player nothing to press but "Skip".
    /// </summary>
    private static bool LostItsControl(NoviceGuide tour)
        => !tour.isExcuting && tour.currentStep is { } step && step.gameObject.activeSelf
           && (step.target is null || !step.target.gameObject.activeInHierarchy
               || step.target.GetComponent<Selectable>() is { } control && !control.IsInteractable());
}
