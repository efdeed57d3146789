// Compounds: a body's centre of mass is the volume-weighted centre of its solid colliders (triggers
// weigh nothing); its inertia is theirs, scaled to the body's mass. Both are recomputed when colliders
// join, leave or change size, or the mass changes; a child collider that merely moves keeps them.
using System.Numerics;
using Jitter2.LinearMath;

namespace Engine.Physics;

public sealed partial class PhysicsWorld
{
    private void RefreshCompounds()
    {
        for (int i = 0; i < _bodies.Count; i++)
        {
            var link = _bodies[i];
            if (link.native is null || !link.compoundDirty) continue;
            MoveCenterOfMass(link, CenterOfMass(link));
            SetMassAndInertia(link);
            link.compoundDirty = false;
        }
    }

    private static Vector3 CenterOfMass(BodyLink link)
    {
        float volume = 0f;
        Vector3 sum = Vector3.Zero;
        foreach (var c in link.colliders)
        {
            var s = c.link!.shape!;
            if (s.isTrigger) continue;
            volume += s.volume;
            sum += s.volume * s.offsetFromPivot;
        }
        return volume > 0f ? sum / volume : Vector3.Zero;
    }

    /// <summary>Shifts the Jitter body (which sits at the centre of mass) so the pivot stays where it is.</summary>
    private static void MoveCenterOfMass(BodyLink link, Vector3 center)
    {
        if (center == link.centerOfMass) return;
        var n = link.native!;
        Quaternion rotation = n.Orientation;
        var shift = Rotate(center - link.centerOfMass, rotation);
        bool inSync = n.Position == link.writtenPosition && n.Orientation == link.writtenOrientation;
        n.Position = (Vector3)n.Position + shift;
        if (n.MotionType == Jitter2.Dynamics.MotionType.Dynamic)
            n.Velocity = (Vector3)n.Velocity + Vector3.Cross(n.AngularVelocity, shift);
        link.centerOfMass = center;
        foreach (var c in link.colliders)
        {
            var s = c.link!.shape!;
            s.Place(s.offsetFromPivot, s.rotation, center);
        }
        // The pivot did not move: nothing to write back.
        if (inSync) link.writtenPosition = n.Position;
    }

    private static void SetMassAndInertia(BodyLink link)
    {
        var n = link.native!;
        float mass = link.body.mass;
        var inertia = JSymmetricMatrix.Zero;
        float volume = 0f;
        foreach (var c in link.colliders)
        {
            var s = c.link!.shape!;
            if (s.isTrigger) continue;
            s.CalculateMassInertia(out var part, out _, out var partMass);
            inertia += part;
            volume += partMass;
        }
        inertia = volume > 0f ? inertia * (mass / volume) : JSymmetricMatrix.Identity * mass;
        if (!JSymmetricMatrix.Inverse(inertia, out _)) inertia = JSymmetricMatrix.Identity * mass;
        n.SetMassInertia(inertia, mass);
        link.appliedMass = mass;
    }
}
