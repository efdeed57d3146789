// The secondary network's reward video and full-screen video. A reward is paid only when the shown
// reward video completes, once per show: a second completion, or one after the close, pays nothing.
// The full-screen video (the interstitial of this network) leaves sound and music alone.
using Engine.Ads.Secondary;

namespace Summitstride;

public partial class PangolinController
{
    // Set by a show, cleared by the payment or the close.
    private bool _rewardOwed;

    public void LoadRewardVideoAd()
    {
        if (rewardAd is not null) return;
        var slot = new AdSlot.Builder()
            .SetCodeId(_units.PangleRewardVideo)
            .SetSupportDeepLink(true)
            .SetImageAcceptedSize(1080, 1920)
            .SetUserID("user123")
            .SetMediaExtra("media_extra")
            .SetOrientation(AdOrientation.Horizontal)
            .Build();
        AdNative.LoadRewardVideoAd(slot, new RewardVideoAdListener(this));
    }

    public void ShowRewardedAd()
    {
        if (rewardAd is null) return;
        AdAudio.Silence();
        _rewardOwed = true;
        rewardAd.ShowRewardVideoAd();
    }

    public void HandleShowResult()
    {
        AdAudio.RestoreMusic();
        if (!_rewardOwed) return;
        _rewardOwed = false;
        _handOff.Pay(this, rewardedAdType);
    }

    /// <summary>Pays a reward that was earned while the scene was being replaced (called just after a scene start).</summary>
    public void PayKeptReward() => _handOff.PayKept(this);

    private void RewardVideoClosed()
    {
        AdAudio.RestoreMusic();
        _rewardOwed = false;
        rewardAd = null;
        LoadRewardVideoAd();
    }

    public void LoadFullScreenVideoAd()
    {
        if (fullScreenVideoAd is not null) return;
        var slot = new AdSlot.Builder()
            .SetCodeId(_units.PangleFullScreenVideo)
            .SetExpressViewAcceptedSize(400, 80)
            .SetSupportDeepLink(true)
            .SetImageAcceptedSize(1080, 1920)
            .SetOrientation(AdOrientation.Horizontal)
            .Build();
        AdNative.LoadFullScreenVideoAd(slot, new FullScreenVideoAdListener(this));
    }

    public void ShowFullScreenVideoAd() => fullScreenVideoAd?.ShowFullScreenVideoAd();

    // For scene bindings; nothing in the game calls these.
    public void ShowRewardAd()
    {
        if (rewardAd is null) return;
        _rewardOwed = true;
        rewardAd.ShowRewardVideoAd();
    }

    public bool InterstitialIsLoaded() => fullScreenVideoAd is not null;

    public bool isRewardedADLoaded => rewardAd is not null;

    public void DisposeReward()
    {
        rewardAd = null;
        LoadRewardVideoAd();
    }

    public void DisposeVideo() => fullScreenVideoAd = null;
}
