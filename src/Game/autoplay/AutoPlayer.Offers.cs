// The rewarded offers as the perfect player takes them: on every win it tries the ad for the double
// reward, and in the menu the spring offer's ad while it holds fewer than 3 springs, each offer once
// per visit: whether the ad paid, was closed early or never came, it then plays on. An ad button
// that is not ready soon is given up for the plain way, so a run with failing ads never stalls. The
// other players collect plainly and leave the offers alone.
namespace Summitstride;

public sealed partial class AutoPlayer
{
    public const int SpringsWanted = 3;
    // How long a locked ad button is waited for on the win screen and in the spring offer.
    private const float AdButtonPatience = 4f;
    private const float OfferPatience = 1.5f;

    private const string SpringOfferButton = "Menu/SpringBtn";
    private const string SpringOfferAd = "AdGetPanel/Back/AdBtn";
    private const string SpringOfferClose = "AdGetPanel/Back/Close";

    private bool _doubleTried;
    private float _collectSince = -1f, _offerSince = -1f;
    private bool _springOfferOpened, _springAdTried;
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
        _springOfferOpened = _springAdTried = false;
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
            // Tried once on this visit (the panel closed after a paid ad), or no offer here: play.
            if (_springOfferOpened || GameControls.Find(SpringOfferButton) is null) { _givenUpOnSprings = true; return; }
            if (TapIfThere(SpringOfferButton)) { _springOfferOpened = true; _offerSince = Time.time; }
            return;
        }
        // One press of the ad button per visit; a button can take presses a moment before its network
        // has an ad, so the press counts whether or not an ad came of it.
        if (!_springAdTried && TapAdIfThere(SpringOfferAd))
        {
            _springAdTried = true;
            _offerSince = Time.time;
            return;
        }
        // The ad was tried and is over (or never came), or no ad was ready for a while: close and play.
        if (_offerSince >= 0f && Time.time - _offerSince > OfferPatience)
        {
            TapIfThere(SpringOfferClose);
            _givenUpOnSprings = true;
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
