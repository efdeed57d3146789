// Bodies: a Jitter body exists for every Rigidbody that takes part. Settings are pushed every step;
// a transform moved by anything but the write-back teleports its body.
using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Engine.Physics;

public sealed partial class PhysicsWorld
{
    /// <summary>Friction of every shape; the usual default of game engines.</summary>
    public const float Friction = 0.6f;

    private void SyncBodies(float dt)
    {
        int active = 0;
        for (int i = 0; i < _bodies.Count; i++)
        {
            var link = _bodies[i];
            if (!TakesPart(link.body)) { RemoveNative(link); continue; }
            if (link.native is null) CreateNative(link);
            else if (link.body.transform.WorldStamp != link.writtenStamp) Teleport(link);
            ApplySettings(link, dt);
            active++;
        }
        ActiveBodyCount = active;
    }

    private void CreateNative(BodyLink link)
    {
        var rb = link.body;
        var n = _world.CreateRigidBody();
        n.Tag = link;
        n.Friction = Friction;
        link.native = n;
        link.centerOfMass = Vector3.Zero;
        link.compoundDirty = true;
        link.appliedSettings = -1;
        Teleport(link);
        ApplySettings(link, _host.Time.fixedDeltaTime);
        if (!rb.isKinematic)
        {
            n.Velocity = rb.StoredVelocity;
            n.AngularVelocity = rb.StoredAngularVelocity;
        }
    }

    /// <summary>Takes a body out of the simulation; its colliders find their new owner at the next sync.</summary>
    private void RemoveNative(BodyLink link)
    {
        var n = link.native;
        if (n is null) return;
        for (int i = 0; i < _hinges.Count; i++)
            if (_hinges[i].attachedTo == link) Detach(_hinges[i]);
        link.body.RememberVelocity(n.Velocity, n.AngularVelocity);
        foreach (var c in link.colliders)
        {
            var cl = c.link!;
            if (cl.shape is { } s) _shapesById.Remove(s.ShapeId);
            cl.shape = null;
        }
        link.colliders.Clear();
        _world.Remove(n);
        link.native = null;
        link.writtenStamp = long.MinValue;
    }

    /// <summary>Puts the body where its transform is, keeping its velocities.</summary>
    private static void Teleport(BodyLink link)
    {
        var n = link.native!;
        var t = link.body.transform;
        Vector3 pivot = t.position;
        Quaternion rotation = t.rotation;
        if (Finite(pivot) && Finite(rotation))
        {
            n.Orientation = rotation;
            n.Position = pivot + Rotate(link.centerOfMass, rotation);
        }
        link.writtenStamp = t.WorldStamp;
        link.writtenPosition = n.Position;
        link.writtenOrientation = n.Orientation;
        link.placementsStale = true;
    }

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

    // Vector3.Transform does not return an exact zero for a zero vector; offsets are zero most of the time.
    private static Vector3 Rotate(Vector3 v, Quaternion q) => v == Vector3.Zero ? v : Vector3.Transform(v, q);

    private static bool Finite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);
    private static bool Finite(Quaternion q) => float.IsFinite(q.X) && float.IsFinite(q.Y) && float.IsFinite(q.Z) && float.IsFinite(q.W);
}
