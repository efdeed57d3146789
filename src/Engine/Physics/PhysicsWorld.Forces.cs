// Forces: what AddForce and AddTorque gathered since the last step becomes a change of velocity just
// before the solve. The impact velocity of each body is kept for the contacts of this step.
using System.Numerics;
using Jitter2.LinearMath;

namespace Engine.Physics;

public sealed partial class PhysicsWorld
{
    private void ApplyForces()
    {
        for (int i = 0; i < _bodies.Count; i++)
        {
            var link = _bodies[i];
            var n = link.native;
            if (n is null) continue;
            var rb = link.body;
            if (rb.HasPendingForces)
            {
                if (!rb.isKinematic)
                {
                    n.Velocity = (Vector3)n.Velocity + rb.pendingImpulse / rb.mass + rb.pendingVelocityChange;
                    var spin = JVector.Transform(rb.pendingAngularImpulse, n.Data.InverseInertiaWorld);
                    n.AngularVelocity = (Vector3)n.AngularVelocity + (Vector3)spin + rb.pendingAngularVelocityChange;
                }
                rb.ClearPendingForces();
            }
            link.velocityBeforeStep = n.Velocity;
        }
    }
}
