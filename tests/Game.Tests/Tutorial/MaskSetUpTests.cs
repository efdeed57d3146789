// A mask that the scene set up incompletely fails at creation, saying what is missing.
using Summitstride.Scenes;

namespace Summitstride.Tests.Tutorial;

/// <summary>
/// Builds a mask with one piece left out per case and checks that activating it throws and logs the
/// matching message.
/// </summary>
public class MaskSetUpTests
{
    [Theory]
    [InlineData("no image", GuideController.MaskMissing)]
    [InlineData("no rectangle material", GuideController.MaterialMissing)]
    [InlineData("no circle material", GuideController.MaterialMissing)]
    public void An_incomplete_mask_fails_when_it_is_created_and_logs_why(string missing, string error)
    {
        using var s = new MaskScene();
        var go = new GameObject("Broken", typeof(RectTransform), s.Canvas.transform);
        // Kept inactive so that the controller's creation hook waits until the materials below are
        // assigned or left null.
        go.SetActive(false);
        if (missing != "no image") Ui.AddImage(go, null);
        var controller = go.AddComponent<GuideController>();
        controller.rectMat = missing == "no rectangle material" ? null : new UIMaterial(UIShaders.MaskHoleRect);
        controller.circleMat = missing == "no circle material" ? null : new UIMaterial(UIShaders.MaskHoleCircle);

        // Activation runs the hook, and the exception gets out of SetActive because the test host
        // has RethrowHookExceptions on.
        var e = Assert.ThrowsAny<Exception>(() => go.SetActive(true));
        Assert.Contains(error, e.Message);
        Assert.Contains(error, s.Host.Log.Errors);
    }
}
