/*
 * Pins down how a single Rigidbody integrates forces, torques, drag, axis constraints and the
 * kinematic switch. FreeBody gives most tests a unit box without gravity or angular drag, so that
 * the motion measured comes from what the test applies. Expected values are worked out for the
 * 0.02 second step, 50 of them per second, and would change with that step length.
 */
using System.Numerics;
using Engine.Physics;

namespace Engine.Tests.Physics.Behavior;

public class DynamicsTests
{
    private static (PhysicsScene s, Rigidbody rb) FreeBody(float mass = 1f)
    {
        var s = new PhysicsScene();
        var go = s.Box("Body", Vector3.Zero, Vector3.One);
        var rb = PhysicsScene.Body(go, mass, gravity: false);
        // Cleared so that spin stays constant unless a test sets a drag of its own.
        rb.angularDrag = 0;
        return (s, rb);
    }

    [Theory]
    [InlineData(10f)]
    [InlineData(1f)]
    [InlineData(0f)]
    public void Drag_damps_velocity_by_one_over_one_plus_drag_times_step(float drag)
    {
        var (s, rb) = FreeBody();
        rb.drag = drag;
        rb.velocity = new Vector3(10, 0, 0);
        s.Seconds(1);
        // Each step multiplies the velocity by 1 / (1 + drag × 0.02). Drag 1 leaves 10 / 1.02^50,
        // about 3.72; drag 10 leaves about 0.0011; drag 0 leaves 10. The tolerance is relative
        // above 1 and a flat 0.001 below it.
        float expected = 10f * MathF.Pow(1f / (1f + drag * 0.02f), 50);
        Assert.Equal(expected, rb.velocity.X, 1e-3f * MathF.Max(expected, 1f));
    }

    [Fact]
    public void Heavy_drag_stops_a_push_that_light_drag_carries_far()
    {
        // Each call builds a fresh scene, so the two drags start from the same state. The per-step
        // damping adds up to roughly 0.064 × 5 to 6 units for drag 10 and 0.064 × 47 to 48 for
        // drag 1.
        float Travel(float drag)
        {
            var (s, rb) = FreeBody();
            rb.drag = drag;
            rb.AddForce(new Vector3(0, 0, 160));
            s.Seconds(3);
            return rb.transform.position.Z;
        }
        float heavy = Travel(10), light = Travel(1);
        // 3.2 units per second of push: drag 10 keeps about a third of a unit, drag 1 about three units.
        Assert.InRange(heavy, 0.3f, 0.4f);
        Assert.InRange(light, 2.8f, 3.3f);
    }

    /// <summary>
    /// With mass 2 and a push of 10: Force gives 10 / 2 × 0.02 = 0.1, Acceleration ignores mass for
    /// 10 × 0.02 = 0.2, Impulse ignores the step for 10 / 2 = 5, and VelocityChange ignores both.
    /// </summary>
    [Theory]
    [InlineData(ForceMode.Force, 0.1f)]
    [InlineData(ForceMode.Acceleration, 0.2f)]
    [InlineData(ForceMode.Impulse, 5f)]
    [InlineData(ForceMode.VelocityChange, 10f)]
    public void Force_modes_change_velocity_once(ForceMode mode, float expected)
    {
        var (s, rb) = FreeBody(mass: 2f);
        rb.drag = 0;
        rb.AddForce(new Vector3(0, 0, 10), mode);
        s.Steps(1);
        Assert.Equal(expected, rb.velocity.Z, 4);
        // More steps without a new call must add nothing: a force is spent in one step and not
        // repeated.
        s.Steps(5);
        Assert.Equal(expected, rb.velocity.Z, 4);
    }

    [Fact]
    public void Torque_spins_the_body_and_angular_drag_slows_it()
    {
        var (s, rb) = FreeBody();
        rb.AddTorque(new Vector3(0, 3, 0), ForceMode.VelocityChange);
        s.Steps(1);
        Assert.Equal(3f, rb.angularVelocity.Y, 4);
        rb.angularDrag = 5;
        s.Seconds(1);
        // Drag 5 divides the spin by 1 + 5 × 0.02 = 1.1 per step, leaving about 0.026 of the 3.
        Assert.Equal(3f * MathF.Pow(1f / 1.1f, 50), rb.angularVelocity.Y, 1e-3f);
        Assert.True(rb.transform.eulerAngles.Y != 0f);
    }

    [Theory]
    [InlineData(RigidbodyConstraints.FreezePositionX)]
    [InlineData(RigidbodyConstraints.FreezePositionY)]
    [InlineData(RigidbodyConstraints.FreezePositionZ)]
    [InlineData(RigidbodyConstraints.FreezeRotationX)]
    [InlineData(RigidbodyConstraints.FreezeRotationY)]
    [InlineData(RigidbodyConstraints.FreezeRotationZ)]
    [InlineData((RigidbodyConstraints)96)]
    [InlineData(RigidbodyConstraints.FreezePosition)]
    [InlineData(RigidbodyConstraints.FreezeAll)]
    public void Frozen_axes_do_not_move(RigidbodyConstraints frozen)
    {
        var (s, rb) = FreeBody();
        // Gravity stays on so that a frozen Y must resist it as well as the push.
        rb.useGravity = true;
        rb.constraints = frozen;
        rb.AddForce(new Vector3(1, 2, 3), ForceMode.VelocityChange);
        rb.AddTorque(new Vector3(1, 2, 3), ForceMode.VelocityChange);
        s.Seconds(0.5f);

        var p = rb.transform.position;
        var w = rb.angularVelocity;
        float[] moved = { p.X, p.Y, p.Z, w.X, w.Y, w.Z };
        // The bits follow the order of moved: position X, Y, Z, then rotation X, Y, Z. The value
        // 96 is 32 + 64, rotation about Y and Z. Frozen entries must be exactly zero, and the
        // others must differ from it, so a constraint that froze too much fails too.
        int[] flags = { 2, 4, 8, 16, 32, 64 };
        for (int i = 0; i < 6; i++)
        {
            bool isFrozen = ((int)frozen & flags[i]) != 0;
            if (isFrozen) Assert.Equal(0f, moved[i]);
            else Assert.NotEqual(0f, moved[i]);
        }
    }

    [Fact]
    public void A_kinematic_body_ignores_forces_and_velocity()
    {
        var s = new PhysicsScene();
        var go = s.Box("Lift", Vector3.Zero, Vector3.One);
        var rb = PhysicsScene.Body(go, kinematic: true);
        rb.AddForce(new Vector3(0, 100, 0), ForceMode.VelocityChange);
        rb.velocity = new Vector3(5, 0, 0);
        s.Seconds(1);
        Assert.Equal(Vector3.Zero, go.transform.position);
        // The assigned velocity is not kept either: it reads back as zero.
        Assert.Equal(Vector3.Zero, rb.velocity);
    }

    [Fact]
    public void Switching_to_kinematic_stops_the_body_where_it_is()
    {
        var (s, rb) = FreeBody();
        rb.velocity = new Vector3(4, 0, 0);
        s.Seconds(0.5f);
        rb.isKinematic = true;
        // One step lets the switch take effect before X is recorded. Half a second at 4 units per
        // second gives about 2, and the range leaves room for one more step of 0.08.
        s.Steps(1);
        var x = rb.transform.position.X;
        s.Seconds(0.5f);
        Assert.Equal(x, rb.transform.position.X);
        Assert.InRange(x, 1.9f, 2.2f);
    }
}
