// The advertising root "AD" (it survives scene loads): the network chooser and the facade on it, the
// primary network's "admob" and the secondary network's "pangle" as its children, both inactive
// until the chooser wakes the one it picks. Made once per run, with the first game scene.
using Engine.Hosting;

namespace Summitstride.Scenes;

internal static class AdRoot
{
    public static void BuildOnce()
    {
        if (EngineObject.Exists(JudgeServerConnect.instance) && JudgeServerConnect.instance.Host == EngineHost.Current) return;
        var ad = World.Node("AD", null);
        var admob = World.Node("admob", ad.transform);
        admob.SetActive(false);
        admob.AddComponent<AdManager>();
        var pangle = World.Node("pangle", ad.transform);
        pangle.SetActive(false);
        pangle.AddComponent<PangolinController>();
        var chooser = new JudgeServerConnect { google = admob, pangle = pangle };
        ad.AddComponent(chooser);
        ad.AddComponent<Middleware>();
    }
}
