// Settings: a body's motion type, frozen axes, gravity and mass are pushed when they change; drag
// becomes Jitter's per-step damping every step, since it depends on the step length.
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Engine.Physics;

public sealed partial class PhysicsWorld
{
    private static void ApplySettings(BodyLink link, float dt)
    {
        var rb = link.body;
        var n = link.native!;
        if (link.appliedSettings != rb.SettingsVersion)
        {
            var motion = rb.isKinematic ? MotionType.Kinematic : MotionType.Dynamic;
            if (n.MotionType != motion)
            {
                n.MotionType = motion;
                if (motion == MotionType.Kinematic) { n.Velocity = JVector.Zero; n.AngularVelocity = JVector.Zero; }
            }
            n.AllowedMotion = AxesOf(rb.constraints);
            n.AffectedByGravity = rb.useGravity;
            if (rb.mass != link.appliedMass) link.compoundDirty = true;
            link.appliedSettings = rb.SettingsVersion;
        }
        n.Damping = (DampingPerStep(rb.drag, dt), DampingPerStep(rb.angularDrag, dt));
    }

    // v *= 1 / (1 + drag × dt) each step, as Jitter's "fraction lost per step".
    private static float DampingPerStep(float drag, float dt) => drag * dt / (1f + drag * dt);

    private static MotionAxes AxesOf(RigidbodyConstraints c)
    {
        var axes = MotionAxes.All;
        if ((c & RigidbodyConstraints.FreezePositionX) != 0) axes &= ~MotionAxes.LinearX;
        if ((c & RigidbodyConstraints.FreezePositionY) != 0) axes &= ~MotionAxes.LinearY;
        if ((c & RigidbodyConstraints.FreezePositionZ) != 0) axes &= ~MotionAxes.LinearZ;
        if ((c & RigidbodyConstraints.FreezeRotationX) != 0) axes &= ~MotionAxes.AngularX;
        if ((c & RigidbodyConstraints.FreezeRotationY) != 0) axes &= ~MotionAxes.AngularY;
        if ((c & RigidbodyConstraints.FreezeRotationZ) != 0) axes &= ~MotionAxes.AngularZ;
        return axes;
    }
}
