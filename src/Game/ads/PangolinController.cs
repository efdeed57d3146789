// The secondary network's controller, on the "pangle" object under "AD": a single instance for the
// whole run. It requests and shows the express banner at the bottom of the screen, holds one reward
// video and one full-screen video ready, reloads each after it has been shown, marks the three ad
// buttons usable or loading, and pays the reward kind parked in rewardedAdType when a reward video
// has been watched to its end. The network's kit calls its listeners on the main thread.
using Engine.Ads.Secondary;

namespace Summitstride;

public partial class PangolinController : Component
{
    public static PangolinController _pangolinController = null!;

    private RewardVideoAd? rewardAd;
    private AdNative? adNative;
    private AdActivity? activity;
    public FullScreenVideoAd? fullScreenVideoAd;
    public string rewardedAdType = "";
    private ExpressAd? mExpressBannerAd;
    public GameObject[] allAdButton = [];
    private GameObject? canvas;

    private readonly AdUnits _units = AdUnits.Shipped;
    private readonly RewardHandOff _handOff = new();

    protected override void Awake()
    {
        if (SingleInstance.HoldsLive(_pangolinController, this) && _pangolinController != this)
        {
            Destroy(gameObject);
            return;
        }
        DontDestroyOnLoad(gameObject);
        _pangolinController = this;
    }

    protected override void Start()
    {
        if (JudgeServerConnect.instance.useADType != ADType.Pangle) return;
        LoadExpressBannerAd();
        LoadRewardVideoAd();
        LoadFullScreenVideoAd();
    }

    private AdNative AdNative
    {
        get
        {
            adNative ??= AdSdk.CreateAdNative();
            AdSdk.RequestPermissionIfNecessary();
            return adNative;
        }
    }

    private AdActivity GetActivity() => activity ??= AdActivity.GetStatic("currentActivity");

    // ---------- express banner ----------

    public void LoadExpressBannerAd()
    {
        var slot = new AdSlot.Builder()
            .SetCodeId(_units.PangleExpressBanner)
            .SetExpressViewAcceptedSize(Host.Screen.width, 40)
            .SetSupportDeepLink(true)
            .SetImageAcceptedSize(1080, 1920)
            .SetAdCount(1)
            .SetOrientation(AdOrientation.Horizontal)
            .Build();
        AdNative.LoadExpressAd(slot, new ExpressAdListener(this, 1));
    }

    public void ShowExpressBannerAd()
    {
        if (mExpressBannerAd is null) return;
        mExpressBannerAd.SetSlideIntervalTime(30000);
        var interaction = new ExpressAdInteractionListener(this, 0);
        var dislike = new ExpressAdDislikeCallback(this, 0);
        mExpressBannerAd.SetDownloadListener(new AppDownloadListener(this));
        ExpressAdManager.ShowExpressAd(GetActivity(), mExpressBannerAd, interaction, dislike);
    }

    public void DisposeBanner()
    {
        if (mExpressBannerAd is null) return;
        ExpressAdManager.DestroyExpressAd(mExpressBannerAd);
        mExpressBannerAd = null;
    }
}
