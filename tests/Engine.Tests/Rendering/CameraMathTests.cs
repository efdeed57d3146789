/*
 * Checks the camera's projection between world and screen space, in perspective and orthographic
 * modes. MakeCamera fixes the screen at 540 × 960 and poses a camera, and the tests then project
 * points, cast rays back or compare against known screen positions. Expected values such as 270
 * and 480 are the centre of that screen, so they must change together with it.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Tests.Support;

namespace Engine.Tests.Rendering;

public class CameraMathTests
{
    private static Camera MakeCamera(TestWorld w, Vector3 pos, Vector3 euler, bool ortho = false)
    {
        w.Host.Screen.width = 540;
        w.Host.Screen.height = 960;
        var go = w.Object("Cam");
        go.transform.position = pos;
        go.transform.localEulerAngles = euler;
        var cam = go.AddComponent<Camera>();
        cam.orthographic = ortho;
        return cam;
    }

    /// <summary>
    /// Columns are camera position, camera Euler angles, orthographic flag and the world point to
    /// project.
    /// </summary>
    public static TheoryData<Vector3, Vector3, bool, Vector3> Poses => new()
    {
        { Vector3.Zero, Vector3.Zero, false, new Vector3(1, 2, 10) },
        { new Vector3(0, 4, -10), new Vector3(13, 0, 0), false, new Vector3(-3, 0, 8) },
        { new Vector3(5, 1, 2), new Vector3(-20, 135, 10), false, new Vector3(10, 0, -4) },
        { new Vector3(0, 0, -5), new Vector3(0, 30, 0), true, new Vector3(1, -2, 3) },
    };

    [Theory, MemberData(nameof(Poses))]
    public void Screen_point_and_ray_round_trip(Vector3 pos, Vector3 euler, bool ortho, Vector3 world)
    {
        var w = new TestWorld();
        var cam = MakeCamera(w, pos, euler, ortho);
        var screen = cam.WorldToScreenPoint(world);
        Assert.True(screen.Z > 0, "the point lies in front of the camera");

        var ray = cam.ScreenPointToRay(screen);
        // The world point lies on the ray through its own screen point.
        var toPoint = world - ray.origin;
        // Length of toPoint measured along the ray. Stepping that far from the origin returns to
        // the world point only if the direction has unit length, so the next check covers that
        // too.
        var along = Vector3.Dot(toPoint, ray.direction);
        Assert.True((ray.origin + ray.direction * along - world).Length() < 1e-3f);
        // The screen point carries its depth in Z, which lets the inverse recover one point rather
        // than a whole ray.
        Assert.Equal(world.X, cam.ScreenToWorldPoint(screen).X, 3);
        Assert.Equal(world.Y, cam.ScreenToWorldPoint(screen).Y, 3);
        Assert.Equal(world.Z, cam.ScreenToWorldPoint(screen).Z, 3);
    }

    public static TheoryData<Vector3, int, int> Sides => new()
    {
        // Seen from the origin looking along +Z: X right, Y up, screen origin bottom-left.
        { new Vector3(2, 0, 10), 1, 0 },
        { new Vector3(-2, 0, 10), -1, 0 },
        { new Vector3(0, 2, 10), 0, 1 },
        { new Vector3(0, -2, 10), 0, -1 },
    };

    [Theory, MemberData(nameof(Sides))]
    public void Left_handed_view_is_not_mirrored(Vector3 world, int sideX, int sideY)
    {
        var cam = MakeCamera(new TestWorld(), Vector3.Zero, Vector3.Zero);
        var s = cam.WorldToScreenPoint(world);
        // Rounding to three decimals before taking the sign turns float noise around the centre
        // into 0. For (2, 0, 10), X lies right of 270 and gives 1, while Y stays at 480 and gives
        // 0.
        Assert.Equal(sideX, Math.Sign(MathF.Round(s.X - 270f, 3)));
        Assert.Equal(sideY, Math.Sign(MathF.Round(s.Y - 480f, 3)));
        // With the camera at the origin looking along +Z, depth equals the point's own Z.
        Assert.Equal(10f, s.Z, 4);
    }

    [Fact]
    public void A_point_behind_the_camera_has_negative_depth()
        => Assert.True(MakeCamera(new TestWorld(), Vector3.Zero, Vector3.Zero).WorldToScreenPoint(new Vector3(0, 0, -4)).Z < 0);

    [Fact]
    public void Turning_the_camera_right_looks_along_plus_x()
    {
        var cam = MakeCamera(new TestWorld(), Vector3.Zero, new Vector3(0, 90, 0));
        var centre = cam.ScreenPointToRay(new Vector2(270, 480));
        // A yaw of 90 degrees carries the forward axis from +Z to +X, and the ray through the
        // screen centre must follow it.
        Assert.True(Vector3.Distance(centre.direction, Vector3.UnitX) < 1e-4f);
        // What was on the camera's left (+Z when facing +X, in a left-handed frame) shows on the left.
        Assert.True(cam.WorldToScreenPoint(new Vector3(10, 0, 3)).X < 270);
    }

    [Fact]
    public void Field_of_view_spans_the_screen_height()
    {
        var cam = MakeCamera(new TestWorld(), Vector3.Zero, Vector3.Zero);
        cam.fieldOfView = 90;
        // At 90 degrees the top edge of the screen sits at 45 degrees up.
        Assert.Equal(960f, cam.WorldToScreenPoint(new Vector3(0, 5, 5)).Y, 2);
        // A field of view that is not positive is raised to a small minimum, so -5 reads back as
        // 0.001.
        Assert.Equal(1e-3f, new Camera { fieldOfView = -5 }.fieldOfView, 6);
    }

    [Fact]
    public void Pixel_size_follows_the_target_texture_else_the_screen()
    {
        var cam = MakeCamera(new TestWorld(), Vector3.Zero, Vector3.Zero);
        Assert.Equal((540, 960), (cam.pixelWidth, cam.pixelHeight));
        cam.targetTexture = new RenderTexture(128, 64, 24);
        Assert.Equal((128, 64), (cam.pixelWidth, cam.pixelHeight));
        // Aspect follows the texture as well: 128 / 64 = 2, not 540 / 960.
        Assert.Equal(2f, cam.aspect);
    }
}
