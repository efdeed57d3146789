// The secondary network's kit, simulated: its entry points (the ad loader, the permission request,
// the manager that puts express banners on the screen) and the activity handle the banner is shown
// in. Unlike the primary kit it calls every listener on the main thread.
using Engine.Hosting;

namespace Engine.Ads.Secondary;

public static class AdSdk
{
    /// <summary>A loader for this game's ads.</summary>
    public static AdNative CreateAdNative() => new(Kit("AdSdk.CreateAdNative"));

    /// <summary>Asks for the permissions the network wants; there are none to ask for on the desktop.</summary>
    public static void RequestPermissionIfNecessary() => Kit("AdSdk.RequestPermissionIfNecessary");

    internal static AdKits Kit(string operation)
    {
        var host = EngineHost.Current ?? throw new InvalidOperationException(operation + " needs a running game");
        var kits = AdKits.Of(host);
        kits.RequireMainThread(operation);
        return kits;
    }
}

/// <summary>The screen an ad is shown in: on the desktop, the game's window.</summary>
public sealed class AdActivity
{
    private AdActivity(EngineHost host) => Host = host;
    internal EngineHost Host { get; }

    /// <summary>Reads the current activity through the platform bridge (its "currentActivity" field), the game's window here.</summary>
    public static AdActivity GetStatic(string field)
    {
        if (field != "currentActivity") throw new ArgumentException($"the platform has no field \"{field}\"", nameof(field));
        return new AdActivity(EngineHost.Current ?? throw new InvalidOperationException("no running game"));
    }
}

/// <summary>Puts express banners on the screen and takes them off again.</summary>
public static class ExpressAdManager
{
    public static void ShowExpressAd(AdActivity activity, ExpressAd ad, IExpressAdInteractionListener interaction, IDislikeInteractionCallback dislike)
    {
        var kits = AdSdk.Kit("ExpressAdManager.ShowExpressAd");
        if (ad.Destroyed) return;
        // As tall as the slot's accepted express view (in screen pixels).
        kits.Screen.ShowBanner(ad, () => dislike.OnSelected(0, "不感兴趣"), ad.Height > 0 ? ad.Height : null);
        interaction.OnAdViewRenderSucc(ad, ad.Width, ad.Height);
        interaction.OnAdShow(ad);
    }

    public static void DestroyExpressAd(ExpressAd ad)
    {
        var kits = AdSdk.Kit("ExpressAdManager.DestroyExpressAd");
        ad.Destroyed = true;
        kits.Screen.HideBanner(ad);
    }
}
