// A gentle, endless swell of the control a screen is waiting for, so the eye finds it at once.
namespace Summitstride.Scenes;

public sealed class Pulse : Component
{
    public float scale = 1.06f;
    public float period = 0.7f;

    protected override void OnEnable()
    {
        transform.localScale = Vector3.One;
        transform.DOScale(scale, period / 2f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
    }

    protected override void OnDisable()
    {
        transform.DOKill();
        transform.localScale = Vector3.One;
    }
}
