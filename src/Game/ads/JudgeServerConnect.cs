// The ad network chooser on the root "AD": once, when it is created, it reads the device language and
// wakes the chosen network's object, the secondary network for a Chinese device and the primary one
// for every other. The choice then holds for the whole run.
using Engine.Device;

namespace Summitstride;

public class JudgeServerConnect : Component
{
    public static JudgeServerConnect instance = null!;
    public ADType useADType = ADType.Admob;
    public GameObject? google;
    public GameObject? pangle;
    private RequestData requestData = new();

    protected override void Awake()
    {
        if (!SingleInstance.HoldsLive(instance, this)) instance = this;
        DontDestroyOnLoad(gameObject);
        DefaultAdSetting();
    }

    private void DefaultAdSetting()
    {
        useADType = IsChineseDevice() ? ADType.Pangle : ADType.Admob;
        SwitchAd();
    }

    public void SwitchAd()
    {
        if (useADType == ADType.Pangle) pangle?.SetActive(true);
        else google?.SetActive(true);
    }

    private void ServiceADSetting()
    {
        string network = IsChineseDevice() ? requestData.type_android_cn : requestData.type_android_en;
        if (network == "AdMob") useADType = ADType.Admob;
        else if (network == "穿山甲") useADType = ADType.Pangle;
        else useADType = ADType.Admob;
        SwitchAd();
    }

    /// <summary>
    /// The device language's English name ("Chinese", "English", ...) looked up, letter case and all,
    /// among the system-language names; only the member Chinese itself counts, not its simplified or
    /// traditional members, and a name that is no member at all counts as not Chinese.
    /// </summary>
    internal static bool IsChineseDevice() => IsChinese(DeviceInfo.Language);

    internal static bool IsChinese(string? languageName)
        => languageName is not null
           && Enum.GetNames<SystemLanguage>().Contains(languageName, StringComparer.Ordinal)
           && Enum.Parse<SystemLanguage>(languageName) == SystemLanguage.Chinese;
}
