// What the primary kit's interstitial and rewarded ads share: one load at a time that fills or fails
// after the kit's latency, a show that puts the card on the screen, and events raised on the kit's
// event thread. An ad object shows at most once; a destroyed one raises nothing more.
namespace Engine.Ads.Primary;

public abstract class FullScreenAd : IDueWork
{
    private enum State { Idle, Loading, Loaded, Shown, Destroyed }

    private protected readonly AdKits _kits;
    private State _state;

    private protected FullScreenAd(string adUnitId, string operation)
    {
        _kits = MobileAds.Kit(operation);
        AdUnitId = adUnitId;
    }

    public string AdUnitId { get; }

    public event EventHandler<EventArgs>? OnAdLoaded;
    public event EventHandler<AdFailedToLoadEventArgs>? OnAdFailedToLoad;
    public event EventHandler<EventArgs>? OnAdClosed;

    private protected abstract AdFormat Format { get; }
    private protected abstract void CountRequest();
    private protected abstract void CountShow();

    public void LoadAd(AdRequest request)
    {
        _kits.RequireMainThread(this, "LoadAd");
        if (_state is State.Loading or State.Loaded or State.Destroyed) return;
        _state = State.Loading;
        CountRequest();
        _loadResult = _kits.DrawLoad();
        _kits.After(_kits.Settings.Latency, this);
    }

    private AdLoadResult _loadResult;

    // The load's answer, after the kit's latency.
    void IDueWork.Due()
    {
        if (_state != State.Loading) return;
        if (_loadResult == AdLoadResult.Filled)
        {
            _state = State.Loaded;
            Raise(OnAdLoaded, EventArgs.Empty);
        }
        else
        {
            _state = State.Idle;
            Raise(OnAdFailedToLoad, AdFailedToLoadEventArgs.Of(_loadResult));
        }
    }

    /// <summary>True from the load until the ad is shown. May be asked on any thread.</summary>
    public bool IsLoaded() => _state == State.Loaded;

    public void Show()
    {
        _kits.RequireMainThread(this, "Show");
        if (_state != State.Loaded) return;
        var show = new AdShow
        {
            Format = Format,
            Length = _kits.Settings.Seconds,
            CloseAfter = _kits.Settings.CloseControlAfter,
            ClosesEarly = _kits.DrawEarlyClose(),
            Completed = Format == AdFormat.Rewarded ? Earned : null,
            Closed = () => Raise(OnAdClosed, EventArgs.Empty),
        };
        if (!_kits.Screen.Show(show)) return;
        _state = State.Shown;
        CountShow();
    }

    public void Destroy()
    {
        _kits.RequireMainThread(this, "Destroy");
        _state = State.Destroyed;
    }

    private protected virtual void Earned() { }

    private protected void Raise<T>(EventHandler<T>? handler, T args) where T : EventArgs
    {
        if (_state == State.Destroyed || handler is null) return;
        AdEventWorker.Post(_kits, handler, this, args);
    }
}

public sealed class InterstitialAd : FullScreenAd
{
    public InterstitialAd(string adUnitId) : base(adUnitId, "new InterstitialAd") { }

    private protected override AdFormat Format => AdFormat.Interstitial;
    private protected override void CountRequest() => _kits.Counters.InterstitialRequests++;
    private protected override void CountShow() => _kits.Counters.InterstitialShows++;
}

public sealed class RewardedAd : FullScreenAd
{
    public RewardedAd(string adUnitId) : base(adUnitId, "new RewardedAd") { }

    /// <summary>Raised (on the kit's event thread) once the ad has run to its end; never on an early close.</summary>
    public event EventHandler<Reward>? OnUserEarnedReward;

    private protected override AdFormat Format => AdFormat.Rewarded;
    private protected override void CountRequest() => _kits.Counters.RewardedRequests++;
    private protected override void CountShow() => _kits.Counters.RewardedShows++;
    private protected override void Earned()
    {
        _kits.Counters.RewardsEarned++;
        bool twice = _kits.DrawRepeatReward();
        Raise(OnUserEarnedReward, new Reward("reward", 1));
        if (twice) Raise(OnUserEarnedReward, new Reward("reward", 1));
    }
}
