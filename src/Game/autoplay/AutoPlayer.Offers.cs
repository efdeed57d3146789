// The rewarded offers as the perfect player takes them: on every win it watches the ad for the double
// reward, and in the menu it watches the spring offer's ad while it holds fewer than 3 springs. An ad
// that is not ready soon, or that was closed without paying, is given up for the plain way, so a
// run with failing ads never stalls. The other players collect plainly and leave the offers alone.
namespace Summitstride;

public sealed partial class AutoPlayer
{
    public const int SpringsWanted = 3;
    // How long a locked ad button is waited for, and how many ads are tried for springs in one menu.
    private const float AdButtonPatience = 4f;
    private const int SpringAdsPerMenu = 3;

    private const string SpringOfferButton = "Menu/SpringBtn";
    private const string SpringOfferAd = "AdGetPanel/Back/AdBtn";
    private const string SpringOfferClose = "AdGetPanel/Back/Close";

    private bool _doubleTried;
    private float _collectSince = -1f, _offerSince = -1f;
    private int _springAdsWatched;
    private bool _givenUpOnSprings;
    // A person presses an ad button again after a moment, not every frame.
    private float _nextAdPress;

    // When the level's menu came up: the player looks at it a moment first, so a first-time tour
    // that opens over it is seen (and skipped) before the offer is opened.
    private float _menuSince;
    private const float LookAtTheMenu = 1f;

    private void BeginOffers()
    {
        _menuSince = Time.time;
        _doubleTried = false;
        _collectSince = _offerSince = -1f;
        _springAdsWatched = 0;
        _givenUpOnSprings = false;
    }

    private bool WantsSprings(GameManager director)
        => style == PlayStyle.Perfect && !demo && !_givenUpOnSprings && director.gameData.springNum < SpringsWanted;

    private void WorkTheSpringOffer()
    {
        // The celebration, or an ad, covers the menu: nothing to press until it is gone.
        if (AdOnScreen()) { _offerSince = Time.time; return; }
        if (GameControls.Showing("GetSpring")) return;
        if (!GameControls.Showing("AdGetPanel"))
        {
            if (Time.time - _menuSince < LookAtTheMenu) return;
            // No offer on this screen at all, or enough tries: on to the level.
            if (_springAdsWatched >= SpringAdsPerMenu || GameControls.Find(SpringOfferButton) is null) { _givenUpOnSprings = true; return; }
            if (TapIfThere(SpringOfferButton)) _offerSince = Time.time;
            return;
        }
        // A button can take presses a moment before its network has an ad: only a press that put an
        // ad on the screen counts as a try.
        if (TapAdIfThere(SpringOfferAd))
        {
            if (AdOnScreen()) _springAdsWatched++;
            return;
        }
        // No ad ready for a while (or the last one closed without paying, so the panel is still up).
        if (_offerSince >= 0f && Time.time - _offerSince > AdButtonPatience)
        {
            if (_springAdsWatched >= SpringAdsPerMenu || !GameControls.CanPress(SpringOfferAd))
            {
                TapIfThere(SpringOfferClose);
                _givenUpOnSprings = true;
            }
        }
    }

    private bool TapAdIfThere(string path)
    {
        if (Time.time < _nextAdPress || !TapIfThere(path)) return false;
        _nextAdPress = Time.time + 0.5f;
        return true;
    }

    /// <summary>A full-screen ad covers the game (a person would wait for it to end or close it).</summary>
    private bool AdOnScreen() => Engine.Ads.AdKits.Of(Host).Screen.ShowingFullScreen;

    private bool CollectTheWin()
    {
        if (style != PlayStyle.Perfect || demo) return TapIfThere(GameControls.Collect);
        if (!GameControls.Showing("WinPanel/Select") || AdOnScreen()) return false;
        if (_collectSince < 0f) _collectSince = Time.time;
        if (!_doubleTried)
        {
            if (TapAdIfThere(GameControls.DoubleReward) && AdOnScreen()) { _doubleTried = true; return false; }
            if (Time.time - _collectSince <= AdButtonPatience) return false;
            _doubleTried = true;
        }
        // The double was paid (the win is already collected) or the ad did not pay: collect plainly;
        // a collect after a paid double pays nothing more.
        return TapIfThere(GameControls.Collect);
    }
}
