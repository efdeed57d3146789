// The coins the wheel has just paid, written large over the wheel ("+250") the moment it stops, and
// again if the doubled reward changes the amount, so the player sees what the spin was worth.
using System.Globalization;

namespace Summitstride;

public sealed class WonAmount : Component
{
    private int _shown = -1;

    public void Show(int coins)
    {
        if (coins == _shown && gameObject.activeSelf) return;
        _shown = coins;
        gameObject.SetActive(true);
        GetComponent<HeadlineText>()!.text = "+" + coins.ToString(CultureInfo.InvariantCulture);
        transform.DOKill();
        transform.localScale = Vector3.Zero;
        transform.DOScale(1f, 0.5f).SetEase(GameSettings.Bounce);
    }
}
