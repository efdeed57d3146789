// The listener objects the controller hands to the secondary network's kit, one class per kind of
// callback, each holding its controller. Callbacks the game has no use for are left empty on purpose.
using Engine.Ads.Secondary;

namespace Summitstride;

public partial class PangolinController
{
    /// <summary>
    /// Receives the outcome of LoadExpressBannerAd, which passes type 1. The other express
    /// listeners are created with type 0 and never read it.
    /// </summary>
    public sealed class ExpressAdListener(PangolinController pangolin, int type) : IExpressAdListener
    {
        public PangolinController pangolin = pangolin;
        public int type = type;

        public void OnError(int code, string message) { }

        public void OnExpressAdLoad(List<ExpressAd> ads)
        {
            // The count test protects ads[0] from an empty list. Any type but 1 drops the loaded
            // ads without storing or showing them.
            if (ads.Count < 1 || type != 1) return;
            // A banner held before is replaced, not destroyed.
            pangolin.mExpressBannerAd = ads[0];
            // Comes after the assignment because ShowExpressBannerAd reads the field and returns
            // at once when it is null.
            pangolin.ShowExpressBannerAd();
        }
    }

    public sealed class ExpressAdInteractionListener(PangolinController pangolin, int type) : IExpressAdInteractionListener
    {
        public PangolinController pangolin = pangolin;
        public int type = type;

        public void OnAdViewRenderSucc(ExpressAd ad, float width, float height) { }
        public void OnAdViewRenderError(ExpressAd ad, int code, string message) { }
        public void OnAdShow(ExpressAd ad) { }
        public void OnAdClicked(ExpressAd ad) { }
        public void OnAdClose(ExpressAd ad) { }
    }

    public sealed class ExpressAdDislikeCallback(PangolinController pangolin, int type) : IDislikeInteractionCallback
    {
        public PangolinController pangolin = pangolin;
        public int type = type;

        /// <summary>
        /// Destroys the banner and clears the field, but requests no replacement. The place stays
        /// empty until LoadExpressBannerAd runs again, as it does from AllAdButton.
        /// </summary>
        public void OnSelected(int position, string reason) => pangolin.DisposeBanner();
        public void OnCancel() { }
        public void OnRefuse() { }
    }

    public sealed class RewardVideoAdListener(PangolinController pangolin) : IRewardVideoAdListener
    {
        public PangolinController pangolin = pangolin;

        /// <summary>
        /// Locks the ad buttons and starts the retry routine unless it is already running. That
        /// routine first asks again after five seconds, then once a second; LoadRewardVideoAd
        /// ignores the request while a video is held.
        /// </summary>
        public void OnError(int code, string message) => pangolin.HandleFailedToLoad();

        public void OnRewardVideoAdLoad(RewardVideoAd ad)
        {
            // Attached before the video is stored, so a video that ShowRewardedAd can reach
            // already reports its completion and its close. Without this listener no reward would
            // be paid and no next video requested.
            ad.SetRewardAdInteractionListener(new RewardAdInteractionListener(pangolin));
            ad.SetDownloadListener(new AppDownloadListener(pangolin));
            pangolin.rewardAd = ad;
            // Must follow the assignment: HandleLoaded decides by rewardAd, and finding null there
            // it would take the failure path, locking the buttons and starting the retries.
            pangolin.HandleLoaded();
        }

        public void OnRewardVideoCached() { }
        public void OnExpressRewardVideoAdLoad(ExpressRewardVideoAd ad) { }
    }

    public sealed class RewardAdInteractionListener(PangolinController pangolin) : IRewardAdInteractionListener
    {
        public PangolinController pangolin = pangolin;

        public void OnAdShow() { }
        public void OnAdVideoBarClick() { }
        /// <summary>
        /// Drops the shown video, cancels a reward still owed and requests the next video. The
        /// buttons are not locked meanwhile; only a failed load does that.
        /// </summary>
        public void OnAdClose() => pangolin.RewardVideoClosed();
        /// <summary>
        /// Pays the kind parked in rewardedAdType only while a show still owes it, so a repeated
        /// callback restores the music but pays nothing more.
        /// </summary>
        public void OnVideoComplete() => pangolin.HandleShowResult();
        public void OnVideoError() { }
        // The network's own verification and amount play no part: the game pays its fixed rewards.
        public void OnRewardVerify(bool rewardVerify, int rewardAmount, string rewardName) { }
    }

    public sealed class FullScreenVideoAdListener(PangolinController pangolin) : IFullScreenVideoAdListener
    {
        public PangolinController pangolin = pangolin;

        /// <summary>
        /// A failure starts no retry, unlike the reward video's. The field stays null,
        /// InterstitialIsLoaded answers false and Middleware skips the show, until a later
        /// LoadFullScreenVideoAd, such as the one in AllAdButton, succeeds.
        /// </summary>
        public void OnError(int code, string message) { }

        public void OnFullScreenVideoAdLoad(FullScreenVideoAd ad)
        {
            ad.SetFullScreenVideoAdInteractionListener(new FullScreenAdInteractionListener(pangolin));
            ad.SetDownloadListener(new AppDownloadListener(pangolin));
            pangolin.fullScreenVideoAd = ad;
        }

        public void OnFullScreenVideoCached() { }
        public void OnExpressFullScreenVideoAdLoad(ExpressFullScreenVideoAd ad) { }
    }

    public sealed class FullScreenAdInteractionListener(PangolinController pangolin) : IFullScreenVideoAdInteractionListener
    {
        public PangolinController pangolin = pangolin;

        public void OnAdShow() { }
        public void OnAdVideoBarClick() { }

        public void OnAdClose()
        {
            // Cleared before the reload because LoadFullScreenVideoAd returns early while a video
            // is held. In the other order nothing would be requested and no video would be left.
            pangolin.fullScreenVideoAd = null;
            pangolin.LoadFullScreenVideoAd();
        }

        public void OnVideoComplete() { }
        public void OnSkippedVideo() { }
        public void OnVideoError() { }
    }

    /// <summary>
    /// Shared by the banner, the reward video and the full-screen video. It only writes log lines,
    /// a failure at error level, and changes no state of the controller.
    /// </summary>
    public sealed class AppDownloadListener(PangolinController pangolin) : IAppDownloadListener
    {
        public PangolinController pangolin = pangolin;

        public void OnIdle() { }

        public void OnDownloadActive(long totalBytes, long currBytes, string fileName, string appName)
            => pangolin.Host.Log.Log("下载中，点击下载区域暂停");

        public void OnDownloadPaused(long totalBytes, long currBytes, string fileName, string appName)
            => pangolin.Host.Log.Log("下载暂停，点击下载区域继续");

        public void OnDownloadFailed(long totalBytes, long currBytes, string fileName, string appName)
            => pangolin.Host.Log.Error("下载失败，点击下载区域重新下载");

        public void OnDownloadFinished(long totalBytes, string fileName, string appName)
            => pangolin.Host.Log.Log("下载完成，点击下载区域重新下载");

        public void OnInstalled(string fileName, string appName)
            => pangolin.Host.Log.Log("安装完成，点击下载区域打开");
    }
}
