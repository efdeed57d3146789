// The spring counter, the spring offer and celebration, and the payout of rewarded advertisements.
using System.Collections;

namespace Summitstride;

public partial class CanvaControll
{
    /// <summary>
    /// The counter's own image carries the leading digit, and its children carry the places after
    /// it. 47 puts sprite 4 on the counter and 7 on child 0. 100 puts 1 on the counter and 0 on
    /// both children. Below 10 the counter's image alone is set.
    /// </summary>
    private void SpringCount()
    {
        int n = canvaData.ShownSprings();
        var tens = springCountNum.GetComponent<Image>()!;
        ThreePlaces(n >= 100);
        if (n < 10)
        {
            tens.sprite = springSprite[n];
            return;
        }
        var units = springCountNum.transform.GetChild(0);
        units.gameObject.SetActive(true);
        if (n >= 100)
        {
            // 100, the most the stock holds: hundreds, tens and units across the three places.
            tens.sprite = springSprite[n / 100 % 10];
            units.GetComponent<Image>()!.sprite = springSprite[n / 10 % 10];
            springCountNum.transform.GetChild(1).GetComponent<Image>()!.sprite = springSprite[n % 10];
            return;
        }
        units.GetComponent<Image>()!.sprite = springSprite[n % 10];
        tens.sprite = springSprite[n / 10 % 10];
    }

    /// <summary>
    /// Where the counter stood at the first ThreePlaces call that found two children. Both layouts
    /// are worked out from this place, so repeated refreshes at 100 do not push the counter another
    /// 14 units left each time.
    /// </summary>
    private Vector3? _counterPlace;

    private void ThreePlaces(bool on)
    {
        var counter = springCountNum.transform;
        if (counter.childCount < 2) return;
        _counterPlace ??= counter.localPosition;
        counter.GetChild(1).gameObject.SetActive(on);
        counter.localScale = on ? new Vector3(0.7f, 0.7f, 1f) : Vector3.One;
        counter.localPosition = on ? _counterPlace.Value + new Vector3(-14f, 0f, 0f) : _counterPlace.Value;
    }

    public void OpenGetAdPanel()
    {
        PlaySound("point");
        OpenPanel("AdGetPanel");
    }

    public void WatchAdGetReward(string Type) => Middleware.adInhere.ShowRewardAd(Type);

    /// <summary>
    /// Pays out by the reward's name; a name without a case credits nothing, yet the record is
    /// still saved.
    /// </summary>
    public void GetAdRewardOnClick(string type)
    {
        switch (type)
        {
            case "Spring":
                StartCoroutine(GetSpring());
                break;
            case "ShopCoin":
                canvaData.CreditCoins(500);
                coinTxet.text = Digits(canvaData.coinNum);
                var button = transform.Find("Shop/Plane/GameObject/Btn/AdBtn")!;
                // CoinFlySettle flies the children of coinsImage and switches each one off on
                // arrival, so this payout gives it a new set, assigned before the coroutine
                // starts.
                coinsImage = Instantiate(Host.Resources.Load<GameObject>("coins")!, button, false);
                StartCoroutine("CoinFlySettle");
                SkinController.instence?.RefreshCoinButton();
                break;
            case "DoubleReward":
                // Only a wheel reward not yet collected can be doubled.
                if (rewardPending)
                {
                    // Doubled before the collect, because VicToNext credits whatever reward holds
                    // and clears rewardPending: 50 is credited once as 100.
                    reward *= 2;
                    VicToNext();
                }
                break;
        }
        GameManager.instence.SaveData();
    }

    /// <summary>
    /// A refused grant only closes the offer. Otherwise the panel stays up for 3.5 seconds: 2 while
    /// the spring grows, then 1.5 that cover the half-second fade.
    /// </summary>
    private IEnumerator GetSpring()
    {
        var panel = transform.Find("GetSpring")!;
        ClosePanel("AdGetPanel");
        if (!canvaData.GrantSpring()) yield break;

        PlaySound("getSpring");
        SpringCount();
        OpenPanel("GetSpring");
        rotatorAngle = new Vector3(0f, 0f, 360f);
        var halo = panel.Find("Light")!;
        halo.rotation = Quaternion.Identity;
        // Loops without end, so it needs an explicit kill; FastBeyond360 makes 360 degrees a full
        // turn instead of no movement.
        if (!GameSettings.IsOn(GameSettings.Motion))
            halo.DORotate(rotatorAngle, 1f, RotateMode.FastBeyond360).SetEase(Ease.Linear).SetLoops(-1, LoopType.Restart);
        panel.Find("spring")!.DOScale(1f, 2f).SetEase(GameSettings.Bounce);
        yield return Wait.Seconds(2f);

        panel.GetComponent<Image>()!.DOFade(0f, 0.5f).SetEase(Ease.Linear);
        for (int i = 0; i < panel.childCount; i++) panel.GetChild(i).DOScale(0f, 0.5f).SetEase(Ease.Linear);
        yield return Wait.Seconds(1.5f);

        panel.gameObject.SetActive(false);
        var backdrop = panel.GetComponent<Image>()!;
        backdrop.color = backdrop.color with { a = 0.5f };
        // The fade-out shrank each child to zero. The spring is left there, since the next
        // celebration grows it from its current scale.
        halo.localScale = Vector3.One;
        panel.Find("GetSpringText")!.localScale = Vector3.One;
        // The early-close control shrank with the rest and must be there for the next celebration.
        if (panel.Find("Close") is { } close) close.localScale = Vector3.One;
    }

    private void CloseGetSpring()
    {
        var spring = transform.Find("GetSpring/spring")!;
        var halo = transform.Find("GetSpring/Light")!;
        spring.GetComponent<Image>()!.DOFade(0f, 0.5f).SetEase(Ease.Linear);
        halo.GetComponent<Image>()!.DOFade(0f, 0.5f).SetEase(Ease.Linear).OnComplete(() =>
        {
            // Stops the endless turn. The faded images then get their alpha back while hidden, and
            // the spring returns to zero scale, ready to grow again.
            halo.DOKill();
            transform.Find("GetSpring")!.gameObject.SetActive(false);
            var haloImage = halo.GetComponent<Image>()!;
            haloImage.color = haloImage.color with { a = 1f };
            spring.localScale = Vector3.Zero;
            var springImage = spring.GetComponent<Image>()!;
            springImage.color = springImage.color with { a = 1f };
        });
    }
}
