// The tutorial mask's demonstration: a rectangular hole straight over "Button", and two seconds
// later a round hole gliding onto "Button (1)".
namespace Summitstride;

public class GuidePanel : Component
{
    public const float SecondHoleAfter = 2f;
    public const float GlideTime = 0.2f;

    private Canvas _canvas = null!;
    private GuideController _controller = null!;

    protected override void Awake() => _canvas = GetComponentInParent<Canvas>()!;

    protected override void Start()
    {
        _controller = GetComponent<GuideController>()!;
        _controller.Guide(_canvas, Control("Button"), GuideType.Rect, TranslateType.Direct, 1f);
        Invoke(nameof(SecondHole), SecondHoleAfter);
    }

    private void SecondHole() => _controller.Guide(_canvas, Control("Button (1)"), GuideType.Circle, TranslateType.Slow, GlideTime);

    private static RectTransform Control(string name) => (RectTransform)GameObject.Find(name)!.transform;
}
