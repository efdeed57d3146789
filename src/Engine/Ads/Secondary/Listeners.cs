// The secondary network's listener interfaces. The kit calls every one of them on the main thread,
// in the order their members are declared here where several follow one another.
namespace Engine.Ads.Secondary;

/// <summary>
/// Callbacks through which the game learns how a load or a shown ad turned out. Load listeners go
/// to AdNative with the request and get either OnError or the loaded ads. Interaction listeners are
/// set on a video ad, or passed along when an express banner is shown. A video event that finds no
/// listener set is dropped, so set it before showing.
/// </summary>
public interface IExpressAdListener
{
    void OnError(int code, string message);
    void OnExpressAdLoad(List<ExpressAd> ads);
}

public interface IExpressAdInteractionListener
{
    /// <summary>
    /// Comes after the banner is handed to the screen and before OnAdShow, with the ad's own width
    /// and height.
    /// </summary>
    void OnAdViewRenderSucc(ExpressAd ad, float width, float height);
    void OnAdViewRenderError(ExpressAd ad, int code, string message);
    void OnAdShow(ExpressAd ad);
    void OnAdClicked(ExpressAd ad);
    void OnAdClose(ExpressAd ad);
}

public interface IDislikeInteractionCallback
{
    void OnSelected(int position, string reason);
    void OnCancel();
    void OnRefuse();
}

public interface IRewardVideoAdListener
{
    void OnError(int code, string message);
    void OnRewardVideoAdLoad(RewardVideoAd ad);
    void OnRewardVideoCached();
    void OnExpressRewardVideoAdLoad(ExpressRewardVideoAd ad);
}

public interface IRewardAdInteractionListener
{
    void OnAdShow();
    void OnAdVideoBarClick();
    void OnAdClose();
    /// <summary>
    /// Can come twice for one video: when a repeat is drawn, the second call follows
    /// OnRewardVerify, so a handler must not assume a single call.
    /// </summary>
    void OnVideoComplete();
    void OnVideoError();
    void OnRewardVerify(bool rewardVerify, int rewardAmount, string rewardName);
}

public interface IFullScreenVideoAdListener
{
    void OnError(int code, string message);
    void OnFullScreenVideoAdLoad(FullScreenVideoAd ad);
    void OnFullScreenVideoCached();
    void OnExpressFullScreenVideoAdLoad(ExpressFullScreenVideoAd ad);
}

public interface IFullScreenVideoAdInteractionListener
{
    void OnAdShow();
    void OnAdVideoBarClick();
    void OnAdClose();
    void OnVideoComplete();
    /// <summary>
    /// Comes just before OnAdClose, and only when the video closes without having completed.
    /// </summary>
    void OnSkippedVideo();
    void OnVideoError();
}

public interface IAppDownloadListener
{
    void OnIdle();
    void OnDownloadActive(long totalBytes, long currBytes, string fileName, string appName);
    void OnDownloadPaused(long totalBytes, long currBytes, string fileName, string appName);
    void OnDownloadFailed(long totalBytes, long currBytes, string fileName, string appName);
    void OnDownloadFinished(long totalBytes, string fileName, string appName);
    void OnInstalled(string fileName, string appName);
}
