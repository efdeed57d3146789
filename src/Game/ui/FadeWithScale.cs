// A prompt bubble that fades as it shrinks: the prompt's close is a shrink to nothing, and in its
// last part the bubble was a small, unreadable label by the avatar's feet. Below half its size it
// is faded out in step with the shrink (and faded in the same way as it grows).
namespace Summitstride;

public sealed class FadeWithScale : Component
{
    /// <summary>Scale at and below which the bubble is gone, and from which it shows fully.</summary>
    public float gone = 0.2f, full = 0.6f;

    private CanvasGroup _group = null!;

    protected override void Awake() => _group = GetComponent<CanvasGroup>() ?? gameObject.AddComponent<CanvasGroup>();

    protected override void LateUpdate()
    {
        float s = transform.localScale.X;
        _group.alpha = Math.Clamp((s - gone) / (full - gone), 0f, 1f);
    }
}
