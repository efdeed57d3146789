/*
 * Feeds the physics world extreme scales, non-finite numbers and a body with no collider, then
 * checks that the simulation stays finite and predictable. Each test builds its own PhysicsScene,
 * runs it for one to three simulated seconds and reads the transform, the body or the contact log
 * afterwards.
 */
using System.Numerics;
using Engine.Physics;

namespace Engine.Tests.Physics.Robustness;

public class OddValueTests
{
    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(-1f, 2f, -3f)]
    [InlineData(1e-6f, 1f, 1f)]
    [InlineData(1e4f, 0.01f, 1f)]
    public void Degenerate_and_mirrored_sizes_still_make_solid_shapes(float x, float y, float z)
    {
        var s = new PhysicsScene();
        s.Ground();
        var crate = s.Empty("Crate", new Vector3(0, 3, 0));
        crate.transform.localScale = new Vector3(x, y, z);
        crate.AddComponent<BoxCollider>();
        // The negative radius and the zero height below add bad shape values on top of the bad
        // scale, all on one body.
        crate.AddComponent<SphereCollider>().radius = -0.5f;
        crate.AddComponent<CapsuleCollider>().height = 0f;
        PhysicsScene.Body(crate);
        s.Seconds(3);
        var p = crate.transform.position;
        Assert.True(float.IsFinite(p.X) && float.IsFinite(p.Y) && float.IsFinite(p.Z), $"position {p}");
        // Whatever the size, it neither sinks through the ground nor flies off.
        Assert.InRange(p.Y, -0.1f, 1e4f);
    }

    [Fact]
    public void Non_finite_inputs_are_ignored()
    {
        var s = new PhysicsScene();
        var go = s.Ball("Ball", Vector3.Zero);
        var rb = PhysicsScene.Body(go, gravity: false);
        // Body has already set the mass to 1, so the later check for 1 shows that NaN left the old
        // value in place.
        rb.mass = float.NaN;
        rb.drag = float.PositiveInfinity;
        rb.velocity = new Vector3(float.NaN, 0, 0);
        rb.AddForce(new Vector3(float.PositiveInfinity, 0, 0));
        rb.AddTorque(new Vector3(0, float.NaN, 0));
        go.GetComponent<SphereCollider>()!.radius = float.NaN;
        s.Seconds(1);
        Assert.Equal(Vector3.Zero, go.transform.position);
        Assert.Equal(1f, rb.mass);
        Assert.Equal(0f, rb.drag);
    }

    [Fact]
    public void A_body_without_colliders_falls_and_reports_nothing()
    {
        var s = new PhysicsScene();
        s.Ground();
        var go = s.Empty("Ghost", new Vector3(0, 2, 0));
        PhysicsScene.Body(go, mass: 3);
        var log = PhysicsScene.Log(go);
        s.Seconds(1);
        // The ground box spans heights -1 to 0, so passing -2 means the body went straight through
        // it.
        Assert.True(go.transform.position.Y < -2f);
        Assert.Empty(log.Entries);
    }
}
