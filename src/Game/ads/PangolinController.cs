// The secondary network's controller, without a network yet: every request shows nothing.
namespace Summitstride;

public class PangolinController : Component
{
    public static PangolinController _pangolinController = null!;
    public string rewardedAdType = "";

    protected override void Awake() => _pangolinController = this;

    public void AllAdButton() { }
    public void LoadExpressBannerAd() { }
    public void DisposeBanner() { }
    public void ShowRewardedAd() { }
    public void ShowFullScreenVideoAd() { }
}
