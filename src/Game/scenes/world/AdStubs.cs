// The advertising root "AD" (it survives scene loads) with the network chooser, the facade and the two
// network controllers; "admob" stays inactive until the primary network is in use.
using Engine.Hosting;

namespace Summitstride.Scenes;

internal static class AdStubs
{
    public static void BuildOnce()
    {
        if (EngineObject.Exists(JudgeServerConnect.instance) && JudgeServerConnect.instance.Host == EngineHost.Current) return;
        var ad = World.Node("AD", null);
        World.Node("admob", ad.transform).SetActive(false);
        ad.AddComponent<JudgeServerConnect>();
        ad.AddComponent<Middleware>();
        ad.AddComponent<AdManager>();
        ad.AddComponent<PangolinController>();
    }
}
