/*
 * Covers which camera counts as main, the order in which cameras draw and what CopyFrom transfers.
 * The Cam helper adds a tagged camera with a given depth to a TestWorld. Camera.main is static but
 * answers for the current host, so creating a second world or calling MakeCurrent changes its
 * result.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Tests.Support;

namespace Engine.Tests.Rendering;

public class CameraSelectionTests
{
    private static Camera Cam(TestWorld w, string name, string tag = "Untagged", float depth = 0)
    {
        var go = w.Object(name);
        go.tag = tag;
        var c = go.AddComponent<Camera>();
        c.depth = depth;
        return c;
    }

    [Fact]
    public void Main_is_the_first_enabled_camera_tagged_MainCamera()
    {
        var w = new TestWorld();
        Assert.Null(Camera.main);
        Cam(w, "Other");
        var first = Cam(w, "A", "MainCamera");
        var second = Cam(w, "B", "MainCamera");
        // The untagged camera was created earlier but is skipped; among tagged ones the earlier
        // wins.
        Assert.Same(first, Camera.main);
        first.enabled = false;
        Assert.Same(second, Camera.main);
        // Deactivating the object rules its camera out just as disabling the component does.
        second.gameObject.SetActive(false);
        Assert.Null(Camera.main);
        first.enabled = true;
        Assert.Same(first, Camera.main);
    }

    [Fact]
    public void A_destroyed_main_camera_is_no_longer_main()
    {
        var w = new TestWorld();
        var c = Cam(w, "A", "MainCamera");
        Component.Destroy(c.gameObject);
        // Runs a frame before checking, so the test does not require Destroy to take effect at
        // once.
        w.Frames(1);
        Assert.Null(Camera.main);
    }

    [Fact]
    public void Each_host_has_its_own_main_camera()
    {
        var w1 = new TestWorld();
        var c1 = Cam(w1, "A", "MainCamera");
        var w2 = new TestWorld();
        // The new world is now current and has no camera, although the first world still holds a
        // main one.
        Assert.Null(Camera.main);
        var c2 = Cam(w2, "B", "MainCamera");
        Assert.Same(c2, Camera.main);
        w1.Host.MakeCurrent();
        Assert.Same(c1, Camera.main);
    }

    [Fact]
    public void Cameras_draw_in_depth_order_with_ties_in_enable_order()
    {
        var w = new TestWorld();
        var a = Cam(w, "a", depth: 0);
        var b = Cam(w, "b", depth: -1);
        var c = Cam(w, "c", depth: 0);
        var d = Cam(w, "d", depth: -5);
        var order = new List<Camera>();
        RenderWorld.Of(w.Host).CamerasInDrawOrder(order);
        // Lower depth draws first: d at -5, then b at -1. The tie at 0 goes to a, which was
        // enabled before c.
        Assert.Equal(["d", "b", "a", "c"], order.Select(x => x.name));
    }

    [Fact]
    public void CopyFrom_takes_every_setting_and_the_pose_but_not_the_replacement()
    {
        var w = new TestWorld();
        var src = Cam(w, "src", "MainCamera", depth: 3);
        src.transform.position = new Vector3(1, 2, 3);
        src.transform.localEulerAngles = new Vector3(10, 20, 0);
        src.fieldOfView = 42; src.nearClipPlane = 0.1f; src.farClipPlane = 50;
        src.clearFlags = CameraClearFlags.SolidColor; src.backgroundColor = Color.red;
        src.depthTextureMode = DepthTextureMode.Depth; src.cullingMask = 5;
        src.targetTexture = new RenderTexture(8, 8, 0);
        // Set on the source only so that the copy can be shown to leave it behind.
        src.SetReplacementShader(Shader.Find(BuiltinShaders.ViewSpaceNormals)!, "RenderType");

        var dst = Cam(w, "dst");
        dst.CopyFrom(src);
        Assert.Equal((42f, 0.1f, 50f, 3f), (dst.fieldOfView, dst.nearClipPlane, dst.farClipPlane, dst.depth));
        Assert.Equal((CameraClearFlags.SolidColor, Color.red, DepthTextureMode.Depth, 5), (dst.clearFlags, dst.backgroundColor, dst.depthTextureMode, dst.cullingMask));
        // The target texture is shared by reference, not duplicated.
        Assert.Same(src.targetTexture, dst.targetTexture);
        Assert.True(Vector3.Distance(src.transform.position, dst.transform.position) < 1e-5f);
        // Compares forward vectors because different Euler angles can describe the same rotation.
        Assert.True(Vector3.Distance(src.transform.forward, dst.transform.forward) < 1e-5f);
        Assert.Null(dst.replacementShader);
        // The tag belongs to the GameObject, so the copy does not become a second main camera
        // candidate.
        Assert.Equal("Untagged", dst.tag);
    }
}
