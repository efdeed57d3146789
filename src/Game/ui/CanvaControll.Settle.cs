// Collecting the reward, the coin flight, the loss screen and the reload that ends every level.
using System.Collections;

namespace Summitstride;

public partial class CanvaControll
{
    public void VicToNext()
    {
        // A second press, or a doubled grant after a plain collect, credits nothing more.
        if (!rewardPending) return;
        rewardPending = false;

        PlaySound("point");
        // A doubled reward shows its new amount while the coins fly.
        ShowWonAmount();
        coinsImage = transform.Find("WinPanel/Wheel/coins")!.gameObject;
        coinsImage.SetActive(true);
        canvaData.CreditCoins(reward);
        // Saved when credited: the reload below may come before the coin flight has ended.
        GameManager.instence.SaveData();
        StartCoroutine("CoinFlySettle");
        Invoke("FailedToNext", 1f);
    }

    private IEnumerator CoinFlySettle()
    {
        PlaySound("coinNoThanks");
        var coins = coinsImage.transform;
        var step = Wait.Seconds(0.1f);
        for (int i = 0; i < coins.childCount; i++)
        {
            var coin = coins.GetChild(i);
            coin.DOMove(coinTxet.transform.position, 0.1f);
            yield return step;
            coin.gameObject.SetActive(false);
        }
        // The counter jumps to the new balance only when the last coin has arrived.
        coinTxet.text = Digits(canvaData.coinNum);
        // The counter swells once as the balance lands, so the eye catches the new amount.
        coinTxet.transform.DOKill();
        coinTxet.transform.localScale = Vector3.One;
        coinTxet.transform.DOScale(1.3f, 0.15f).SetEase(Ease.OutQuad).SetLoops(2, LoopType.Yoyo);
        transform.Find("Coin/MoneyCoinBlast")!.GetComponent<ParticleSystem>()!.Play();
        GameManager.instence.SaveData();
    }

    public void FailedSettle()
    {
        PlaySound("Failed");
        OpenPanel("FailedPanel");
        GameManager.instence.CamMove("Failed", 1.5f);
        GameManager.instence.player.ChangeEmotion(0);
    }

    public void FailedToNext()
    {
        isTransition = true;
        Host.Scenes.LoadSceneAsync(1);
    }
}
