// The ad buttons under the primary network: looked up once per game scene start, then set once a
// second by one availability routine for the controller's whole life.
using System.Collections;

namespace Summitstride;

public partial class AdManager
{
    private Coroutine? _availability;

    public void AllAdButton()
    {
        canvas = GameObject.Find("Canvas");
        if (Host.Scenes.ActiveScene.buildIndex == GameScenes.Game && canvas is not null)
        {
            allAdButton = AdButtons.Find(canvas);
            Invoke(nameof(PayKeptReward), 0f);
        }
        // One routine does for every scene: it always works on the current array.
        if (_availability is not { IsRunning: true }) _availability = StartCoroutine(RewardIsLoad());
    }

    private IEnumerator RewardIsLoad()
    {
        var second = Wait.Seconds(1f);
        while (true)
        {
            if (isLoadedNow) HasAd();
            else LoadAd();
            yield return second;
        }
    }

    public void LoadAd() => AdButtons.SetUsable(allAdButton, false);

    public void HasAd() => AdButtons.SetUsable(allAdButton, true);
}
