// Forces and torques gathered between steps and applied as velocity changes at the start of the next
// step, so a Force acts for exactly one step whatever the frame rate.
using System.Numerics;

namespace Engine.Physics;

public sealed partial class Rigidbody
{
    // Divided by the mass (or the inertia) when applied.
    internal Vector3 pendingImpulse, pendingAngularImpulse;
    // Applied as they are.
    internal Vector3 pendingVelocityChange, pendingAngularVelocityChange;

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (!Finite(force)) return;
        switch (mode)
        {
            case ForceMode.Force: pendingImpulse += force * Time.fixedDeltaTime; break;
            case ForceMode.Acceleration: pendingVelocityChange += force * Time.fixedDeltaTime; break;
            case ForceMode.Impulse: pendingImpulse += force; break;
            case ForceMode.VelocityChange: pendingVelocityChange += force; break;
        }
    }

    public void AddForce(float x, float y, float z, ForceMode mode = ForceMode.Force) => AddForce(new Vector3(x, y, z), mode);

    /// <summary>Adds a torque about world axes, read by the same rules as <see cref="AddForce(Vector3, ForceMode)"/>.</summary>
    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        if (!Finite(torque)) return;
        switch (mode)
        {
            case ForceMode.Force: pendingAngularImpulse += torque * Time.fixedDeltaTime; break;
            case ForceMode.Acceleration: pendingAngularVelocityChange += torque * Time.fixedDeltaTime; break;
            case ForceMode.Impulse: pendingAngularImpulse += torque; break;
            case ForceMode.VelocityChange: pendingAngularVelocityChange += torque; break;
        }
    }

    public void AddTorque(float x, float y, float z, ForceMode mode = ForceMode.Force) => AddTorque(new Vector3(x, y, z), mode);

    internal bool HasPendingForces =>
        pendingImpulse != Vector3.Zero || pendingAngularImpulse != Vector3.Zero ||
        pendingVelocityChange != Vector3.Zero || pendingAngularVelocityChange != Vector3.Zero;

    internal void ClearPendingForces()
    {
        pendingImpulse = pendingAngularImpulse = Vector3.Zero;
        pendingVelocityChange = pendingAngularVelocityChange = Vector3.Zero;
    }
}
