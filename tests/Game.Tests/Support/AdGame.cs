// The real game with the simulated ad networks in view: the device language picks the network, an
// --ads spec sets how the networks behave, and the ad layer can be watched and closed as a viewer
// would (the close control, or Escape).
using Engine.Ads;
using Engine.Input;

namespace Summitstride.Tests.Support;

public static class AdGame
{
    public const string SpringOffer = "Menu/SpringBtn";
    public const string SpringAd = "AdGetPanel/Back/AdBtn";
    public const string ShopButton = "Menu/ShopBtn";
    public const string ShopAd = "Shop/Plane/GameObject/Btn/AdBtn";
    public const string DoubleAd = GameControls.DoubleReward;

    public static RealGame Start(string lang = "English", string? ads = null, GameData? record = null, int seed = 7)
    {
        AdKitSettings? settings = null;
        if (ads is not null) Assert.True(AdKitSettings.TryParse(ads, out settings, out _), ads);
        return new RealGame(record ?? new GameData { coinNum = 1000 }, options: new GameOptions { Lang = lang, Ads = settings }, seed: seed);
    }

    public static AdKits Kits(this RealGame game) => AdKits.Of(game.Host);

    public static bool AdShowing(this RealGame game) => game.Kits().Screen.ShowingFullScreen;

    /// <summary>Runs until the full-screen ad has left the screen.</summary>
    public static void WaitAdGone(this RealGame game, float timeout = 15f)
        => Assert.True(game.Until(() => !game.AdShowing(), timeout), "the ad never left the screen");

    /// <summary>
    /// Presses an ad button until an ad shows, as a player presses again when nothing happened: a
    /// button can take presses a moment before its network has an ad to show.
    /// </summary>
    public static void PressForAd(this RealGame game, string button, float timeout = 8f)
    {
        Assert.True(game.Until(() =>
        {
            if (game.AdShowing()) return true;
            if (game.CanPress(button)) game.Click(button);
            game.Frames(6);
            return game.AdShowing();
        }, timeout), $"\"{button}\" never showed an ad");
    }

    public static void PressEscape(this RealGame game)
    {
        game.Host.Input.KeyDown(Key.Escape);
        game.Frames(1);
        game.Host.Input.KeyUp(Key.Escape);
        game.Frames(1);
    }

    /// <summary>Whether an ad button takes presses and hides its spinner.</summary>
    public static bool AdButtonUsable(this RealGame game, string path)
        => game.Ui(path).GetComponent<Button>()!.interactable && !game.Ui(path).transform.Find("AdLoad")!.gameObject.activeSelf;

    public static float MusicVolume(this RealGame game) => BGMManager.bgmManager._audioSource.volume;
}
