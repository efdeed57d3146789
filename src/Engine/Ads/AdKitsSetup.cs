// Plugging the simulated ad networks into a host (the --ads option's settings).
using Engine.Hosting;

namespace Engine.Ads;

public static class AdKitsSetup
{
    public static AdKits UseAdKits(this EngineHost host, AdKitSettings? settings = null, HouseAdArt? art = null)
    {
        var kits = AdKits.Of(host);
        kits.Settings = settings ?? AdKitSettings.Default;
        kits.Art = art ?? kits.Art;
        return kits;
    }
}
