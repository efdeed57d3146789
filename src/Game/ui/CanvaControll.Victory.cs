// The win screen: the zone badge, the reward table on the wheel, the spin and its highlight.
using System.Collections;

namespace Summitstride;

public partial class CanvaControll
{
    // Set when the wheel has stopped on a reward, cleared when that reward is collected: the level's
    // reward is credited once, whichever collect control (or doubled grant) comes first.
    private bool rewardPending;

    public void VicSettle()
    {
        BannerControll(false);
        canvaData.WinLevel();
        OpenPanel("WinPanel");
        OpenPanel("Coin");
        var badge = transform.Find("WinPanel/colorBall")!;
        badge.gameObject.SetActive(true);

        var avatar = GameManager.instence.player;
        // 0 means no numbered zone was recorded; it settles as the highest zone. The scene only has
        // zones 1 to 15, so anything beyond settles the same way rather than breaking the screen.
        if (avatar.settleLevel <= 0 || avatar.settleLevel > 15) avatar.settleLevel = 15;
        int zone = avatar.settleLevel;

        var image = badge.GetComponent<Image>()!;
        image.sprite = colorBalls[zone - 1];
        image.SetNativeSize();
        nowInt = RewardTable(zone);
        for (int i = 0; i < 10; i++)
            wheel.transform.GetChild(i).GetChild(1).GetComponent<Text>()!.text = Digits(nowInt[i]);
        BadgeAnimation(badge);
        // The level counts as won from here, whatever happens to the reward.
        GameManager.instence.SaveData();
    }

    /// <summary>The reward table of a landing zone's group of three.</summary>
    internal int[] RewardTable(int zone) => zone switch
    {
        <= 3 => reward0,
        <= 6 => reward1,
        <= 9 => reward2,
        <= 12 => reward3,
        _ => reward4,
    };

    private void BadgeAnimation(Transform badge)
    {
        // Grow, pulse, shrink: each step's callback is made here, as the panel opens, rather than
        // by the step before it in the middle of the animation.
        Action hidden = () =>
        {
            badge.gameObject.SetActive(false);
            transform.Find("WinPanel/Wheel")!.DOScale(1f, 1f);
            needle.transform.DOScale(1f, 1f);
            var tap = winPanle.transform.Find("tap")!;
            tap.gameObject.SetActive(true);
            tap.Find("tapImage")!.DOScale(1.2f, 0.5f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
        };
        Action pulsed = () => badge.DOScale(0f, 1f).SetEase(Ease.Linear).OnComplete(hidden);
        Action grown = () => badge.DOScale(1.2f, 0.2f).SetEase(Ease.Linear).SetLoops(4, LoopType.Yoyo).OnComplete(pulsed);
        badge.DOScale(1f, 0.5f).SetEase(Ease.Linear).OnComplete(grown);
    }

    public void WheelRotate()
    {
        // One spin per level: the tap control goes away with the first.
        winPanle.transform.Find("tap")!.gameObject.SetActive(false);
        rotatorAngle = new Vector3(0f, 0f, 360f);
        rotNum = Random.Range(1, 7);
        needleAngle = 36 * rotNum;
        PlaySound("needle");
        wheel.transform.DORotate(new Vector3(0f, 0f, 3600 + 36 * rotNum - lastAngle), 2f, RotateMode.FastBeyond360)
             .SetEase(Ease.OutQuad)
             .OnComplete(_onWheelStopped ??= WheelStopped);
    }

    private void WheelStopped()
    {
        SoundManager.SoundInhere.StopSound();
        PlaySound("wheelGet");
        winPanle.transform.Find("Select")!.gameObject.SetActive(true);
        int a;
        if (lastAngle > 0)
        {
            a = 36 * rotNum - lastAngle;
            needleAngle = a;
        }
        else a = needleAngle;
        reward = nowInt[SegmentUnderNeedle(a)];
        rewardPending = true;
        ShowWonAmount();
        lastAngle = 36 * rotNum;
        StartCoroutine("GetRewardEffect");
    }

    // The amount display is the game scene's extra: a panel without one settles the same way.
    private void ShowWonAmount() => winPanle.transform.Find("Won")?.GetComponent<WonAmount>()?.Show(reward);

    /// <summary>The segment under the needle when the wheel rests at <paramref name="a"/> degrees (a multiple of 36).</summary>
    internal static int SegmentUnderNeedle(int a) => ((-a / 36) % 10 + 10) % 10;

    private IEnumerator GetRewardEffect()
    {
        int max = nowInt.Max(), min = nowInt.Min();
        if (reward > min && reward < max)
            winPanle.transform.Find("wheel_sparks")!.GetComponent<ParticleSystem>()!.Play();
        if (reward == max)
        {
            var glow = winPanle.transform.Find("Wheel/Light")!;
            glow.rotation = Quaternion.Identity;
            glow.GetComponent<Image>()!.DOFade(1f, 0.2f).SetEase(Ease.Linear);
            if (!GameSettings.IsOn(GameSettings.Motion))
                glow.DORotate(rotatorAngle, 1f, RotateMode.FastBeyond360).SetEase(Ease.Linear).SetLoops(-1, LoopType.Restart);
        }

        var rim = wheel.transform.Find("Light")!;
        var l0 = rim.GetChild(0).gameObject;
        var l1 = rim.GetChild(1).gameObject;
        var blink = Wait.Seconds(0.1f);
        for (int i = 0; i < 100; i++)
        {
            l1.SetActive(false);
            l0.SetActive(true);
            yield return blink;
            l0.SetActive(false);
            l1.SetActive(true);
            yield return blink;
        }
    }
}
