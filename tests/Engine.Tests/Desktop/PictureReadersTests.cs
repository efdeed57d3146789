using System.Numerics;
using Engine.Core;
using Engine.Desktop.Rendering;
using Engine.Rendering;
using Engine.Tests.Support;

namespace Engine.Tests.Desktop;

// The depth and normals pictures leave out what is wholly above the water, and only while that is exact.
public class PictureReadersTests
{
    private static MeshRenderer Shape(TestWorld w, string name, Mesh mesh, Material material, Vector3 at, Vector3? euler = null)
    {
        var go = w.Object(name);
        go.transform.position = at;
        if (euler is { } e) go.transform.rotation = EulerMath.FromEuler(e);
        var r = go.AddComponent<MeshRenderer>();
        r.mesh = mesh; r.material = material;
        return r;
    }

    private static bool ReadsPictures(Material m) => m.shader.name == BuiltinShaders.Water;

    [Fact]
    public void The_ceiling_is_the_highest_reach_of_the_level_water_including_its_swells()
    {
        var w = new TestWorld();
        var water = new Material(BuiltinShaders.Water);
        water.SetFloat("_WaveHeight", 0.2f);
        var lit = new Material(BuiltinShaders.Standard);
        var renderers = new List<MeshRenderer>
        {
            Shape(w, "Water", Mesh.Plane(), water, new Vector3(0, -1f, 0)),
            Shape(w, "Rock", Mesh.Sphere(), lit, new Vector3(0, 3f, 0)),
        };
        Assert.Equal(-1f + 1.7f * 0.2f, PictureReaders.Ceiling(renderers, ReadsPictures), 4);
        // Only an eye above the water sees everything over it in front of it.
        var readers = new PictureReaders(ReadsPictures);
        Assert.Equal(-0.66f, readers.LeaveOutAbove(renderers, new Vector3(0, 5, -10), frame: 1), 4);
        Assert.True(float.IsPositiveInfinity(readers.LeaveOutAbove(renderers, new Vector3(0, -0.8f, -10), frame: 2)));

        // A tilted reader is not a level sheet: nothing may be left out.
        renderers.Add(Shape(w, "Pond", Mesh.Plane(), water, new Vector3(0, 0, 0), new Vector3(10f, 0, 0)));
        Assert.True(float.IsPositiveInfinity(PictureReaders.Ceiling(renderers, ReadsPictures)));
        // Nor when nothing reads the pictures at all.
        Assert.True(float.IsPositiveInfinity(PictureReaders.Ceiling([renderers[1]], ReadsPictures)));
    }

    // Where the pictures are drawn: every pixel a swelling sheet can cover lies inside the rectangle,
    // which leaves out what the sheet never reaches (the sky above its far edge) and is empty when the
    // sheet is out of view.
    [Theory]
    [InlineData(10f, 0f, 30f, false)]      // a pond ahead and below the eye: the rows above its far edge are left out
    [InlineData(400f, 0f, 0f, false)]     // a sea reaching behind the eye: cut at the eye plane, down to the bottom row
    [InlineData(10f, 0f, -40f, true)]     // wholly behind the eye
    [InlineData(10f, 300f, 30f, true)]    // far off to the side
    public void The_pictures_are_drawn_only_where_a_reader_can_be(float size, float x, float z, bool outOfView)
    {
        const int width = 540, height = 960;
        var w = new TestWorld();
        var water = new Material(BuiltinShaders.Water);
        water.SetFloat("_WaveHeight", 0.3f);
        var sheet = Shape(w, "Water", Mesh.Plane(size, size, 4), water, new Vector3(x, -1f, z));
        var eye = w.Object("Eye");
        eye.transform.position = new Vector3(0, 4f, -5f);
        eye.transform.rotation = EulerMath.FromEuler(new Vector3(12f, 0, 0));
        var cam = eye.AddComponent<Camera>();
        var viewProj = cam.worldToCameraMatrix * cam.ProjectionFor(width / (float)height);

        var region = PictureReaders.Region([sheet], viewProj, cam.nearClipPlane, width, height);

        Assert.Equal(outOfView, region.IsEmpty);
        if (outOfView) return;
        // Points of the sheet at its lowest and highest swell, wherever they fall on screen.
        int seen = 0;
        for (int i = 0; i <= 40; i++)
        for (int j = 0; j <= 40; j++)
        foreach (float lift in new[] { -0.51f, 0.51f })
        {
            var p = new Vector3(x + size * (i / 40f - 0.5f), -1f + lift, z + size * (j / 40f - 0.5f));
            var c = Vector4.Transform(new Vector4(p, 1f), viewProj);
            if (c.W < cam.nearClipPlane) continue;
            float px = (c.X / c.W * 0.5f + 0.5f) * width, py = (c.Y / c.W * 0.5f + 0.5f) * height;
            if (px < 0 || px >= width || py < 0 || py >= height) continue;
            seen++;
            Assert.InRange(px, region.X, region.X + region.Width);
            Assert.InRange(py, region.Y, region.Y + region.Height);
        }
        Assert.True(seen > 0);
        Assert.True(region.Y + region.Height < height, "the rows above the far edge are left out");
        if (size > 100f) Assert.Equal(0, region.Y);
    }
}
