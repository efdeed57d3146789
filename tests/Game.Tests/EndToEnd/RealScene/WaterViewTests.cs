// The cameras the water's shader reads from: the normals picture has to be taken through the same
// lens as the view it is laid over, however the director widens that view.
using Summitstride.Tests.Support;

namespace Summitstride.Tests.EndToEnd.RealScene;

public class WaterViewTests
{
    [Fact]
    public void The_normals_camera_keeps_the_main_cameras_lens_while_the_pole_tips()
    {
        using var game = new RealGame(new GameData { levelNum = 0 });
        game.ReachPole();
        var main = Camera.main!;
        var normals = main.transform.Find("Normals camera")!.GetComponent<Camera>()!;
        float start = main.fieldOfView;
        game.AnswerEveryBall();

        Assert.True(main.fieldOfView > start + 5f, $"the view never widened (from {start} to {main.fieldOfView})");
        Assert.Equal(main.fieldOfView, normals.fieldOfView);
        Assert.Equal((main.nearClipPlane, main.farClipPlane), (normals.nearClipPlane, normals.farClipPlane));
    }
}
