// The ad buttons under the secondary network: usable at every game scene start, locked with the
// spinning mark when a reward video fails to load, and usable again once one is held. The retry
// routine runs once per controller: every failure would start another, and they all ask for the
// same load.
using System.Collections;

namespace Summitstride;

public partial class PangolinController
{
    private Coroutine? _retry;

    public void AllAdButton()
    {
        canvas = GameObject.Find("Canvas");
        if (Host.Scenes.ActiveScene.buildIndex == GameScenes.Game && canvas is not null)
        {
            allAdButton = AdButtons.Find(canvas);
            Invoke(nameof(PayKeptReward), 0f);
        }
        HasAd();
        LoadExpressBannerAd();
        LoadRewardVideoAd();
        LoadFullScreenVideoAd();
    }

    public void HasAd() => AdButtons.SetUsable(allAdButton, true);

    public void LoadAd() => AdButtons.SetUsable(allAdButton, false);

    public void HandleLoaded()
    {
        if (rewardAd is not null) HasAd();
        else HandleFailedToLoad();
    }

    public void HandleFailedToLoad()
    {
        LoadAd();
        if (_retry is not { IsRunning: true }) _retry = StartCoroutine(RewardIsLoad());
    }

    private IEnumerator RewardIsLoad()
    {
        float time = 0f;
        var second = Wait.Seconds(1f);
        while (true)
        {
            time += 1f;
            yield return second;
            if (time >= 5f) LoadRewardVideoAd();
        }
    }
}
