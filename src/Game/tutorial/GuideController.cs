// The tutorial mask's controller, on the object of the full-screen mask image: picks the shape's
// material and guide for each placement, and is the mask's touch filter, so that only the
// highlighted control can be touched. Without a target the mask takes no touches at all.
namespace Summitstride;

public class GuideController : Component, ICanvasRaycastFilter
{
    public const string MaskMissing = "mask 初始化失败!";
    public const string MaterialMissing = "材质未赋值!";

    public CircleGuide circleGuide = null!;
    public RectGuide rectGuide = null!;
    public UIMaterial? rectMat;
    public UIMaterial? circleMat;
    public Image mask = null!;
    public RectTransform? target;
    public GuideType guideType;

    protected override void Awake()
    {
        mask = GetComponent<Image>() ?? throw SetUpError(MaskMissing);
        if (rectMat is null || circleMat is null) throw SetUpError(MaterialMissing);
        circleGuide = GetComponent<CircleGuide>()!;
        rectGuide = GetComponent<RectGuide>()!;
    }

    private InvalidOperationException SetUpError(string text)
    {
        Host.Log.Error(text);
        return new InvalidOperationException(text);
    }

    public void Guide(Canvas canvas, RectTransform? target, GuideType guideType, TranslateType translateType, float time)
    {
        if (!Select(target, guideType)) return;
        Active.Guide(canvas, target, translateType, time);
    }

    public void Guide(Canvas canvas, RectTransform? target, GuideType guideType, float scale, float time, TranslateType translateType, float moveTime)
    {
        if (!Select(target, guideType)) return;
        Active.Guide(canvas, target, scale, time, translateType, moveTime);
    }

    /// <summary>The hole's centre as the active shape's material holds it.</summary>
    public Vector3 Center => guideType switch
    {
        GuideType.Circle => circleGuide.Center,
        GuideType.Rect => rectGuide.Center,
        _ => Vector3.Zero,
    };

    /// <summary>True (the mask takes the touch) outside the highlighted control's rectangle; false everywhere without one.</summary>
    public bool IsRaycastLocationValid(Vector2 screenPoint, IEventCamera? eventCamera)
    {
        if (!EngineObject.Exists(target)) return false;
        return !RectTransformUtility.RectangleContainsScreenPoint(target!, screenPoint, null);
    }

    /// <summary>Stores the target and shape and gives the mask the shape's material; false for an unknown shape.</summary>
    private bool Select(RectTransform? target, GuideType guideType)
    {
        this.target = target;
        this.guideType = guideType;
        switch (guideType)
        {
            case GuideType.Circle: mask.material = circleMat!; return true;
            case GuideType.Rect: mask.material = rectMat!; return true;
            default: return false;
        }
    }

    private GuideBase Active => guideType == GuideType.Circle ? circleGuide : rectGuide;
}
