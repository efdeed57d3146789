// The secondary network's ad loader: each load fills or fails after the kit's latency and answers
// its listener on the main thread.
namespace Engine.Ads.Secondary;

/// <summary>
/// Turns the game's load calls into ad objects handed to a listener. Each public method checks the
/// thread, counts the request and gives Load a callback, which runs once the wait is over. A result
/// other than Filled ends in OnError; a filled one builds new ads for that call. The loader keeps
/// no record of a load, so several may overlap and each answers its own listener.
/// </summary>
public sealed class AdNative
{
    private readonly AdKits _kits;

    internal AdNative(AdKits kits) => _kits = kits;

    public void LoadExpressAd(AdSlot slot, IExpressAdListener listener)
    {
        _kits.RequireMainThread("AdNative.LoadExpressAd");
        _kits.Counters.BannerRequests++;
        Load(result =>
        {
            if (result != AdLoadResult.Filled) { listener.OnError(Code(result), Message(result)); return; }
            // An unset count of 0 still gives one ad and a count of 5 gives three, so the list is
            // never empty.
            int count = Math.Clamp(slot.AdCount, 1, 3);
            var ads = new List<ExpressAd>(count);
            for (int i = 0; i < count; i++) ads.Add(new ExpressAd(slot.ExpressViewWidth, slot.ExpressViewHeight));
            listener.OnExpressAdLoad(ads);
        });
    }

    public void LoadRewardVideoAd(AdSlot slot, IRewardVideoAdListener listener)
    {
        _kits.RequireMainThread("AdNative.LoadRewardVideoAd");
        _kits.Counters.RewardedRequests++;
        Load(result =>
        {
            if (result != AdLoadResult.Filled) { listener.OnError(Code(result), Message(result)); return; }
            listener.OnRewardVideoAdLoad(new RewardVideoAd(_kits));
            listener.OnRewardVideoCached();
        });
    }

    public void LoadFullScreenVideoAd(AdSlot slot, IFullScreenVideoAdListener listener)
    {
        _kits.RequireMainThread("AdNative.LoadFullScreenVideoAd");
        _kits.Counters.InterstitialRequests++;
        Load(result =>
        {
            if (result != AdLoadResult.Filled) { listener.OnError(Code(result), Message(result)); return; }
            listener.OnFullScreenVideoAdLoad(new FullScreenVideoAd(_kits));
            listener.OnFullScreenVideoCached();
        });
    }

    private void Load(Action<AdLoadResult> answer)
    {
        // Drawn before the wait, so results follow the order of the calls, not of the answers.
        var result = _kits.DrawLoad();
        _kits.After(_kits.Settings.Latency, () => answer(result));
    }

    private static int Code(AdLoadResult r) => r == AdLoadResult.NetworkError ? -2 : 20001;
    private static string Message(AdLoadResult r) => r == AdLoadResult.NetworkError ? "network error" : "no ad";
}
