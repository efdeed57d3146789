// The advertising facade the screens call; requests go nowhere until the network controllers exist.
namespace Summitstride;

public class Middleware : Component
{
    public static Middleware adInhere = null!;

    protected override void Awake() => adInhere = this;

    public void ShowRewardAd(string rewardAdType) { }

    public void ShowInterstitialAd() { }
}
