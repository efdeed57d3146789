// The secondary network's ads: the express banner, the reward video and the full-screen video. A
// video shows once, on the main thread, and tells its interaction listener what the viewer did.
namespace Engine.Ads.Secondary;

public sealed class ExpressAd
{
    internal ExpressAd(float width, float height) { Width = width; Height = height; }

    public float Width { get; }
    public float Height { get; }
    /// <summary>Milliseconds between the pictures of a carousel banner.</summary>
    public int SlideIntervalTime { get; private set; }
    internal bool Destroyed { get; set; }
    internal IAppDownloadListener? DownloadListener { get; private set; }

    public void SetSlideIntervalTime(int milliseconds) => SlideIntervalTime = milliseconds;
    public void SetDownloadListener(IAppDownloadListener listener) => DownloadListener = listener;
}

/// <summary>Handed to the express listeners of the kit's interface; this kit never loads one.</summary>
public sealed class ExpressRewardVideoAd { private ExpressRewardVideoAd() { } }

/// <summary>Handed to the express listeners of the kit's interface; this kit never loads one.</summary>
public sealed class ExpressFullScreenVideoAd { private ExpressFullScreenVideoAd() { } }

public abstract class VideoAd
{
    private protected readonly AdKits _kits;
    private bool _shown;

    private protected VideoAd(AdKits kits) => _kits = kits;

    internal IAppDownloadListener? DownloadListener { get; private set; }

    public void SetDownloadListener(IAppDownloadListener listener) => DownloadListener = listener;

    private protected void Play(AdFormat format, Action shown, Action completed, Action skipped, Action closed)
    {
        _kits.RequireMainThread(this, "Show");
        if (_shown) return;
        bool finished = false;
        var show = new AdShow
        {
            Format = format,
            Length = _kits.Settings.Seconds,
            CloseAfter = _kits.Settings.CloseControlAfter,
            ClosesEarly = _kits.DrawEarlyClose(),
            Completed = () => { finished = true; completed(); },
            Closed = () => { if (!finished) skipped(); closed(); },
        };
        if (!_kits.Screen.Show(show)) return;
        _shown = true;
        shown();
    }
}

public sealed class RewardVideoAd : VideoAd
{
    private IRewardAdInteractionListener? _listener;

    internal RewardVideoAd(AdKits kits) : base(kits) { }

    public void SetRewardAdInteractionListener(IRewardAdInteractionListener listener) => _listener = listener;

    public void ShowRewardVideoAd() => Play(AdFormat.Rewarded,
        shown: () => { _kits.Counters.RewardedShows++; _listener?.OnAdShow(); },
        completed: () =>
        {
            _kits.Counters.RewardsEarned++;
            bool twice = _kits.DrawRepeatReward();
            _listener?.OnVideoComplete();
            _listener?.OnRewardVerify(true, 1, "reward");
            if (twice) _listener?.OnVideoComplete();
        },
        skipped: () => { },
        closed: () => _listener?.OnAdClose());
}

public sealed class FullScreenVideoAd : VideoAd
{
    private IFullScreenVideoAdInteractionListener? _listener;

    internal FullScreenVideoAd(AdKits kits) : base(kits) { }

    public void SetFullScreenVideoAdInteractionListener(IFullScreenVideoAdInteractionListener listener) => _listener = listener;

    public void ShowFullScreenVideoAd() => Play(AdFormat.Interstitial,
        shown: () => { _kits.Counters.InterstitialShows++; _listener?.OnAdShow(); },
        completed: () => _listener?.OnVideoComplete(),
        skipped: () => _listener?.OnSkippedVideo(),
        closed: () => _listener?.OnAdClose());
}
