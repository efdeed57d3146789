// The ad network chooser. For now it always picks the primary network; the device-language rule
// comes with the advertising layer.
namespace Summitstride;

public class JudgeServerConnect : Component
{
    public static JudgeServerConnect instance = null!;
    public ADType useADType = ADType.Admob;
    public GameObject? google;
    public GameObject? pangle;

    protected override void Awake()
    {
        if (!SingleInstance.HoldsLive(instance, this)) instance = this;
        DontDestroyOnLoad(gameObject);
        useADType = ADType.Admob;
        SwitchAd();
    }

    public void SwitchAd()
    {
        if (useADType == ADType.Pangle) pangle?.SetActive(true);
        else google?.SetActive(true);
    }
}
