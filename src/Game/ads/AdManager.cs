// The primary network's controller, without a network yet: every request shows nothing.
namespace Summitstride;

public class AdManager : Component
{
    public static AdManager adInHere = null!;
    public string adTag = "";

    protected override void Awake() => adInHere = this;

    public void AllAdButton() { }
    public void ShowBanner() { }
    public void HideBanner() { }
    public void ShowInterstitialAd() { }
    public void ShowRewardedAd() { }
}
