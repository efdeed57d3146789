// The primary kit's banner: a strip at the bottom (or top) of the screen. A load fills or fails after
// the kit's latency; the strip is on the screen while the banner is loaded and shown. A new banner
// waits for Show() before it appears, so the game decides when a banner covers its screen.
namespace Engine.Ads.Primary;

public sealed class BannerView
{
    private readonly AdKits _kits;
    private bool _loaded, _loading, _visible, _destroyed;

    public BannerView(string adUnitId, AdSize size, AdPosition position)
    {
        _kits = MobileAds.Kit("new BannerView");
        AdUnitId = adUnitId;
        Size = size;
        Position = position;
    }

    public string AdUnitId { get; }
    public AdSize Size { get; }
    public AdPosition Position { get; }

    public event EventHandler<EventArgs>? OnAdLoaded;
    public event EventHandler<AdFailedToLoadEventArgs>? OnAdFailedToLoad;

    public void LoadAd(AdRequest request)
    {
        _kits.RequireMainThread("BannerView.LoadAd");
        if (_destroyed || _loading) return;
        _loading = true;
        _kits.Counters.BannerRequests++;
        var result = _kits.DrawLoad();
        _kits.After(_kits.Settings.Latency, () =>
        {
            _loading = false;
            if (_destroyed) return;
            if (result == AdLoadResult.Filled)
            {
                _loaded = true;
                Refresh();
                Raise(OnAdLoaded, EventArgs.Empty);
            }
            else Raise(OnAdFailedToLoad, AdFailedToLoadEventArgs.Of(result));
        });
    }

    public void Show()
    {
        _kits.RequireMainThread("BannerView.Show");
        _visible = true;
        Refresh();
    }

    public void Hide()
    {
        _kits.RequireMainThread("BannerView.Hide");
        _visible = false;
        Refresh();
    }

    public void Destroy()
    {
        _kits.RequireMainThread("BannerView.Destroy");
        _destroyed = true;
        Refresh();
    }

    private void Refresh()
    {
        if (_loaded && _visible && !_destroyed) _kits.Screen.ShowBanner(this, null);
        else _kits.Screen.HideBanner(this);
    }

    private void Raise<T>(EventHandler<T>? handler, T args) where T : EventArgs
    {
        if (handler is not null) AdEventWorker.Post(_kits, handler, this, args);
    }
}
