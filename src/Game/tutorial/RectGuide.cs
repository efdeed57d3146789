// A rectangular hole the size of the control, shrinking onto it from a larger one.
namespace Summitstride;

public class RectGuide : GuideBase
{
    public float width, height;
    public float scaleWidth, scaleHeight;

    public override void Guide(Canvas canvas, RectTransform? target, TranslateType translateType, float time)
    {
        base.Guide(canvas, target, translateType, time);
        var half = HalfExtents;
        width = half.X;
        height = half.Y;
        material?.SetFloat("_SliderX", width);
        material?.SetFloat("_SliderY", height);
    }

    public override void Guide(Canvas canvas, RectTransform? target, float scale, float time, TranslateType translateType, float moveTime)
    {
        // The final size stays in the material until the next frame's update writes the scaled one.
        Guide(canvas, target, translateType, moveTime);
        scaleWidth = width * scale;
        scaleHeight = height * scale;
        scaleTime = time;
        scaleTimer = 0f;
        isScaling = true;
    }

    protected override void Update()
    {
        base.Update();
        if (!isScaling) return;
        material?.SetFloat("_SliderX", scaleWidth + (width - scaleWidth) * scaleTimer);
        material?.SetFloat("_SliderY", scaleHeight + (height - scaleHeight) * scaleTimer);
    }
}
