// Bodies: a Jitter body exists for every Rigidbody that takes part, created the step after the
// component appeared; a transform moved by anything but the write-back teleports its body.
using System.Numerics;
using Jitter2.Dynamics;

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
            if (cl.shape is { } s)
            {
                _shapesById.Remove(s.ShapeId);
                // Kept for the next collider of its size, as a shape taken off a living body is: a
                // scene unloaded takes its bodies away first, and the next one builds the same shapes.
                if (s.RigidBody == n) { n.RemoveShape(s, MassInertiaUpdateMode.Preserve); KeepShape(s); }
            }
            cl.shape = null;
        }
        link.colliders.Clear();
        _world.Remove(n);
        link.native = null;
        link.writtenStamp = long.MinValue;
    }

    /// <summary>
    /// Puts the body where its transform is and stops its linear motion: a body dragged by code or a
    /// tween must not build up falling speed between frames (it would slip through what it is pushed
    /// against and drop away when the tween ends). Spin is kept.
    /// </summary>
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
            n.Velocity = Jitter2.LinearMath.JVector.Zero;
        }
        link.writtenStamp = t.WorldStamp;
        link.writtenPosition = n.Position;
        link.writtenOrientation = n.Orientation;
        link.placementsStale = true;
    }

    // Vector3.Transform does not return an exact zero for a zero vector; offsets are zero most of the time.
    private static Vector3 Rotate(Vector3 v, Quaternion q) => v == Vector3.Zero ? v : Vector3.Transform(v, q);

    private static bool Finite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);
    private static bool Finite(Quaternion q) => float.IsFinite(q.X) && float.IsFinite(q.Y) && float.IsFinite(q.Z) && float.IsFinite(q.W);
}
