using System.Numerics;
using Engine.Desktop.Rendering;
using Engine.Rendering;
using Engine.Tests.Support;

namespace Engine.Tests.Desktop;

public class ViewCullingTests
{
    public static TheoryData<Vector3, float, bool> Spheres => new()
    {
        { new Vector3(0, 0, 10), 1f, true },
        { new Vector3(0, 0, -3), 1f, false },
        { new Vector3(0, 0, -0.5f), 1f, true },   // reaches past the near plane
        { new Vector3(0, 0, 2000), 1f, false },
        { new Vector3(30, 0, 10), 1f, false },
        { new Vector3(30, 0, 10), 30f, true },
        { new Vector3(0, 9, 10), 1f, false },      // above a 60 degree view (top edge at about 5.8)
        { new Vector3(0, 6, 10), 1f, true },
    };

    [Theory, MemberData(nameof(Spheres))]
    public void Spheres_outside_the_view_are_culled(Vector3 viewCentre, float radius, bool visible)
    {
        var w = new TestWorld();
        var cam = w.Object("cam").AddComponent<Camera>();
        // This is the tangent of half the 60 degree view. At depth 10 the top edge lies at 10 *
        // 0.577 = 5.8, so a sphere of radius 1 centred at 6 still reaches into view, while one at
        // 9 does not.
        float tan = MathF.Tan(30f * MathF.PI / 180f);
        Assert.Equal(visible, DrawList.InView(viewCentre, radius, cam, tan, 1f));
    }
}

public class BoxCullingTests
{
    // Centre and half sides in view space, a 60 degree square view: the right edge at depth 10 is at about 5.8.
    public static TheoryData<Vector3, Vector3, Vector3, Vector3, bool> Boxes => new()
    {
        { new Vector3(0, 0, 10), new Vector3(0.5f, 0, 0), new Vector3(0, 5, 0), new Vector3(0, 0, 0.5f), true },
        // A tall thin post right of the view: its sphere reaches in, the post itself does not.
        { new Vector3(8, 0, 10), new Vector3(0.5f, 0, 0), new Vector3(0, 5, 0), new Vector3(0, 0, 0.5f), false },
        // The same post lying along X reaches back in.
        { new Vector3(8, 0, 10), new Vector3(4, 0, 0), new Vector3(0, 0.5f, 0), new Vector3(0, 0, 0.5f), true },
        // Turned 45 degrees in XZ: its near corner comes in past the edge.
        { new Vector3(8, 0, 10), new Vector3(2, 0, 2), new Vector3(0, 0.5f, 0), new Vector3(-2, 0, 2), true },
        // A flat sheet above the view, and one behind the eye.
        { new Vector3(0, 9, 10), new Vector3(3, 0, 0), new Vector3(0, 0.2f, 0), new Vector3(0, 0, 3), false },
        { new Vector3(0, 0, -3), new Vector3(3, 0, 0), new Vector3(0, 3, 0), new Vector3(0, 0, 1), false },
    };

    [Theory, MemberData(nameof(Boxes))]
    public void Boxes_wholly_outside_the_view_are_culled(Vector3 centre, Vector3 x, Vector3 y, Vector3 z, bool visible)
    {
        var w = new TestWorld();
        var cam = w.Object("cam").AddComponent<Camera>();
        float tan = MathF.Tan(30f * MathF.PI / 180f);
        Assert.Equal(visible, DrawList.BoxInView(centre, x, y, z, cam, tan, 1f));
    }
}
