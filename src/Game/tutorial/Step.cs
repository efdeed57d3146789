// One tutorial step: the control to highlight, the hole's shape and animation, the event that
// completes it and how long after the request it appears. Its object holds what the step shows
// besides the hole (a hint, a marker that follows the hole's centre).
namespace Summitstride;

public class Step : View
{
    public string EventName = "";
    public RectTransform? target;
    public GuideType guideType;
    public float scale = 1f;
    public float scaleTime = 1f;
    public TranslateType translateType;
    public float transTime = 1f;
    /// <summary>Placed at the hole's centre every frame; its parent must lie over the canvas as the mask does.</summary>
    public Transform? targetPos;
    public float delayTime;
    private GuideController? _guideController;

    public void Excute(GuideController guideController, Canvas canvas)
    {
        _guideController = guideController;
        Show();
        guideController.Guide(canvas, target, guideType, scale, scaleTime, translateType, transTime);
    }

    protected override void Update()
    {
        if (targetPos is not null && _guideController is not null) targetPos.localPosition = _guideController.Center;
    }
}
