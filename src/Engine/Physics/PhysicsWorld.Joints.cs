// Hinges: a HingeJoint holds the body on its own object to the world from the step the body appears.
using System.Numerics;
using Jitter2.Dynamics.Constraints;
using JHinge = Jitter2.Dynamics.Constraints.HingeJoint;

namespace Engine.Physics;

public sealed partial class PhysicsWorld
{
    private void SyncJoints()
    {
        for (int i = 0; i < _hinges.Count; i++)
        {
            var hinge = _hinges[i];
            var target = TakesPart(hinge) ? OwnBody(hinge) : null;
            // Skips a hinge whose body and Version are unchanged, or that still has no body; a
            // Version change made meanwhile needs no tracking, as Attach reads the values afresh.
            if (hinge.attachedTo == target && (target is null || hinge.attachedVersion == hinge.Version)) continue;
            Detach(hinge);
            if (target is not null) Attach(hinge, target);
        }
    }

    /// <summary>
    /// Null until SyncBodies has given the body its native, so a hinge enabled earlier is simply
    /// tried again each step.
    /// </summary>
    private static BodyLink? OwnBody(HingeJoint hinge)
        => hinge.gameObject.GetComponent<Rigidbody>() is { link.native: not null } rb ? rb.link : null;

    private void Attach(HingeJoint hinge, BodyLink target)
    {
        var t = hinge.transform;
        var axis = hinge.axis;
        // The limit is on the squared length, so axes shorter than 1e-6 fall back to X;
        // normalizing a zero axis would give NaN.
        if (axis.LengthSquared() < 1e-12f || !Finite(axis)) axis = Vector3.UnitX;
        var worldAnchor = t.TransformPoint(Finite(hinge.anchor) ? hinge.anchor : Vector3.Zero);
        var worldAxis = Vector3.Normalize(t.TransformDirection(axis));
        hinge.native = new JHinge(_world, _world.NullBody, target.native!, worldAnchor, worldAxis, JointDrive.None);
        hinge.attachedTo = target;
        hinge.attachedVersion = hinge.Version;
    }

    private static void Detach(HingeJoint hinge)
    {
        // Once the body's native is gone, the joint is only forgotten. A hinge that was never
        // attached passes through unchanged.
        if (hinge.native is { } joint && hinge.attachedTo?.native is not null) joint.Remove();
        hinge.native = null;
        hinge.attachedTo = null;
    }
}
