// Hands an earned reward to the screen controller on the main thread. A reward earned while the game
// scene is being replaced (no live screen controller) is kept and paid once the next scene has
// started; it is never paid twice and never dropped.
namespace Summitstride;

internal sealed class RewardHandOff
{
    private string? _unpaid;

    public void Pay(Component asking, string kind)
    {
        var screen = AdButtons.LiveScreen(asking);
        if (screen is null) { _unpaid = kind; return; }
        screen.GetAdRewardOnClick(kind);
    }

    /// <summary>Pays a kept reward, if any; called after the screen controller's scene start has run.</summary>
    public void PayKept(Component asking)
    {
        if (_unpaid is not { } kind || AdButtons.LiveScreen(asking) is not { } screen) return;
        _unpaid = null;
        screen.GetAdRewardOnClick(kind);
    }
}
