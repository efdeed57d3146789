// Pair filter: Jitter calls it for every pair of shapes whose bounds overlap, at the start of its
// step. Solid pairs with a dynamic side go on to Jitter's solver, whose contacts report them. The rest
// never reach the solver: trigger pairs, and solid pairs of kinematic bodies with each other or with
// static colliders, are tested for overlap here and reported without any push. Static-with-static
// pairs are neither solved nor reported.
using System.Numerics;
using Jitter2.Collision;
using Jitter2.Dynamics;

namespace Engine.Physics;

public sealed partial class PhysicsWorld
{
    private readonly struct Overlap
    {
        public Overlap(ColliderShape a, ColliderShape b, Vector3 point, Vector3 normal) { this.a = a; this.b = b; this.point = point; this.normal = normal; }
        public readonly ColliderShape a, b;
        public readonly Vector3 point;
        /// <summary>From a towards b.</summary>
        public readonly Vector3 normal;
    }

    private readonly List<Overlap> _overlaps = new(32);

    private sealed class PairFilter : IBroadPhaseFilter
    {
        private readonly PhysicsWorld _physics;
        public PairFilter(PhysicsWorld physics) => _physics = physics;
        public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB) => _physics.FilterPair(proxyA, proxyB);
    }

    private bool FilterPair(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        if (proxyA is not ColliderShape a || proxyB is not ColliderShape b) return true;
        if (a.RigidBody is not { } bodyA || b.RigidBody is not { } bodyB) return false;
        bool dynamicPair = bodyA.MotionType == MotionType.Dynamic || bodyB.MotionType == MotionType.Dynamic;
        if (!a.isTrigger && !b.isTrigger && dynamicPair) return true;
        if (a.owner is null && b.owner is null) return false;

        ref var da = ref bodyA.Data;
        ref var db = ref bodyB.Data;
        if (NarrowPhase.MprEpa(a, b, da.Orientation, db.Orientation, da.Position, db.Position,
                out var pointA, out var pointB, out var normal, out _))
        {
            Vector3 n = normal;
            a.GetCenter(out var localA);
            b.GetCenter(out var localB);
            Vector3 towardsB = (Vector3)(db.Position + Jitter2.LinearMath.JVector.Transform(localB, db.Orientation))
                             - (Vector3)(da.Position + Jitter2.LinearMath.JVector.Transform(localA, da.Orientation));
            if (Vector3.Dot(n, towardsB) < 0f) n = -n;
            _overlaps.Add(new Overlap(a, b, ((Vector3)pointA + (Vector3)pointB) * 0.5f, n));
        }
        return false;
    }
}
