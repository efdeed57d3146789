// The record the alternative network rule (JudgeServerConnect.ServiceADSetting) would read: which
// network each platform uses for Chinese ("_cn") and other ("_en") devices, "AdMob" or "穿山甲".
// Nothing fills it yet; only the two Android fields would be read.
namespace Summitstride;

[Serializable]
public class RequestData
{
    public string id = "";
    public string game = "";
    public string type_ios_cn = "";
    public string type_android_cn = "";
    public string type_ios_en = "";
    public string type_android_en = "";
}
