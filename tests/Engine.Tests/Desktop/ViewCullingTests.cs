/*
 * Checks which bounding spheres count as inside a camera's view. Each case passes a centre in view
 * space, with positive Z ahead of the camera, and a radius to DrawList.InView. The cases cover
 * both depth limits, the side and the top.
 */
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
