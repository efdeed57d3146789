// A picture drawn on another one (a ball's arrow) fades out with it: only the parent's image is faded.
namespace Summitstride.Scenes;

public sealed class FollowParentAlpha : Component
{
    private Image? _own, _parent;

    protected override void Awake()
    {
        _own = GetComponent<Image>();
        _parent = transform.parent?.GetComponent<Image>();
    }

    protected override void LateUpdate()
    {
        if (_own is null || _parent is null) return;
        _own.color = _own.color with { a = _parent.color.a };
    }
}
