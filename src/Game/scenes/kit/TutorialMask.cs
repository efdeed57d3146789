// The tutorial mask as the scenes set it up: a dimmed full-screen image with the hole controller,
// both hole shapes and a pair of mask materials of its own.
namespace Summitstride.Scenes;

internal static class TutorialMask
{
    public static readonly Color Shade = new(0.04f, 0.02f, 0.12f, 0.72f);

    /// <summary>Adds the mask to <paramref name="go"/>, which must cover the canvas (its local space is then the canvas's).</summary>
    public static GuideController Attach(GameObject go)
    {
        Ui.AddImage(go, null, Shade, raycast: true);
        var controller = go.AddComponent<GuideController>();
        controller.rectMat = new UIMaterial(UIShaders.MaskHoleRect) { name = "GuideRect" };
        controller.circleMat = new UIMaterial(UIShaders.MaskHoleCircle) { name = "GuideCircle" };
        go.AddComponent<CircleGuide>();
        go.AddComponent<RectGuide>();
        return controller;
    }
}
