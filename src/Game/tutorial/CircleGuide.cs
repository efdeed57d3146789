// A round hole: the circle through the control's four corners, shrinking onto it from a larger one.
namespace Summitstride;

/// <summary>
/// Feeds the hole's radius to the material's "_Slider", either at once or as a shrink that Update
/// blends from scaleR to r.
/// </summary>
public class CircleGuide : GuideBase
{
    public float r;
    public float scaleR;

    public override void Guide(Canvas canvas, RectTransform? target, TranslateType translateType, float time)
    {
        base.Guide(canvas, target, translateType, time);
        r = HalfExtents.Length();
        material?.SetFloat("_Slider", r);
    }

    public override void Guide(Canvas canvas, RectTransform? target, float scale, float time, TranslateType translateType, float moveTime)
    {
        Guide(canvas, target, translateType, moveTime);
        // Needs the r just set by the call above. Half extents (30, 40) give r = 50; scale 3
        // starts at 150, and scaleTimer 0.5 gives 100.
        scaleR = r * scale;
        material?.SetFloat("_Slider", scaleR);
        scaleTime = time;
        scaleTimer = 0f;
        isScaling = true;
    }

    protected override void Update()
    {
        base.Update();
        if (isScaling) material?.SetFloat("_Slider", scaleR + (r - scaleR) * scaleTimer);
    }
}
