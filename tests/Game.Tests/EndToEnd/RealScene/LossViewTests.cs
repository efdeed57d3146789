// What a player sees after each way to lose: the loss camera shows the avatar in the water, with
// nothing of the course in the way, in the open picture between the failure card and its button.
using Summitstride.Tests.Support;

namespace Summitstride.Tests.EndToEnd.RealScene;

public class LossViewTests
{
    [Theory]
    [InlineData(Band.Slow)]
    [InlineData(Band.Fast)]
    [InlineData(Band.Green)]
    public void The_loss_camera_frames_the_avatar_below_the_card_and_above_the_retry_button(Band stop)
    {
        using var game = new RealGame(new GameData { levelNum = 3 });
        game.StartLevel();
        game.StopIn(stop);
        Assert.True(game.Until(() => game.Showing("FailedPanel"), 40f), "the failure panel never opened");
        game.Seconds(2f);

        var cam = Camera.main!;
        var head = game.Avatar.transform.position + new Vector3(0f, 1.7f, 0f);
        var seen = cam.WorldToScreenPoint(head);
        Assert.True(seen.Z > 0f, "the avatar is behind the camera");
        Assert.InRange(seen.X, 0.15f * cam.pixelWidth, 0.85f * cam.pixelWidth);
        Assert.InRange(seen.Y, Top("FailedPanel/Back/Retry", game), Bottom("FailedPanel/Back/Card", game));

        foreach (var box in CourseBoxes())
            Assert.False(Blocks(box, cam.transform.position, head), $"\"{box.name}\" stands between the camera and the avatar");
    }

    private static float Bottom(string path, RealGame game) => Corners(path, game).min;
    private static float Top(string path, RealGame game) => Corners(path, game).max;

    private static (float min, float max) Corners(string path, RealGame game)
    {
        ((RectTransform)game.Ui(path).transform).GetWorldCorners(out var bl, out _, out var tr, out _);
        return (RectTransformUtility.WorldToScreenPoint(null, bl).Y, RectTransformUtility.WorldToScreenPoint(null, tr).Y);
    }

    // The run-up deck, its rails and the landing platform: unturned boxes whose scale is their size.
    private static IEnumerable<GameObject> CourseBoxes()
        => new[] { GameObject.Find("GameScene")!, GameObject.Find("LandingArea")! }
            .SelectMany(root => root.GetComponentsInChildren<MeshRenderer>())
            .Where(r => r.mesh == Summitstride.Scenes.World.MeshOf(Summitstride.Scenes.Prim.Box) && r.transform.eulerAngles == Vector3.Zero)
            .Select(r => r.gameObject);

    private static bool Blocks(GameObject box, Vector3 from, Vector3 to)
    {
        var half = Vector3.Abs(box.transform.lossyScale) / 2f;
        var c = box.transform.position;
        for (int i = 1; i < 100; i++)
        {
            var p = Vector3.Lerp(from, to, i / 100f);
            var d = Vector3.Abs(p - c);
            if (d.X < half.X && d.Y < half.Y && d.Z < half.Z) return true;
        }
        return false;
    }
}
