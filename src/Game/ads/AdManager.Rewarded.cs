// The primary network's rewarded ad: one kept loaded, shown for the facade, and its reward paid
// exactly once. A reward is paid only on the earned event of the ad that is on the screen, once:
// a repeated earned event, or one from an ad object that was replaced, pays nothing.
// The loaded flag goes false only when an ad is shown, and a load of any requested ad sets it: a
// watched ad asks for two new ones, and when only the earlier loads the buttons unlock although a
// press finds the later one unloaded and shows nothing. Every load failure starts a retry timer;
// the retry budget is spent once for the controller's whole life.
using Engine.Ads.Primary;

namespace Summitstride;

public partial class AdManager
{
    public const int RetryBudget = 3;

    // The rewarded ad on the screen, until its reward is paid or it closes.
    private RewardedAd? _showing;
    private readonly RewardHandOff _handOff = new();

    public void RequestAndLoadRewardedAd()
    {
        var ad = new RewardedAd(_units.AdmobRewarded);
        rewardedAd = ad;
        // Every ad object gets the same handlers, made once: a request is made after every ad watched.
        if (_onRewardedLoaded is null)
        {
            Action loaded = HandleRewardedAdLoaded, failed = HandleRewardedAdFailedToLoad;
            _onRewardedLoaded = (_, _) => MobileAds.RunOnMainThread(loaded);
            _onRewardEarned = (sender, _) => MobileAds.RunOnMainThread(() => HandleUserEarnedReward(sender));
            _onRewardedClosed = (sender, _) => MobileAds.RunOnMainThread(() => HandleRewardedAdClosed(sender));
            _onRewardedFailed = (_, _) => MobileAds.RunOnMainThread(failed);
        }
        ad.OnAdLoaded += _onRewardedLoaded;
        ad.OnUserEarnedReward += _onRewardEarned;
        ad.OnAdClosed += _onRewardedClosed;
        ad.OnAdFailedToLoad += _onRewardedFailed;
        ad.LoadAd(EmptyRequest());
    }

    private EventHandler<EventArgs>? _onRewardedLoaded, _onRewardedClosed;
    private EventHandler<Reward>? _onRewardEarned;
    private EventHandler<AdFailedToLoadEventArgs>? _onRewardedFailed;

    public void ShowRewardedAd()
    {
        var ad = rewardedAd;
        if (ad is null || !ad.IsLoaded()) return;
        isLoadedNow = false;
        _showing = ad;
        AdAudio.Silence();
        ad.Show();
    }

    public bool IsAllRewardLoaded() => rewardedAd is not null && rewardedAd.IsLoaded();

    private void HandleRewardedAdLoaded() => isLoadedNow = true;

    private void HandleUserEarnedReward(object? sender)
    {
        if (_showing is null || !ReferenceEquals(sender, _showing)) return;
        _showing = null;
        HandleShowResult();
    }

    public void HandleShowResult()
    {
        AdAudio.RestoreMusic();
        RequestAndLoadRewardedAd();
        Reward();
    }

    public void Reward() => _handOff.Pay(this, adTag);

    /// <summary>Pays a reward that was earned while the scene was being replaced (called just after a scene start).</summary>
    public void PayKeptReward() => _handOff.PayKept(this);

    private void HandleRewardedAdClosed(object? sender)
    {
        // Closed before its end: the reward is forfeited.
        if (ReferenceEquals(sender, _showing)) _showing = null;
        HandleRewardedAdClosed();
    }

    public void HandleRewardedAdClosed()
    {
        AdAudio.RestoreMusic();
        RequestAndLoadRewardedAd();
    }

    private void HandleRewardedAdFailedToLoad()
    {
        // Each failure starts a timer of its own; the budget bounds them all, and the first tick that
        // finds an ad loaded or the budget spent ends every one of them.
        InvokeRepeating(nameof(FailedRewardRequest), 3f, 3f);
    }

    public void FailedRewardRequest()
    {
        if (isLoadedNow || num >= RetryBudget)
        {
            CancelInvoke(nameof(FailedRewardRequest));
            return;
        }
        RequestAndLoadRewardedAd();
        num += 1;
    }
}
