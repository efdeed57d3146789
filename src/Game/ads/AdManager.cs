// The primary network's controller, on the "admob" object under "AD" (it lives as long as that
// object, across every reload): it starts the network's kit, keeps a banner for the bottom of the
// screen, one interstitial and a rewarded ad loaded with a bounded retry, shows on the three ad
// buttons whether a rewarded ad is ready, and hands an earned reward to the screen controller with
// the kind the facade parked in adTag. Effects and music are silent while its ads play.
//
// Threads: the kit raises every ad event on a thread of its own. Each handler here only hands its
// work over to the main thread (MobileAds.RunOnMainThread) and touches nothing itself.
using Engine.Ads.Primary;

namespace Summitstride;

public partial class AdManager : Component
{
    public static AdManager adInHere = null!;

    private BannerView? bannerView;
    private RewardedAd? rewardedAd;
    private InterstitialAd? interstitialAd;
    public string adTag = "";
    public GameObject[] allAdButton = [];
    private GameObject? canvas;
    private int num;
    private bool isLoadedNow;

    private readonly AdUnits _units = AdUnits.Shipped;

    protected override void Awake()
    {
        adInHere = this;
        Init();
    }

    public void Init()
    {
        MobileAds.Initialize(_ => MobileAds.RunOnMainThread(RequestBanner));
        RequestAndLoadInterstitialAd();
        RequestAndLoadRewardedAd();
        RequestBanner();
    }

    // A request carries nothing, so one serves every load.
    private static readonly AdRequest s_emptyRequest = new AdRequest.Builder().Build();

    private static AdRequest EmptyRequest() => s_emptyRequest;

    // ---------- interstitial ----------

    public void RequestAndLoadInterstitialAd()
    {
        interstitialAd?.Destroy();
        interstitialAd = new InterstitialAd(_units.AdmobInterstitial);
        if (_onInterstitialClosed is null)
        {
            Action closed = DestroyInterstitialAd;
            _onInterstitialClosed = (_, _) => MobileAds.RunOnMainThread(closed);
        }
        interstitialAd.OnAdClosed += _onInterstitialClosed;
        interstitialAd.LoadAd(EmptyRequest());
    }

    private EventHandler<EventArgs>? _onInterstitialClosed;

    public void ShowInterstitialAd()
    {
        if (interstitialAd is null || !interstitialAd.IsLoaded()) return;
        AdAudio.Silence();
        interstitialAd.Show();
    }

    public void DestroyInterstitialAd()
    {
        AdAudio.RestoreMusic();
        interstitialAd?.Destroy();
    }

    // ---------- banner ----------

    // The screen controller's last word on the banner, so a banner replaced later keeps it.
    private bool _bannerWanted;

    public void RequestBanner()
    {
        bannerView?.Destroy();
        bannerView = new BannerView(_units.AdmobBanner, AdSize.SmartBanner, AdPosition.Bottom);
        bannerView.LoadAd(EmptyRequest());
        if (_bannerWanted) bannerView.Show();
    }

    public void ShowBanner()
    {
        _bannerWanted = true;
        bannerView?.Show();
    }

    public void HideBanner()
    {
        _bannerWanted = false;
        bannerView?.Hide();
    }
}
