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
}
