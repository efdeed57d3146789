// The window's ad layer: at most one full-screen ad and one banner strip, drawn on a canvas of their
// own above the game's (the desktop backend draws it with every other canvas; headless runs keep the
// same objects and state, so tests see what a player would). A full-screen ad blocks every touch on
// the game under it. It counts down, shows its close control after a few seconds, earns its reward
// only when the countdown ends, and leaves the screen when closed or, watched to the end, a moment
// after. Escape, or the close control, closes it once that control shows.
using Engine.Core;
using Engine.Rendering;

namespace Engine.Ads;

public sealed partial class AdScreen
{
    /// <summary>Seconds a watched ad stays up after its end, so its "reward earned" line can be read.</summary>
    public const float Linger = 1f;

    private static readonly string[] s_seconds = Enumerable.Range(0, 121).Select(i => i.ToString(System.Globalization.CultureInfo.InvariantCulture)).ToArray();

    private readonly AdKits _kits;
    private readonly Hosting.EngineHost _host;
    private AdShow? _show;
    private int _shownSecond = -1;
    private object? _bannerOwner;
    private Action? _onDislike;

    internal AdScreen(AdKits kits, Hosting.EngineHost host)
    {
        _kits = kits;
        _host = host;
    }

    /// <summary>A full-screen ad is up.</summary>
    public bool ShowingFullScreen => _show is not null;

    public AdFormat? ShownFormat => _show?.Format;

    /// <summary>The full-screen ad's close control shows (Escape closes it now).</summary>
    public bool CloseControlShowing => _show is { CloseShowing: true };

    /// <summary>Whole seconds left on the full-screen ad's countdown.</summary>
    public int SecondsLeft => _show is null ? 0 : (int)MathF.Ceiling(_show.Remaining - 1e-4f);

    public bool BannerShowing => _bannerOwner is not null;

    private Color _bannerVeil = Color.clear;

    /// <summary>
    /// A tint laid over the banner strip (clear for none): the ad layer draws above the game's
    /// interface, so a game that dims its screen around one control sets the same dimming here.
    /// </summary>
    public Color BannerVeil
    {
        get => _bannerVeil;
        set
        {
            _bannerVeil = value;
            if (_ui is null || !EngineObject.Exists(_ui.BannerVeil)) return;
            _ui.BannerVeil.color = value;
            _ui.BannerVeil.gameObject.SetActive(value.a > 0f);
        }
    }

    /// <summary>The banner on screen carries a "dislike" control.</summary>
    public bool BannerHasDislike => _bannerOwner is not null && _onDislike is not null;

    internal bool Show(AdShow show)
    {
        if (_show is not null) return false;
        Build();
        _show = show;
        _shownSecond = -1;
        Present(show, _kits.Art?.Next());
        return true;
    }

    internal void Advance(float dt)
    {
        var s = _show;
        if (s is null) return;
        s.Elapsed += dt;
        if (!s.Finished && s.Elapsed >= s.Length - 1e-4f)
        {
            s.Finished = true;
            Finish(s);
            s.Completed?.Invoke();
        }
        else if (!s.CloseShowing && s.Elapsed >= s.CloseAfter - 1e-4f)
        {
            s.CloseShowing = true;
            _ui!.Close.SetActive(true);
            if (s.ClosesEarly) { Close(); return; }
        }
        if (s.Finished && s.Elapsed >= s.Length + Linger - 1e-4f) { Close(); return; }
        Tick(s);
    }

    /// <summary>The viewer closes the full-screen ad: only once its close control shows.</summary>
    public void CloseByViewer()
    {
        if (_show is { CloseShowing: true }) Close();
    }

    private void Close()
    {
        var s = _show!;
        _show = null;
        if (_ui is not null && Core.EngineObject.Exists(_ui.Root)) _ui.Card.SetActive(false);
        s.Closed();
    }

    /// <param name="pixels">The banner's height in screen pixels as its request asked for; null for the kit's own.</param>
    internal void ShowBanner(object owner, Action? onDislike, float? pixels = null)
    {
        Build();
        if (ReferenceEquals(_bannerOwner, owner)) return;
        _bannerOwner = owner;
        _onDislike = onDislike;
        float scale = _ui!.Root.GetComponent<UI.Canvas>()!.scaleFactor;
        float height = pixels is { } px ? MathF.Max(LeastBannerHeight, px / MathF.Max(0.01f, scale)) : BannerHeight;
        PresentBanner(_kits.Art?.Next(), onDislike is not null, height);
    }

    /// <summary>Takes the banner off the screen if it is this owner's.</summary>
    internal void HideBanner(object owner)
    {
        if (!ReferenceEquals(_bannerOwner, owner)) return;
        _bannerOwner = null;
        _onDislike = null;
        if (_ui is not null && Core.EngineObject.Exists(_ui.Root)) _ui.Banner.SetActive(false);
    }

    /// <summary>The viewer presses the express banner's "dislike" control.</summary>
    public void DislikeBanner()
    {
        var dislike = _onDislike;
        if (_bannerOwner is null || dislike is null) return;
        dislike();
    }

    private void Tick(AdShow s)
    {
        int second = Math.Clamp((int)MathF.Ceiling(s.Remaining - 1e-4f), 0, s_seconds.Length - 1);
        var ui = _ui!;
        if (second != _shownSecond)
        {
            _shownSecond = second;
            ui.Countdown.text = s_seconds[second];
        }
        ui.Progress.fillAmount = s.Length <= 0 ? 1f : Math.Clamp(s.Elapsed / s.Length, 0f, 1f);
        ui.Ring.fillAmount = s.Length <= 0 ? 0f : Math.Clamp(s.Remaining / s.Length, 0f, 1f);
    }
}
