// The advertising facade the screens call: rewarded and interstitial requests go to the controller
// of the chosen network, with the reward kind parked there until the reward is due.
namespace Summitstride;

public class Middleware : Component
{
    public static Middleware adInhere = null!;

    public const string RewardLogLine = "谷歌奖励广告";
    public const string InterstitialLogLine = "谷歌插页广告";

    protected override void Awake() => adInhere = this;

    public void ShowRewardAd(string rewardAdType)
    {
        var chooser = JudgeServerConnect.instance;
        if (chooser.useADType == ADType.Pangle)
        {
            var pangolin = PangolinController._pangolinController;
            pangolin.rewardedAdType = rewardAdType;
            pangolin.ShowRewardedAd();
        }
        else if (chooser.google is { activeInHierarchy: true })
        {
            var admob = AdManager.adInHere;
            admob.adTag = rewardAdType;
            admob.ShowRewardedAd();
            Host.Log.Log(RewardLogLine);
        }
    }

    public void ShowInterstitialAd()
    {
        if (JudgeServerConnect.instance.useADType != ADType.Pangle)
        {
            AdManager.adInHere.ShowInterstitialAd();
            Host.Log.Log(InterstitialLogLine);
        }
        else if (PangolinController._pangolinController.InterstitialIsLoaded())
        {
            PangolinController._pangolinController.ShowFullScreenVideoAd();
        }
    }
}
